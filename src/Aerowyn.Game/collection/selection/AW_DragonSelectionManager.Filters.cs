using System.Globalization;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The collection count and the filters: one type, or the favourites, each centring the current dragon when it is listed.</summary>
public sealed partial class AW_DragonSelectionManager
{
    public void SetupCollection()
    {
        var catalogue = Catalogue;
        int owned = 0;
        foreach (var dragon in catalogue)
        {
            if (dragon.IsUnlocked())
            {
                owned++;
            }
        }

        collectionTMP.Text = Translate(Localization, DragonSelectionTerms.Collection) + "\n" + owned.ToString(CultureInfo.InvariantCulture)
            + "/" + catalogue.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The dragons of one type; a type without dragons leaves the screen as it was.</summary>
    public void FilterButton(AW_Dragon.DragonType type)
    {
        ButtonClickAnimation(typeButtons[(int)type].button.Transform, scalePunch, false);
        var list = DragonSelectionFilters.OfType(Catalogue, type);
        if (list.Length == 0)
        {
            return;
        }

        SnapSwipeBack();
        HighlightFilter((int)type);
        ShowTypeLabel(Translate(Localization, DragonSelectionTerms.TypeTerm(type)));
        ShowList(list);
    }

    /// <summary>The favourites, or only the button's feedback when there are none.</summary>
    public void FilterFavouriteButton()
    {
        ButtonClickAnimation(favouritesButton.button.Transform, scalePunch, false);
        int count = Save.GetDragonFavourites();
        if (count == 0)
        {
            return;
        }

        SnapSwipeBack();
        HighlightFilter(-1);
        ShowTypeLabel(Translate(Localization, DragonSelectionTerms.Favourites) + "\n" + count.ToString(CultureInfo.InvariantCulture)
            + "/" + DragonSelectionFilters.MaxFavourites.ToString(CultureInfo.InvariantCulture));
        ShowList(DragonSelectionFilters.Favourites(Catalogue));
    }

    static IReadOnlyList<AW_Dragon> Catalogue => AW_DragonManager.instance.dragons;

    /// <summary>Lights one type button (or, with −1, the favourites) and dims the others.</summary>
    void HighlightFilter(int typeIndex)
    {
        for (int i = 0; i < typeButtons.Length; i++)
        {
            bool chosen = i == typeIndex;
            typeButtons[i].background.Color = chosen ? selectedColor : deselectedColor;
            typeButtons[i].icon.Color = chosen ? selectedIconColor : selectedColor;
        }

        randomButton.background.Color = deselectedLockedColor;
        randomButton.icon.Color = selectedColor;
        favouritesButton.background.Color = typeIndex < 0 ? selectedColor : deselectedLockedColor;
        favouritesButton.icon.Color = typeIndex < 0 ? selectedIconColor : selectedColor;
    }

    void ShowTypeLabel(string text)
    {
        typeTMP.Text = text;
        Tweens.KillTarget(typeTMP);
        typeTMP.Color = typeTMP.Color.WithAlpha(0f);
        Tweens.To(typeTMP, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 1f, 1f).SetUnscaledTime();
    }

    /// <summary>Puts the list on the carousel, the current dragon in the middle when it is there, the first one otherwise.</summary>
    void ShowList(AW_Dragon[] list)
    {
        dragons = list;
        dragonIndex = DragonSelectionCarousel.IndexOf(list, AW_GameMode.instance.currentDragon);
        FillSlots();
        slotLocation = followCamera.FollowOffset;
        RefreshPanels();
        newDragonSelectionScrollManager.UpdateSlots(dragons, true);
        newDragonSelectionScrollManager.KeepInView(dragonIndex, dragons.Length);
    }

    /// <summary>The centre slot shows the dragon at <see cref="dragonIndex"/>, the others its neighbours around the circle.</summary>
    void FillSlots()
    {
        int n = dragons.Length;
        for (int s = 0; s < dragonSlots.Length; s++)
        {
            dragonSlots[s].dragon = dragons[DragonSelectionCarousel.Wrap(dragonIndex + s - 1, n)];
            dragonSlots[s].UpdateSlotData();
        }
    }
}

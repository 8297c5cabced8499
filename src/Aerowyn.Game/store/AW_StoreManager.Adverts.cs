using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Services;
using static Aerowyn.Game.Runui.AW_AdvertisingManager;

namespace Aerowyn.Game.Store;

/// <summary>The store's part that pays for videos: the three free eggs of the day and the Dragon TV's every third video.</summary>
public sealed partial class AW_StoreManager : IRewardedAdvertAsker
{
    public AW_Egg? selectedEggOffer;
    public int selectedEggIndex;
    public ColorF dragonTVDefaultColor = ColorF.FromHex("#5B5F86");
    public Sprite? dragonTVAdDefaultIcon;
    public Sprite? dragonTVAdWatchedIcon;

    // The day the free egg's video was asked for: a refresh meanwhile leaves today's offer unclaimed.
    int refreshesAtRequest;

    public StoreOfferSlot[] freeEggSlots { get; set; } = [];

    public Button dragonTVButton { get; set; } = null!;

    /// <summary>The Dragon TV's three steps (two videos, then the egg) and the two sliders between them.</summary>
    public Image[] dragonTVIcons { get; set; } = [];

    public Image[] dragonTVSliders { get; set; } = [];

    public void FreeEggButtonPressed(Button button, int index)
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonFeedback.Play(button.Transform, "Click", scalePunch);

        // While a video is under way its egg stays the one asked for; a second tap changes nothing.
        if (FreeEggClaimed(index) || AW_AdvertisingManager.instance.IsBusy || FreeOfferEgg(index) is not { } egg)
        {
            return;
        }

        selectedEggIndex = index;
        selectedEggOffer = egg;
        refreshesAtRequest = refreshes;
        if (!RequestVideo(AdRewardType.FreeEgg))
        {
            selectedEggOffer = null;
        }
    }

    public void DragonTVButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonFeedback.Play(dragonTVButton.Transform, "Click", scalePunch);
        RequestVideo(AdRewardType.StoreCounter);
    }

    /// <summary>A Dragon TV video watched: the third in a row gives a mystery egg and opens it.</summary>
    public void AdWatched()
    {
        var save = Save;
        if (save.adsWatched == 2)
        {
            RememberScroll();
            save.AddMisteryEgg(1);
            AW_GameManager.instance.MisteryEggOpening();
        }

        save.IncreaseWatchedAds();
    }

    /// <summary>A free egg's video watched: that egg, once, and today's offer marked claimed.</summary>
    public void FreeEggAdWatched()
    {
        var egg = selectedEggOffer;
        int index = selectedEggIndex;
        selectedEggOffer = null;
        if (egg is null)
        {
            return;
        }

        if (refreshes == refreshesAtRequest)
        {
            if (FreeEggClaimed(index))
            {
                return;
            }

            SetFreeEggClaimed(index);
        }

        Save.AddEgg(egg);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Success);
        RememberScroll();
        AW_GameManager.instance.EggObtained(egg.id);
        UpdateFreeEggDisplays();
    }

    public void AdvertWatched(AdRewardType reward)
    {
        if (reward == AdRewardType.StoreCounter)
        {
            AdWatched();
        }
        else if (reward == AdRewardType.FreeEgg)
        {
            FreeEggAdWatched();
        }
    }

    public void AdvertNotWatched(AdRewardType reward, bool failed)
    {
        selectedEggOffer = null;
        if (failed)
        {
            noAdvertPopup.Show();
        }
    }

    /// <summary>The three steps light up in the crowns colour as the videos are watched; the next one stands out.</summary>
    public void UpdateDragonTV(int adsWatched)
    {
        var lit = currencyCounters.crownsIcon.Color;
        var unlit = dragonTVDefaultColor;
        int watched = Math.Clamp(adsWatched, 0, 2);
        for (int i = 0; i < 2; i++)
        {
            var icon = dragonTVIcons[i];
            icon.Color = i <= watched ? lit : unlit;
            icon.Sprite = i < watched ? dragonTVAdWatchedIcon : dragonTVAdDefaultIcon;
            icon.Transform.LocalScale = new Vector3(i == watched ? 1.5f : 1f);
            dragonTVSliders[i].Color = i < watched ? lit : unlit;
        }

        dragonTVIcons[2].Color = watched == 2 ? lit : unlit;
        dragonTVIcons[2].Transform.LocalScale = new Vector3(watched == 2 ? 1.25f : 1f);
    }

    /// <summary>Asks for a video; a refusal says so unless a video is already under way (a second tap).</summary>
    bool RequestVideo(AdRewardType reward)
    {
        var adverts = AW_AdvertisingManager.instance;
        if (adverts.IsBusy)
        {
            return false;
        }

        if (!adverts.ShowRewardedVideo(reward, this))
        {
            noAdvertPopup.Show();
            return false;
        }

        return true;
    }

    void BindAdverts()
    {
        for (int i = 0; i < freeEggSlots.Length; i++)
        {
            var button = freeEggSlots[i].button;
            int index = i + 1;
            button.OnClick.AddListener(() => FreeEggButtonPressed(button, index));
        }

        dragonTVButton.OnClick.AddListener(DragonTVButtonPressed);
    }

    void UnbindAdverts()
    {
        foreach (var slot in freeEggSlots)
        {
            slot.button.OnClick.RemoveAllListeners();
        }

        dragonTVButton.OnClick.RemoveListener(DragonTVButtonPressed);
    }
}

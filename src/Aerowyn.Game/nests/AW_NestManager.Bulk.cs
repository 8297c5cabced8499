using System.Collections;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

// Taking eggs out of nests and filling the free nests in bulk, and the bulk buttons' state.
public sealed partial class AW_NestManager
{
    public Button removeAllButton { get; set; } = null!;

    public Button populateLowQualityButton { get; set; } = null!;

    public Button populateHighQualityButton { get; set; } = null!;

    public Image removeAllImage { get; set; } = null!;

    public Image populateLowQualityImage { get; set; } = null!;

    public Image populateHighQualityImage { get; set; } = null!;

    /// <summary>The middle nest's remove button.</summary>
    public void ShowRemoveEggsPopup()
    {
        if (canShowPopup && MiddleSlot.Egg is { remainingTime: > 0 })
        {
            ButtonFeedback.Play(MiddleSlot.removeEggButton.Transform, "Click", scalePunch);
            popups.popup.Show();
        }
    }

    /// <summary>Takes the middle nest's egg back to the grid (its time is kept) and saves.</summary>
    public void RemoveEggFromNest() => StartSequence(RemovingEgg());

    public void ShowRemoveAllEggsPopup()
    {
        if (canShowPopup)
        {
            ButtonFeedback.Play(removeAllButton.Transform, "Click", scalePunch);
            popups.removeAllEggsPopup.Show();
        }
    }

    /// <summary>Every incubating egg back to the grid with its time unchanged; ready eggs stay. Saves.</summary>
    public void RemoveAllEggs()
    {
        var middle = MiddleNest;
        if (middle is { isUnlocked: true, eggItemSlot: { } middleTile, eggItem: { remainingTime: not 0 } middleEgg })
        {
            middleTile.Show();
            MiddleSlot.HideAdButton();
            MiddleSlot.HideRemoveEggButton();
            MiddleSlot.eggView.ShrinkOut(null);
            Unlink(middle, middleEgg);
        }

        foreach (var nest in nests)
        {
            if (!ReferenceEquals(nest, middle) && nest is { isUnlocked: true, eggItemSlot: { } tile, eggItem: { remainingTime: not 0 } egg })
            {
                tile.Show();
                Unlink(nest, egg);
            }
        }

        Schedule("RedrawAfterRemoveAll", 0.35f, () =>
        {
            foreach (var slot in nestSlots)
            {
                slot.UpdateSlotData();
            }
        }, realTime: true);
        UpdateSlotIndicator();
        AW_PersistenceManager.instance.SaveGame();
    }

    public void ShowPopulateNestsPopup(bool lowQuality)
    {
        if (!canShowPopup)
        {
            return;
        }

        ButtonFeedback.Play((lowQuality ? populateLowQualityButton : populateHighQualityButton).Transform, "Click", scalePunch);
        (lowQuality ? popups.populateLowQualityEggsPopup : popups.populateHighQualityEggsPopup).Show();
    }

    /// <summary>
    /// Fills the open, empty nests — the middle one first, then the rest by number — with the eggs waiting in the
    /// grid: the longest incubation first, or for <paramref name="lowQuality"/> the shortest. Stops when the eggs run out. Saves.
    /// </summary>
    public void PopulateNestWithEggs(bool lowQuality)
    {
        var middle = MiddleNest;
        if (middle is { isUnlocked: true, eggItemSlot: null })
        {
            if (PickEgg(lowQuality) is not { } egg || TileOf(egg) is not { } tile)
            {
                UpdateSlotIndicator();
                return;
            }

            Link(middle, egg, tile);
            MiddleSlot.UpdateSlotData();
            MiddleSlot.ShowAdButton();
            MiddleSlot.ShowRemoveEggButton();
            MiddleSlot.eggView.GrowIn();
        }

        foreach (var nest in nests)
        {
            if (nest is not { isUnlocked: true, eggItemSlot: null })
            {
                continue;
            }

            if (PickEgg(lowQuality) is not { } egg || TileOf(egg) is not { } tile)
            {
                break;
            }

            Link(nest, egg, tile);
        }

        foreach (var slot in nestSlots)
        {
            slot.UpdateSlotData();
        }

        UpdateSlotIndicator();
        Services.AW_AudioManager.instance.PlayAudioClip("Bounce");
        AW_PersistenceManager.instance.SaveGame();
    }

    /// <summary>
    /// The bulk buttons wake when they can do something: a fill while an open nest is empty and an egg waits,
    /// the take-out while an open nest holds an incubating egg.
    /// </summary>
    void UpdateBulkButtons()
    {
        bool canFill = false, canRemove = false;
        bool eggWaiting = PickEgg(lowQuality: false) is not null;
        foreach (var nest in nests)
        {
            if (!nest.isUnlocked)
            {
                continue;
            }

            canFill |= nest.eggItem is null && eggWaiting;
            canRemove |= nest.eggItem is { remainingTime: not 0 };
        }

        SetBulk(populateLowQualityButton, populateLowQualityImage, canFill);
        SetBulk(populateHighQualityButton, populateHighQualityImage, canFill);
        SetBulk(removeAllButton, removeAllImage, canRemove);
    }

    /// <summary>The first (best) or last (plainest) egg in grid order that is in no nest and no lab socket.</summary>
    AW_EggItem? PickEgg(bool lowQuality)
    {
        for (int k = 0; k < eggItems.Count; k++)
        {
            var egg = eggItems[lowQuality ? eggItems.Count - 1 - k : k];
            if (egg.nestedSlot == AW_EggItem.NoNest && !InLab(egg) && !ReferenceEquals(egg, currentDraggingEgg))
            {
                return egg;
            }
        }

        return null;
    }

    IEnumerator RemovingEgg()
    {
        yield return Wait.ForRealSeconds(0.15f);
        if (MiddleNest is not { isUnlocked: true, eggItemSlot: { } tile, eggItem: { } egg } nest)
        {
            yield break;
        }

        tile.Show();
        var slot = MiddleSlot;
        slot.HideAdButton();
        slot.HideRemoveEggButton();
        Unlink(nest, egg);
        slot.eggView.ShrinkOut(() =>
        {
            slot.UpdateSlotData();
            UpdateSlotIndicator();
        });
        AW_PersistenceManager.instance.SaveGame();
    }

    static void Link(AW_Nest nest, AW_EggItem egg, AW_EggItemSlot tile)
    {
        nest.eggItem = egg;
        nest.eggItemSlot = tile;
        egg.nestedSlot = nest.id;
        tile.Hide();
    }

    static void Unlink(AW_Nest nest, AW_EggItem egg)
    {
        egg.nestedSlot = AW_EggItem.NoNest;
        nest.eggItem = null;
        nest.eggItemSlot = null;
    }

    static void SetBulk(Button button, Image image, bool on)
    {
        button.Interactable = on;
        float alpha = on ? 1f : 0.35f;
        Tweens.KillTarget(image);
        Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), alpha, 0.25f).SetUnscaledTime();
    }
}

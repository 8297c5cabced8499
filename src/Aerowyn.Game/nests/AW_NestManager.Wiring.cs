/*
 * Connects the screen's buttons and swipe surface to their handlers when the component is enabled
 * and takes the same handlers off when it is disabled. WireButtons(true) passes each button
 * through Wire, which records the pair in wired; WireButtons(false) walks that list. The two calls
 * must alternate: after a second true in a row, one false would remove just one of the two copies
 * of each swipe handler.
 */
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Nests;

// Binding the screen's buttons and swipe surface while it is active.
public sealed partial class AW_NestManager
{
    /// <summary>
    /// Holds the delegate instances themselves, because a lambda written again at removal would be
    /// a different delegate and match nothing.
    /// </summary>
    readonly List<(UIEvent Event, Action Listener)> wired = [];

    /// <summary>Binds (or unbinds) every button of the screen while it is active.</summary>
    void WireButtons(bool on)
    {
        if (!on)
        {
            foreach (var (e, listener) in wired)
            {
                e.RemoveListener(listener);
            }

            wired.Clear();
            swipeEvents.Dragged -= OnSwipeDrag;
            swipeEvents.DragEnded -= OnSwipeEnd;
            return;
        }

        Wire(backButton, BackButtonPressed);
        Wire(moreEggsButton, MoreEggsButtonPressed);
        Wire(labConsumeButton, ConsumeButtonPressed);
        Wire(removeAllButton, ShowRemoveAllEggsPopup);
        Wire(populateLowQualityButton, () => ShowPopulateNestsPopup(true));
        Wire(populateHighQualityButton, () => ShowPopulateNestsPopup(false));
        for (int i = 0; i < nestSlots.Length; i++)
        {
            var slot = nestSlots[i];
            // Copied on each pass; a lambda capturing i itself would see its final value,
            // nestSlots.Length, when pressed.
            int counter = i + 1;
            Wire(slot.actionPill.button, NestUnlockButtonPressed);
            Wire(slot.levelCounter, () => LevelCounterButtonPressed(counter));
            Wire(slot.adButton, ShowWatchAdPopup);
            Wire(slot.removeEggButton, ShowRemoveEggsPopup);
            // Slot 0 steps the carousel by -1, the others by +1.
            Wire(slot.peekButton, () => Step(ReferenceEquals(slot, nestSlots[0]) ? -1 : 1));
        }

        for (int i = 0; i < indicatorButtons.Length; i++)
        {
            int position = i;
            Wire(indicatorButtons[i], () => JumpTo(position));
        }

        swipeEvents.Dragged += OnSwipeDrag;
        swipeEvents.DragEnded += OnSwipeEnd;
    }

    void Wire(Button button, Action listener)
    {
        button.OnClick.AddListener(listener);
        wired.Add((button.OnClick, listener));
    }

    /// <summary>A press on a position's indicator brings that position to the middle.</summary>
    void JumpTo(int position)
    {
        if (position != eggIndex && !scrolling && !snapping && !IsThereActivePopups())
        {
            SelectSlot(position);
        }
    }
}

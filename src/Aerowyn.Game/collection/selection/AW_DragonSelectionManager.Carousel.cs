using System.Numerics;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// The carousel: a drag moves the camera along the three slots, a release past the threshold swipes to the
/// neighbour (the slot that went out of sight is recycled ahead), anything less springs back.
/// </summary>
public sealed partial class AW_DragonSelectionManager
{
    public void OnDrag(PointerEventData data)
    {
        if (!canDrag || dragons.Length == 0)
        {
            return;
        }

        if (!isDragging && Tweens.IsRunning(SwipeTweenId))
        {
            // A new drag takes over from a swipe still gliding: that swipe lands first.
            Tweens.CompleteById(SwipeTweenId);
        }

        isDragging = true;
        float offset = DragonSelectionCarousel.DragOffset(data.PressPosition.X, data.Position.X, sensibility);
        followCamera.FollowOffset = slotLocation + new Vector3(offset, 0, 0);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!isDragging)
        {
            return;
        }

        isDragging = false;
        Swipe(DragonSelectionCarousel.Decide(data.PressPosition.X, data.Position.X, sensibility, percentThreshold));
    }

    /// <summary>The next dragon comes to the centre: the left slot, now out of sight, goes ahead with the one after.</summary>
    public void SwipeRightCompleted()
    {
        if (dragons.Length == 0)
        {
            return;
        }

        dragonIndex = DragonSelectionCarousel.Wrap(dragonIndex + 1, dragons.Length);
        var recycled = dragonSlots[0];
        Recycle(recycled, dragonSlots[2].Transform.LocalPosition.X + DragonSelectionCarousel.SlotSpacing, dragons[DragonSelectionCarousel.Wrap(dragonIndex + 1, dragons.Length)]);
        dragonSlots = [dragonSlots[1], dragonSlots[2], recycled];
        Landed();
    }

    /// <summary>The previous dragon comes to the centre: the right slot goes behind with the one before.</summary>
    public void SwipeLeftCompleted()
    {
        if (dragons.Length == 0)
        {
            return;
        }

        dragonIndex = DragonSelectionCarousel.Wrap(dragonIndex - 1, dragons.Length);
        var recycled = dragonSlots[2];
        Recycle(recycled, dragonSlots[0].Transform.LocalPosition.X - DragonSelectionCarousel.SlotSpacing, dragons[DragonSelectionCarousel.Wrap(dragonIndex - 1, dragons.Length)]);
        dragonSlots = [recycled, dragonSlots[0], dragonSlots[1]];
        Landed();
    }

    /// <summary>A tap on the list: that dragon to the centre, its neighbours beside it.</summary>
    public void SetDragonSlot(AW_Dragon? dragon)
    {
        if (dragon is null || dragons.Length == 0)
        {
            return;
        }

        int index = Array.IndexOf(dragons, dragon);
        if (index < 0)
        {
            Log.Warning("Dragon Slot - Out of bounds");
            return;
        }

        SnapSwipeBack();
        dragonIndex = index;
        FillSlots();
        Landed();
    }

    /// <summary>Starts the glide of a released drag (or an arrow key): to a neighbour, or back to the centre.</summary>
    void Swipe(DragonSelectionCarousel.Swipe swipe)
    {
        if (dragons.Length == 0)
        {
            return;
        }

        float target = slotLocation.X;
        Action? landed = null;
        if (swipe != DragonSelectionCarousel.Swipe.SpringBack)
        {
            Tweens.CompleteById(SwipeTweenId);
            bool next = swipe == DragonSelectionCarousel.Swipe.Next;
            target = slotLocation.X + (next ? DragonSelectionCarousel.SlotSpacing : -DragonSelectionCarousel.SlotSpacing);
            landed = next ? SwipeRightCompleted : SwipeLeftCompleted;
        }

        Tweens.To(followCamera, static r => r.FollowOffset.X, static (r, x) => r.FollowOffset = r.FollowOffset with { X = x }, target, SwipeSeconds)
            .SetId(SwipeTweenId).SetUnscaledTime().OnComplete(landed);
    }

    /// <summary>Any half-made swipe goes back where it started, at once.</summary>
    void SnapSwipeBack()
    {
        Tweens.KillById(SwipeTweenId);
        isDragging = false;
        if (followCamera is not null)
        {
            followCamera.FollowOffset = followCamera.FollowOffset with { X = slotLocation.X };
        }
    }

    void Recycle(AW_DragonSelectionSlot slot, float x, AW_Dragon dragon)
    {
        slot.Transform.LocalPosition = new Vector3(x, 0, 0);
        slot.ClearTail();
        slot.dragon = dragon;
        slot.UpdateSlotData();
    }

    /// <summary>The camera settles on the new centre slot, and everything that describes it follows.</summary>
    void Landed()
    {
        followCamera.Follow = dragonSlots[1].Transform;
        followCamera.FollowOffset = followCamera.FollowOffset with { X = 0 };
        followCamera.Snap();
        RefreshPanels();
        newDragonSelectionScrollManager.UpdateSlotsSelection(dragons);
        newDragonSelectionScrollManager.KeepInView(Array.IndexOf(dragons, CentreDragon), dragons.Length);
        ClickFeedback();
    }

    static void ClickFeedback()
    {
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
    }
}

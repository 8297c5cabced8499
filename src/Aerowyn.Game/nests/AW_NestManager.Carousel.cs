using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Services;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

// The carousel: selecting a position, swiping and snapping, the position dots and the lab's colours.
public sealed partial class AW_NestManager
{
    /// <summary>Carousel positions are this many camera units apart; a swipe of <see cref="percentThreshold"/> units changes position.</summary>
    public const float UnitsPerPosition = 10f;
    public const string TitleTerm = "S_NEST.NEST_TITLE";
    public const string LabTitleTerm = "S_NEST.LAB";
    public const string SnapTweenId = "NestCarouselSnap";

    float cameraOffset;
    bool snapping;

    /// <summary>Interface pixels between the centres of two carousel places.</summary>
    public float slotSpacing { get; set; } = 700;

    /// <summary>The strip the three slots sit on; it moves opposite to the camera.</summary>
    public RectTransform carouselTrack { get; set; } = null!;

    /// <summary>The swipe surface behind the slots.</summary>
    public DragEvents swipeEvents { get; set; } = null!;

    /// <summary>One indicator per position, the lab's last.</summary>
    public Image[] slotIndicators { get; set; } = [];

    public Button[] indicatorButtons { get; set; } = [];

    /// <summary>The camera's follow offset, in units (0 at rest on the middle slot).</summary>
    public float CameraOffset => cameraOffset;

    public AW_NestSlot MiddleSlot => nestSlots[1];

    public bool IsLabInMiddle => eggIndex >= NestCount;

    /// <summary>The nest in the middle, or none while the lab is there.</summary>
    public AW_Nest? MiddleNest => IsLabInMiddle ? null : nests[eggIndex];

    float PixelsPerUnit => slotSpacing / UnitsPerPosition;

    /// <summary>Puts position <paramref name="index"/> in the middle with its neighbours either side.</summary>
    public void SelectSlot(int index)
    {
        if (!DragAllowed)
        {
            return;
        }

        Tweens.KillById(SnapTweenId);
        snapping = false;
        eggIndex = Math.Clamp(index, 0, NestCount);
        var (left, middle, right) = NestRules.Neighbours(eggIndex, NestCount);
        ShowPosition(nestSlots[0], left);
        ShowPosition(nestSlots[1], middle);
        ShowPosition(nestSlots[2], right);
        PlaceSlots();
        foreach (var slot in nestSlots)
        {
            slot.UpdateSlotData();
        }

        UpdateSlotIndicator();
        RefreshSlotButtons();
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        Services.AW_AudioManager.instance.PlayAudioClip("Click");
        UpdateBackgroundColor();
    }

    /// <summary>The next position comes into the middle.</summary>
    public void SwipeRightCompleted() => Rotate(1);

    /// <summary>The previous position comes into the middle.</summary>
    public void SwipeLeftCompleted() => Rotate(-1);

    /// <summary>Swipes one position on (+1) or back (−1) as a finished swipe would; ignored while anything else holds the carousel.</summary>
    public bool Step(int direction)
    {
        if (!DragAllowed || scrolling || snapping || IsThereActivePopups())
        {
            return false;
        }

        SnapTo(direction);
        return true;
    }

    /// <summary>
    /// The action button is shown on nests only, the lab takes drops only while in the middle, and leaving
    /// the lab gives its eggs back; the sky turns to the lab's colour there.
    /// </summary>
    public void UpdateBackgroundColor()
    {
        bool lab = IsLabInMiddle;
        labSlotTriggers.SetActive(lab);

        // The lab's hints would run off a side place into the screen's edge; they show with the lab in the middle.
        consumeToOpenTMP.GameObject.SetActive(lab);
        warningTMP.GameObject.SetActive(lab);
        if (!lab)
        {
            for (int id = 1; id <= 3; id++)
            {
                LabSlot(id).ResetSocket();
            }
        }

        Tweens.KillTarget(background);
        Tweens.To(background, static b => b.Color, static (b, c) => b.Color = c, lab ? labColor : normalColor, 0.5f).SetUnscaledTime();
        var localization = Runtime.Services.Get<ILocalization>();
        if (lab)
        {
            titleTMP.Text = localization.Translate(LabTitleTerm);
            return;
        }

        localization.Parameters.Set(LocalizationParameters.PrimaryValue, eggIndex + 1);
        titleTMP.Text = localization.Translate(TitleTerm);
    }

    /// <summary>Each position's dot: an egg, a cracked egg, an empty ring or a lock (the lab's flask last); the current one grows.</summary>
    public void UpdateSlotIndicator()
    {
        readyShown = ReadyMask();
        for (int i = 0; i < slotIndicators.Length; i++)
        {
            var indicator = slotIndicators[i];
            bool current = i == eggIndex;
            bool locked = i < NestCount && !nests[i].isUnlocked;
            indicator.Sprite = i >= NestCount ? labIcon
                : locked ? lockedIcon
                : nests[i].eggItem is { eggID: not 0 } egg ? (egg.remainingTime == 0 ? brokenEggIcon : eggIcon)
                : circleIcon;
            indicator.RectTransform.SizeDelta = locked ? new Vector2(72, 72) : new Vector2(84, 84);
            indicator.Color = current ? selectedColor : locked ? lockedDeselectedColor.WithAlpha(0.35f) : deselectedColor;
            var t = indicator.Transform;
            if (current && t.LocalScale.X < 1.39f && !Tweens.IsTweening(t))
            {
                t.LocalScale = Vector3.One;
                t.TweenScale(1.4f, 1f).SetEase(Ease.OutElastic).SetUnscaledTime();
            }
            else if (!current && t.LocalScale.X > 1.01f)
            {
                t.KillTweens();
                t.TweenScale(1f, 0.35f).SetUnscaledTime();
            }
        }

        UpdateBulkButtons();
    }

    void ShowPosition(AW_NestSlot slot, int position)
    {
        slot.isLab = position >= NestCount;
        slot.nest = slot.isLab ? null : nests[position];
        slot.UpdateSlotData();
    }

    /// <summary>
    /// The slot that went out of sight on one side is moved round to the other side and shows the position
    /// beyond the new middle one; the three roles turn with it.
    /// </summary>
    void Rotate(int direction)
    {
        eggIndex = direction > 0 ? NestRules.Next(eggIndex, NestCount) : NestRules.Previous(eggIndex, NestCount);
        var (left, middle, right) = (nestSlots[0], nestSlots[1], nestSlots[2]);
        var moved = direction > 0 ? left : right;
        (nestSlots[0], nestSlots[1], nestSlots[2]) = direction > 0 ? (middle, right, moved) : (moved, left, middle);
        ShowPosition(moved, direction > 0 ? NestRules.Next(eggIndex, NestCount) : NestRules.Previous(eggIndex, NestCount));
        Settle(moved);
    }

    /// <summary>After a swipe: slots back at −1, 0, +1 places with the camera on the middle, buttons to the middle.</summary>
    void Settle(AW_NestSlot moved)
    {
        PlaceSlots();
        moved.UpdateSlotData();
        UpdateSlotIndicator();
        RefreshSlotButtons();
        Services.AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        UpdateBackgroundColor();
    }

    void PlaceSlots()
    {
        for (int i = 0; i < nestSlots.Length; i++)
        {
            var rect = nestSlots[i].slotRect;
            rect.AnchoredPosition = new Vector2((i - 1) * slotSpacing, rect.AnchoredPosition.Y);
            nestSlots[i].SetSide(i != 1);
        }

        cameraOffset = slotLocation.X;
        ApplyCamera();
    }

    /// <summary>The advert and remove buttons show on the middle slot only.</summary>
    void RefreshSlotButtons()
    {
        for (int i = 0; i < nestSlots.Length; i++)
        {
            nestSlots[i].HideAdButton();
            nestSlots[i].HideRemoveEggButton();
        }

        MiddleSlot.ShowAdButton();
        MiddleSlot.ShowRemoveEggButton();
    }

    void ApplyCamera()
    {
        if (carouselTrack is not null)
        {
            carouselTrack.AnchoredPosition = new Vector2(-(MiddleSlot.slotRect.AnchoredPosition.X + (cameraOffset * PixelsPerUnit)), 0);
        }
    }

    bool SwipeAllowed => DragAllowed && !snapping && (IsLabInMiddle || MiddleSlot.eggSpin is not { Enabled: true, canSwipe: false });

    void OnSwipeDrag(PointerEventData data)
    {
        if (!SwipeAllowed)
        {
            return;
        }

        if (!IsLabInMiddle)
        {
            canShowPopup = false;
        }

        scrolling = true;
        cameraOffset = slotLocation.X + ((data.PressPosition.X - data.Position.X) * sensibility);
    }

    void OnSwipeEnd(PointerEventData data)
    {
        if (!scrolling)
        {
            return;
        }

        scrolling = false;
        float d = (data.PressPosition.X - data.Position.X) * sensibility;
        SnapTo(MathF.Abs(d) >= percentThreshold ? MathF.Sign(d) : 0);
    }

    /// <summary>Tweens the camera to the next (+1) or previous (−1) place and completes the swipe there, or back to rest (0).</summary>
    void SnapTo(int direction)
    {
        snapping = true;
        float goal = slotLocation.X + (direction * UnitsPerPosition);
        Tweens.To(() => cameraOffset, v => cameraOffset = v, goal, 0.35f).SetId(SnapTweenId).SetTarget(this).SetUnscaledTime().OnComplete(() =>
        {
            snapping = false;
            if (direction > 0)
            {
                SwipeRightCompleted();
            }
            else if (direction < 0)
            {
                SwipeLeftCompleted();
            }

            canShowPopup = true;
        });
    }
}

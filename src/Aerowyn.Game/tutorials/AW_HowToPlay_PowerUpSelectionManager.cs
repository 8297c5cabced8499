/*
 * Drives the power-up carousel with three reusable slots on a sliding track. Start sorts the list
 * and fills the slots; after that a swipe (OnDrag, OnEndDrag, then a completion method) or a strip
 * button (SetPowerupSlot) changes the middle one. Both routes end in Follow, which recentres the
 * track, and Changed, which refreshes the panel, effects and strip. The order of powerupSlots is
 * the shared truth: 0 is left, 1 is middle and 2 is right, and everything shown derives from index
 * 1. Offsets are in track units, and PlaceTrack turns them into pixels.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Tutorials;

/// <summary>
/// The power-up guide: a carousel of three places (left, middle, right) that a sideways swipe of 400
/// pixels turns by one, wrapping round; the middle power-up's name, description, duration and sample
/// effect are shown, and the strip below jumps straight to any power-up. An empty or one-entry list
/// shows what it can.
/// </summary>
public sealed class AW_HowToPlay_PowerUpSelectionManager : Component
{
    public const string SwipeTween = "SwipeTween";
    public const float SlotSpacing = 10;

    /// <summary>Reference pixels per track unit: neighbours sit 600 pixels to each side and peek in at the edges.</summary>
    public const float UnitPixels = 60;

    // Screen state.
    public float sensibility = 0.0025f;
    public float percentThreshold = 1;
    /// <summary>
    /// List index from the latest move: the middle power-up after SetPowerupSlot, but the newly
    /// arriving neighbour after a swipe. Use MiddlePowerUp to learn what is selected.
    /// </summary>
    public int dragonIndex;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public bool backButtonPressed;
    public int previousPanel;
    public bool canDrag = true;
    /// <summary>
    /// True between the first drag event and the end of the drag, even when canDrag is off. The
    /// strip's buttons ignore presses while it is set.
    /// </summary>
    public bool isDragging;
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    /// <summary>
    /// The resting offset that drags are measured from and spring back to; Follow resets it to zero
    /// after each turn.
    /// </summary>
    public Vector2 slotLocation;

    float followOffsetX;
    AW_HowToPlay_PowerUpSelectionSlot? followed;

    public List<AW_PowerUp> powerups { get; init; } = [];

    /// <summary>
    /// The array starts with three empty entries, which must be filled before Start runs. A swipe
    /// reorders them, so do not hold on to an index as if it named a fixed slot object.
    /// </summary>
    public AW_HowToPlay_PowerUpSelectionSlot[] powerupSlots { get; init; } = new AW_HowToPlay_PowerUpSelectionSlot[3];

    /// <summary>The track the three places ride on; it moves so the followed place sits in the middle.</summary>
    public RectTransform track { get; set; } = null!;

    public DragEvents dragArea { get; set; } = null!;

    public Label infoPanelNameTMP { get; set; } = null!;

    public Label infoPanelDescriptionTMP { get; set; } = null!;

    public GameObject infoPanelCooldown { get; set; } = null!;

    public Label infoPanelCooldownTMP { get; set; } = null!;

    public Image infoPanelImage { get; set; } = null!;

    public Label? emptyTMP { get; set; }

    public Button backButton { get; set; } = null!;

    public AW_HowToPlay_PowerUpSelectionScrollManager powerUpScrollManager { get; set; } = null!;

    public PowerUpSampleEffect VFX_Parent { get; set; } = null!;

    /// <summary>The full-screen sand-coloured veil of the Sands of Time.</summary>
    public Image VFX_SandsOfTime { get; set; } = null!;

    /// <summary>The backdrop: its top takes the inner colour and its bottom the outer colour of the power-up.</summary>
    public Image backdrop { get; set; } = null!;

    public List<TermText> termTexts { get; init; } = [];

    public Func<AW_PowerUp, PowerUpSamplePreset?> samples { get; set; } = static _ => null;

    public AW_PowerUp? MiddlePowerUp => powerupSlots[1].powerup;

    public AW_PowerUp? LeftPowerUp => powerupSlots[0].powerup;

    public AW_PowerUp? RightPowerUp => powerupSlots[2].powerup;

    /// <summary>The follow offset along the track (what a drag moves).</summary>
    public float FollowOffsetX
    {
        get => followOffsetX;
        set
        {
            followOffsetX = value;
            PlaceTrack();
        }
    }

    /// <summary>
    /// A dramatic background colour with zero alpha counts as not set, and the primary colour is
    /// used instead. Alpha is then forced to 1 so the backdrop stays opaque.
    /// </summary>
    public static ColorF InnerColor(AW_PowerUp powerUp) => (powerUp.dramaticBackgroundColor.A > 0 ? powerUp.dramaticBackgroundColor : powerUp.primaryColor).WithAlpha(1f);

    /// <summary>
    /// Darkens the secondary colour by 35 percent: a channel at 1.0 becomes 0.65.
    /// </summary>
    public static ColorF OuterColor(AW_PowerUp powerUp) => ColorF.Lerp(powerUp.secondaryColor.WithAlpha(1f), ColorF.Black, 0.35f);

    public void SetupSlots()
    {
        if (powerups.Count > 0)
        {
            // The first power-up goes in the middle, the last on its left and the second on its
            // right. With two entries both sides show the second, and with one entry all three
            // slots show the same.
            powerupSlots[1].powerup = powerups[0];
            powerupSlots[0].powerup = powerups[^1];
            powerupSlots[2].powerup = powerups[powerups.Count > 1 ? 1 : 0];
        }

        for (int i = 0; i < 3; i++)
        {
            powerupSlots[i].x = (i - 1) * SlotSpacing;
            powerupSlots[i].UpdateSlotData();
        }

        slotLocation = new Vector2(followOffsetX, 0);
        Follow(powerupSlots[1]);
        UpdateInfoPanel();
        UpdateVFX();
        // Comes after the slots are filled, because each strip button compares itself with
        // MiddlePowerUp. Changed is not used here, so opening the page makes no click or
        // vibration.
        powerUpScrollManager.UpdateSlots(powerups);
    }

    public void UpdateInfoPanel()
    {
        if (emptyTMP is not null)
        {
            emptyTMP.GameObject.SetActive(powerups.Count == 0);
        }

        // With nothing in the middle, the texts are blanked and the duration and picture hidden,
        // so no earlier power-up stays on show.
        if (powerups.Count == 0 || MiddlePowerUp is not { } middle)
        {
            infoPanelNameTMP.Text = "";
            infoPanelDescriptionTMP.Text = "";
            infoPanelCooldown.SetActive(false);
            infoPanelImage.GameObject.SetActive(false);
            return;
        }

        var localization = Runtime.Services.Get<ILocalization>();
        infoPanelNameTMP.Text = localization.ToUpper(localization.Translate(middle.localizedName));
        infoPanelDescriptionTMP.Text = Punctuation.AddPunctuation(localization.Translate(middle.localizedDescription), localization.Current);
        infoPanelCooldownTMP.Text = middle.duration.ToString(CultureInfo.InvariantCulture) + "s";
        // The power-up with id 1 shows no duration.
        infoPanelCooldown.SetActive(middle.id != 1);
        infoPanelImage.GameObject.SetActive(true);
        infoPanelImage.Sprite = middle.sprite;
    }

    public void UpdateVFX()
    {
        var middle = MiddlePowerUp;
        // After a swipe a different slot object is in the middle, so the effect's subject has to
        // be pointed at it again.
        VFX_Parent.subject = powerupSlots[1].spriteRenderer.Transform;
        VFX_Parent.Play(middle is null ? null : samples(middle));
        var veil = VFX_SandsOfTime;
        Tweens.CompleteTarget(veil);
        // The veil fades to 0.6 alpha over 2 s for Sands of Time and back to 0 over 0.5 s for
        // anything else, including an empty middle.
        float alpha = middle?.id == PowerUpSamples.SandsOfTime ? 0.6f : 0f;
        float seconds = alpha > 0 ? 2f : 0.5f;
        Tweens.To(veil, static v => v.Color.A, static (v, a) => v.Color = v.Color.WithAlpha(a), alpha, seconds).SetEase(Ease.Linear).SetUnscaledTime();
        if (middle is not null)
        {
            // Earlier fades are stopped first, so quick turns do not leave two tweens writing the
            // same colour. A backdrop without a bottom colour starts that fade from its main
            // colour.
            Tweens.KillTarget(backdrop);
            Tweens.To(backdrop, static b => b.Color, static (b, c) => b.Color = c, InnerColor(middle), 1f).SetUnscaledTime();
            Tweens.To(backdrop, static b => b.BottomColor ?? b.Color, static (b, c) => b.BottomColor = c, OuterColor(middle), 1f).SetUnscaledTime();
        }
    }

    /// <summary>Puts <paramref name="p"/> in the middle with its neighbours either side.</summary>
    public void SetPowerupSlot(AW_PowerUp? p)
    {
        if (p is null || powerups.Count == 0)
        {
            return;
        }

        int k = powerups.IndexOf(p);
        if (k < 0)
        {
            Log.Warning("Dragon Slot - Out of bounds");
            return;
        }

        dragonIndex = k;
        // Neighbours wrap at both ends: with eight power-ups, index 0 gets 7 on its left and 1 on
        // its right.
        powerupSlots[0].powerup = powerups[k == 0 ? powerups.Count - 1 : k - 1];
        powerupSlots[1].powerup = powerups[k];
        powerupSlots[2].powerup = powerups[k == powerups.Count - 1 ? 0 : k + 1];
        for (int i = 0; i < 3; i++)
        {
            // A jump refills the slots where they stand instead of rotating them. Places are
            // counted from the middle slot's own x, which is no longer 0 once swipes have moved
            // along the track.
            powerupSlots[i].x = powerupSlots[1].x + ((i - 1) * SlotSpacing);
            powerupSlots[i].UpdateSlotData();
        }

        Follow(powerupSlots[1]);
        Changed();
    }

    public void SwipeRightCompleted()
    {
        if (powerups.Count == 0)
        {
            return;
        }

        int r = powerups.IndexOf(RightPowerUp!);
        // The power-up after the right-hand one comes in next; the last entry, or one not found,
        // wraps to index 0.
        dragonIndex = r < 0 || r == powerups.Count - 1 ? 0 : r + 1;
        var moved = powerupSlots[0];
        // The slot that left on the left is reused on the far right. With A to E and slots E, A, B
        // at -10, 0, 10, the E slot moves to 20 and takes C, giving A, B, C. The track was at 0
        // plus offset 10 and now follows B at 10 with offset 0, so nothing jumps.
        moved.x = powerupSlots[2].x + SlotSpacing;
        moved.powerup = powerups[dragonIndex];
        var (left, middle, right) = (powerupSlots[1], powerupSlots[2], moved);
        powerupSlots[0] = left;
        powerupSlots[1] = middle;
        powerupSlots[2] = right;
        Turned();
    }

    public void SwipeLeftCompleted()
    {
        if (powerups.Count == 0)
        {
            return;
        }

        int l = powerups.IndexOf(LeftPowerUp!);
        // The mirror of the right swipe: index 0 and "not found" (-1) both wrap to the last entry.
        dragonIndex = l <= 0 ? powerups.Count - 1 : l - 1;
        var moved = powerupSlots[2];
        moved.x = powerupSlots[0].x - SlotSpacing;
        moved.powerup = powerups[dragonIndex];
        var (left, middle, right) = (moved, powerupSlots[0], powerupSlots[1]);
        powerupSlots[0] = left;
        powerupSlots[1] = middle;
        powerupSlots[2] = right;
        Turned();
    }

    public void OnDrag(PointerEventData data)
    {
        isDragging = true;
        if (canDrag && powerups.Count > 0)
        {
            // Press minus current position makes a drag to the left positive, which moves the
            // track left and uncovers the right-hand neighbour.
            FollowOffsetX = slotLocation.X + ((data.PressPosition.X - data.Position.X) * sensibility);
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (canDrag && powerups.Count > 0)
        {
            float d = (data.PressPosition.X - data.Position.X) * sensibility;
            // Finishes any turn still running before a new one starts, so two tweens do not both
            // drive the offset. The target below is then worked out from the current slotLocation.
            Tweens.CompleteById(SwipeTween);
            // A leftward drag of 500 pixels gives 1.25 and turns to the right neighbour; 300
            // pixels gives 0.75 and springs back.
            if (MathF.Abs(d) >= percentThreshold && d > 0)
            {
                TweenOffset(slotLocation.X + SlotSpacing, SwipeRightCompleted);
            }
            else if (MathF.Abs(d) >= percentThreshold && d < 0)
            {
                TweenOffset(slotLocation.X - SlotSpacing, SwipeLeftCompleted);
            }
            else
            {
                TweenOffset(slotLocation.X, null);
            }
        }

        isDragging = false;
    }

    public void BackButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState || canGoBackTimer < 0.5f)
        {
            return;
        }

        ButtonClickAnimation(backButton.Transform, scalePunch);
        if (!backButtonPressed)
        {
            backButtonPressed = true;
            AW_GameManager.instance.HowToPlay(false);
        }
    }

    public void ButtonClickAnimation(Transform target, Vector3 punch) => ButtonFeedback.Play(target, "Cancel", punch);

    protected override void Awake() => SettingsServices.ApplyTexts(Runtime, termTexts);

    protected override void OnEnable()
    {
        backButtonPressed = false;
        backButton.OnClick.AddListener(BackButtonPressed);
        dragArea.Dragged += OnDrag;
        dragArea.DragEnded += OnEndDrag;
    }

    protected override void OnDisable()
    {
        backButton.OnClick.RemoveListener(BackButtonPressed);
        dragArea.Dragged -= OnDrag;
        dragArea.DragEnded -= OnEndDrag;
    }

    protected override void Start()
    {
        if (powerups.Count == 0)
        {
            Log.Warning("Error => Power-up list was empty");
        }

        VFX_SandsOfTime.Color = VFX_SandsOfTime.Color.WithAlpha(0);
        // Sorted before SetupSlots, since the opening power-up, the neighbours and the strip all
        // follow list order. An empty list only logs a warning, as the setup copes with it.
        powerups.Sort(static (a, b) => a.id.CompareTo(b.id));
        SetupSlots();
    }

    protected override void Update()
    {
        canGoBackTimer = MathF.Min(canGoBackTimer + Time.UnscaledDeltaTime, canGoBackTimerLimit);
        if (Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            BackButtonPressed();
        }
    }

    /// <summary>
    /// Slides the track over 0.35 s by writing FollowOffsetX, whose setter moves the track at each
    /// step. The slots rotate only in the completion callback; springing back passes null.
    /// </summary>
    void TweenOffset(float to, Action? completed) =>
        Tweens.To(this, static m => m.FollowOffsetX, static (m, v) => m.FollowOffsetX = v, to, 0.35f).SetId(SwipeTween).SetUnscaledTime().OnComplete(completed);

    void Turned()
    {
        Follow(powerupSlots[1]);
        foreach (var slot in powerupSlots)
        {
            slot.UpdateSlotData();
        }

        Changed();
    }

    void Changed()
    {
        // The slots must already be in final order here, because the panel, the effects and the
        // strip all read the middle slot.
        UpdateInfoPanel();
        UpdateVFX();
        powerUpScrollManager.UpdateSlotsSelection(powerups);
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
    }

    /// <summary>The camera follows <paramref name="slot"/> with no offset.</summary>
    void Follow(AW_HowToPlay_PowerUpSelectionSlot slot)
    {
        followed = slot;
        followOffsetX = 0;
        slotLocation = Vector2.Zero;
        PlaceTrack();
    }

    void PlaceTrack()
    {
        // The track moves opposite to the point it centres on: a slot at 10 with offset 2.5 gives
        // 12.5 units, so -750 pixels. Before any slot is followed, its place counts as 0.
        float centre = (followed?.x ?? 0) + followOffsetX;
        track.AnchoredPosition = new Vector2(-centre * UnitPixels, track.AnchoredPosition.Y);
    }
}

/*
 * Runs the how-to-play page from its first frame to the moment it hands over to another screen.
 * Awake translates the texts and punctuates the descriptions, OnEnable hooks the buttons and
 * starts the crown and rift animations, and Update plays the opening scroll and watches the back
 * key. The rift keeps itself going: RiftCycle plays one opening and schedules the next until
 * OnDisable cancels it. Both exits share backButtonPressed, so only one screen change is requested
 * per enabling. Animations and timers use unscaled time and keep running when the game's time
 * scale is zero.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Tutorials;

/// <summary>
/// The how-to-play page: one long illustrated scroll of the game's parts, a crown that shimmers and a
/// rift that keeps opening on another world. Back returns to the settings; a button opens the power-up guide.
/// </summary>
public sealed class AW_HowToPlayManager : Component
{
    public const string RiftDelayedCall = "AnimateDimensionalRift";

    // Screen state.
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public bool backButtonPressed;
    public ColorF primaryColor = ColorF.FromHex("#FFC93C");
    public ColorF secondaryColor = ColorF.FromHex("#FF7B00");
    /// <summary>
    /// Seconds counted since the page began updating, capped at canGoBackTimerLimit.
    /// BackButtonPressed compares it with a literal 0.5, so the limit must stay at 0.5 or above for
    /// back to work.
    /// </summary>
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;

    bool started;
    RandomService portraitRandom = null!;

    public ScrollView scrollbar { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public Button powerupsButton { get; set; } = null!;

    public Image? crownImage { get; set; }

    public Transform? dimensionalRiftTransform { get; set; }

    public Image? dimensionalRiftImage { get; set; }

    public List<Sprite> worldPortraits { get; init; } = [];

    public List<TermText> termTexts { get; init; } = [];

    /// <summary>The description labels that end with a full stop (every one but the introduction's).</summary>
    public List<Label> descriptions { get; init; } = [];

    public void BackButtonPressed()
    {
        // Ignores presses during a state change and in the first half second, so the press that
        // opened the page cannot also close it.
        if (AW_GameManager.instance.isChangingState || canGoBackTimer < 0.5f)
        {
            return;
        }

        ButtonClickAnimation(backButton.Transform, scalePunch, isBackButton: true);
        // The click animation may replay on repeated presses, but the screen change is requested
        // once; OnEnable clears the flag.
        if (!backButtonPressed)
        {
            backButtonPressed = true;
            AW_GameManager.instance.Settings(false);
        }
    }

    public void PowerupButtonPressed()
    {
        // Unlike back, this button does not wait for the half-second timer.
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(powerupsButton.Transform, scalePunch, isBackButton: true);
        if (!backButtonPressed)
        {
            backButtonPressed = true;
            AW_GameManager.instance.HowToPlayPowerups(false);
        }
    }

    /// <summary>The rift opens, stays two seconds and closes on a new world.</summary>
    public void AnimateDimensionalRift()
    {
        if (dimensionalRiftTransform is not { } rift)
        {
            return;
        }

        rift.CompleteTweens();
        rift.LocalScale = Vector3.Zero;
        // The rift grows from 0 to 0.25 s, stays open until 2 s and shrinks until 2.25 s, because
        // the second tween's delay counts from the same start as the first.
        rift.TweenScale(1f, 0.25f).SetUnscaledTime();
        rift.TweenScale(0f, 0.25f).SetDelay(2f).SetUnscaledTime().OnComplete(() =>
        {
            if (dimensionalRiftImage is not null && worldPortraits.Count > 0)
            {
                // The portrait is swapped when the scale has reached zero, so the change is not
                // seen. The draw does not exclude the current portrait, so the same world can come
                // up twice running.
                dimensionalRiftImage.Sprite = worldPortraits[portraitRandom.Range(0, worldPortraits.Count)];
            }
        });
    }

    public void AddPunctuation(Label label) => label.Text = Punctuation.AddPunctuation(label.Text, Runtime.Services.Get<ILocalization>().Current);

    public void ButtonClickAnimation(Transform target, Vector3 punch, bool isBackButton) => ButtonFeedback.Play(target, isBackButton ? "Cancel" : "Click", punch);

    protected override void Awake()
    {
        portraitRandom = Random.NewEffectRandom();
        // The terms must be applied before the loop below, because AddPunctuation works on the
        // text already in each label.
        SettingsServices.ApplyTexts(Runtime, termTexts);

        foreach (var label in descriptions)
        {
            AddPunctuation(label);
        }
    }

    protected override void OnEnable()
    {
        backButtonPressed = false;
        backButton.OnClick.AddListener(BackButtonPressed);
        powerupsButton.OnClick.AddListener(PowerupButtonPressed);
        if (crownImage is not null)
        {
            Tweens.CompleteTarget(crownImage);
            // Starting at the secondary colour gives the endless yoyo its two ends: two seconds to
            // the primary colour and two back.
            crownImage.Color = secondaryColor;
            Tweens.To(crownImage, static i => i.Color, static (i, c) => i.Color = c, primaryColor, 2f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }

        Schedule(RiftDelayedCall, 0f, RiftCycle, realTime: true);
    }

    protected override void OnDisable()
    {
        backButton.OnClick.RemoveListener(BackButtonPressed);
        powerupsButton.OnClick.RemoveListener(PowerupButtonPressed);
        CancelScheduled(RiftDelayedCall);
    }

    void RiftCycle()
    {
        AnimateDimensionalRift();
        // The 2.25 s equals the rift's full run, 2 s of delay plus 0.25 s of closing. A shorter
        // interval would cut the closing short, so change them together.
        Schedule(RiftDelayedCall, 2.25f, RiftCycle, realTime: true);
    }

    protected override void Update()
    {
        // The opening scroll runs on the first update only; the flag is not cleared, so enabling
        // the page again does not replay it.
        if (!started)
        {
            started = true;
            scrollbar.VerticalNormalizedPosition = 0;
            Tweens.To(scrollbar, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, 1f, 1f).SetEase(Ease.OutQuad).SetUnscaledTime();
        }

        canGoBackTimer = MathF.Min(canGoBackTimer + Time.UnscaledDeltaTime, canGoBackTimerLimit);
        if (Runtime.Input.BackPressed)
        {
            // Consumed before the checks in BackButtonPressed, so a press that comes too early is
            // dropped and not acted on later.
            Runtime.Input.ConsumeBack();
            BackButtonPressed();
        }
    }
}

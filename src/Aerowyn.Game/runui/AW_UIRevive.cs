using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Runui;

/// <summary>
/// The revive offer after a death, once a run: a heart drains over a short countdown while the player may watch a
/// rewarded video to fly on. The countdown runs on game time, so it stands still while the video plays. It ends
/// in a revive (video watched) or the postgame (video skipped or failed, countdown over, or the player gives up).
/// </summary>
public sealed class AW_UIRevive : Component, IRunOverlay, IRewardedAdvertAsker
{
    public const string ReviveTerm = "S_HOME.REVIVE.REVIVE";
    public const string WatchTerm = "S_HOME.REVIVE.WATCH_VIDEO";
    public const string GiveUpTerm = "S_HOME.REVIVE.NO_THANKS";
    public const string WatchedLog = "<b><color=orange>AD WATCHED ► PLAYER REVIVED</color></b>";
    public const string SkippedLog = "<b><color=orange>AD SKIPPED ► PLAYER NOT REVIVED</color></b>";
    public const string TimerLog = "<b><color=orange>TIMER GOT TO 0 => AD SKIPPED ► PLAYER NOT REVIVED</color></b>";
    public const string NoVideoLog = "<b><color=orange>NO VIDEO CAN BE SHOWN ► PLAYER NOT REVIVED</color></b>";
    public static readonly Vector2 FluidFull = new(0, 360);
    public static readonly Vector2 FluidEmpty = new(0, -380);
    const string TickCall = "PlayTimerSound";

    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public bool backButtonPressed;
    public bool timerSoundOn = true;
    public float timeToRevive = 4f;

    // Made once: the tick is scheduled every second of the countdown.
    readonly Action tick;
    ClickBindings? clicks;

    public AW_UIRevive() => tick = PlayTimerSound;

    public AW_UIManager UIManager { get; set; } = null!;

    /// <summary>The overlay's own canvas: it takes every press while it is on, so it is off whenever the overlay is away.</summary>
    public GameObject overlayCanvas { get; set; } = null!;

    public CanvasGroup UIRevive { get; set; } = null!;

    public Button reviveButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public RectTransform fluidTransform { get; set; } = null!;

    public Label reviveTMP { get; set; } = null!;

    /// <summary>The watch-a-video badge on the heart and the give-up button's picture: both take the theme's accent.</summary>
    public Image reviveBadge { get; set; } = null!;

    public Image backImage { get; set; } = null!;

    public Label reviveBadgeTMP { get; set; } = null!;

    public Label backTMP { get; set; } = null!;

    public void Show()
    {
        // Without a started advert service no video can be had: nothing is offered and the run ends as if let go.
        if (!Adverts.IsInitialized)
        {
            Log.Info(NoVideoLog);
            EndRun();
            return;
        }

        RunOverlayKit.Open(overlayCanvas, UIRevive);
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        reviveBadge.Color = accent;
        backImage.Color = accent;

        // The dragon is down: the HUD's pause button waits for the offer's outcome.
        if (UIManager.UIGameplay is AW_UIGameplay hud)
        {
            hud.UIGameplay.Interactable = false;
            hud.FadeUnderOverlay(true);
        }

        Tweens.CompleteTarget(UIRevive);
        UITweens.Fade(UIRevive, 1f, 0.35f).From(0f);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.Click);
        RunOverlayKit.FadeTitleIn(reviveTMP, accent);
        RunOverlayKit.PopIn(reviveButton);

        fluidTransform.AnchoredPosition = FluidFull;
        Tweens.KillTarget(fluidTransform);
        Tweens.To(fluidTransform, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, FluidEmpty, timeToRevive)
            .SetDelay(1.5f).SetEase(Ease.Linear).OnComplete(TimerGotToZero);

        RunOverlayKit.GrowIn(backButton, backImage, MakeBackInteractable);

        timerSoundOn = true;
        TimerSound();
    }

    public void Hide()
    {
        if (!overlayCanvas.ActiveSelf)
        {
            return;
        }

        UIRevive.Interactable = false;
        UIRevive.BlocksRaycasts = false;
        timerSoundOn = false;
        CancelScheduled(TickCall);
        Tweens.KillTarget(fluidTransform);
        UITweens.Fade(UIRevive, 0f, 0.25f).OnComplete(() => overlayCanvas.SetActive(false));
    }

    public void ReviveButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState || !reviveButton.Interactable)
        {
            return;
        }

        ButtonClickAnimation(reviveButton, scalePunch);
        if (!Adverts.IsInitialized)
        {
            // No video can come: the countdown goes on and ends the run as usual.
            Log.Info(AW_AdvertisingManager.NotInitializedLine);
            return;
        }

        reviveButton.Interactable = false;
        backButton.Interactable = false;
        timerSoundOn = false;
        CancelScheduled(TickCall);
        AW_AudioManager.instance.CrossFadeUISource();

        // Paused first, so the countdown is already still whenever the video's answer comes.
        AW_GameMode.instance.Pause();
        if (!Adverts.ShowRewardedVideo(AW_AdvertisingManager.AdRewardType.Revive, this))
        {
            AdSkipped();
        }
    }

    public void BackButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        timerSoundOn = false;
        CancelScheduled(TickCall);
        AW_AudioManager.instance.CrossFadeUISource();
        ButtonClickAnimation(backButton, scalePunch);
        if (backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        reviveButton.Interactable = false;
        EndRun();
    }

    /// <summary>The countdown ran out: the run ends, unless a video was asked for (then its answer decides).</summary>
    public void TimerGotToZero()
    {
        if (!reviveButton.Interactable)
        {
            return;
        }

        ButtonsOff();
        AW_GameMode.instance.Unpause();
        timerSoundOn = false;
        AW_AudioManager.instance.CrossFadeUISource();
        Log.Info(TimerLog);
        EndRun();
    }

    public void AdWatched()
    {
        AW_GameMode.instance.Unpause();
        AW_GameManager.instance.Revived();
        Log.Info(WatchedLog);
    }

    public void AdSkipped()
    {
        ButtonsOff();
        AW_GameMode.instance.Unpause();
        timerSoundOn = false;
        AW_AudioManager.instance.CrossFadeUISource();
        Log.Info(SkippedLog);
        EndRun();
    }

    /// <summary>Keeps the ticking going: one tick a second of game time while the countdown runs.</summary>
    public void TimerSound()
    {
        if (timerSoundOn)
        {
            Schedule(TickCall, 1f, tick);
        }
    }

    public void PlayTimerSound()
    {
        if (!timerSoundOn)
        {
            return;
        }

        var audio = AW_AudioManager.instance;
        audio.PlayAudioClip(ClipNames.Heart);
        audio.PlayAudioClip(ClipNames.Timer);
        TimerSound();
    }

    public void ButtonClickAnimation(Button button, Vector3 punch) => RunOverlayKit.ClickAndShrink(button, ClipNames.Click, punch);

    protected override void Awake()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        reviveTMP.Text = localization.Translate(ReviveTerm);
        reviveBadgeTMP.Text = localization.Translate(WatchTerm);
        backTMP.Text = localization.Translate(GiveUpTerm);
    }

    protected override void OnEnable()
    {
        clicks ??= new ClickBindings().On(reviveButton, ReviveButtonPressed).On(backButton, BackButtonPressed);
        clicks.Bind();
        backButton.Interactable = false;
        reviveButton.Interactable = true;
        backButtonPressed = false;
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Update()
    {
        // The back key gives up, once the give-up button is there and no video owns the screen.
        var input = Runtime.Input;
        if (input.BackPressed && backButton.Interactable && !Adverts.IsShowing && UIRevive.Interactable)
        {
            input.ConsumeBack();
            BackButtonPressed();
        }
    }

    /// <summary>The video was watched to its end: the run goes on.</summary>
    public void AdvertWatched(AW_AdvertisingManager.AdRewardType reward) => AdWatched();

    /// <summary>Skipped or failed alike: no revive, the run ends.</summary>
    public void AdvertNotWatched(AW_AdvertisingManager.AdRewardType reward, bool failed) => AdSkipped();

    static AW_AdvertisingManager Adverts => AW_AdvertisingManager.instance;

    void MakeBackInteractable()
    {
        if (reviveButton.Interactable)
        {
            backButton.Interactable = true;
        }
    }

    void ButtonsOff()
    {
        reviveButton.Interactable = false;
        backButton.Interactable = false;
    }

    /// <summary>The offer is over without a revive: the run's summary line, then the postgame.</summary>
    void EndRun()
    {
        Runtime.FindFirst<AW_DragonController>()?.LogRunEnded();
        AW_GameManager.instance.Postgame();
    }
}

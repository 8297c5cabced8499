/*
 * Runs the overlay shown over a paused run and its two ways out. Show opens the canvas, fills in
 * the score and the exit's label, fades the HUD underneath and starts the entrance; Hide stops
 * input at once and switches the canvas off after a fade. Resuming undoes the pause and gives the
 * HUD back its pause button, while leaving ends at the postgame or at home depending on the score.
 * The flags resumePressed and backButtonPressed make the exits exclusive: once either is set, the
 * other route and the keys are refused.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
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
/// The pause screen over a paused run: resume, or leave (to the postgame when the run scored, else home in a new
/// world). Everything here runs on real time, since game time stands still. On the desktop the back and pause keys
/// resume, so a second press of the key that paused never throws a run away.
/// </summary>
public sealed class AW_UIPause : Component, IRunOverlay
{
    public const string GamePausedTerm = "S_HOME.PAUSE.GAME_PAUSED";
    public const string ResumeTerm = "S_HOME.PAUSE.RESUME";
    public const string EndRunTerm = "S_HOME.PAUSE.END_RUN";
    public const string HomeTerm = "S_HOME.PAUSE.HOME";

    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    /// <summary>
    /// Set by the first accepted press of back and cleared in OnEnable, unlike resumePressed, which
    /// Show clears.
    /// </summary>
    public bool backButtonPressed;

    readonly NumberTexts numbers = new(1024);
    /// <summary>
    /// Built on the first enable rather than with the object, because the buttons it binds are
    /// assigned after construction.
    /// </summary>
    ClickBindings? clicks;
    bool resumePressed;
    string endRunText = "";
    string homeText = "";

    public AW_UIManager UIManager { get; set; } = null!;

    /// <summary>The overlay's own canvas: it takes every press while it is on, so it is off whenever the overlay is away.</summary>
    public GameObject overlayCanvas { get; set; } = null!;

    public CanvasGroup UIPause { get; set; } = null!;

    public Button resumeButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public Label gamePausedTMP { get; set; } = null!;

    public Image resumeImage { get; set; } = null!;

    public Image backImage { get; set; } = null!;

    public Label resumeTMP { get; set; } = null!;

    public Label backTMP { get; set; } = null!;

    /// <summary>The run's score so far, under the title.</summary>
    public Label scoreTMP { get; set; } = null!;

    public Image scoreIcon { get; set; } = null!;

    /// <summary>
    /// The canvas stays on during the fade-out, so the group's Interactable is checked too: it
    /// turns false as soon as Hide starts.
    /// </summary>
    public bool isShown => overlayCanvas.ActiveSelf && UIPause.Interactable;

    public void Show()
    {
        RunOverlayKit.Open(overlayCanvas, UIPause);
        resumePressed = false;
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        resumeImage.Color = accent;
        backImage.Color = accent;
        scoreIcon.Color = accent;
        int score = AW_GameMode.instance.currentScore;
        scoreTMP.Text = numbers.Of(score);
        // Uses the same test as BackButtonPressed, so the label matches where the press leads: a
        // score of 1 ends the run at the postgame, a score of 0 goes home.
        backTMP.Text = score > 0 ? endRunText : homeText;

        (UIManager.UIGameplay as AW_UIGameplay)?.FadeUnderOverlay(true);
        Tweens.CompleteTarget(UIPause);
        UITweens.Fade(UIPause, 1f, 0.25f).From(0f);
        RunOverlayKit.FadeTitleIn(gamePausedTMP, accent);
        RunOverlayKit.PopIn(resumeButton);
        RunOverlayKit.GrowIn(backButton, backImage, MakeBackInteractable);
    }

    public void Hide()
    {
        if (!overlayCanvas.ActiveSelf)
        {
            return;
        }

        // Input is cut before the fade, not after it: the canvas stays on for another 0.5 s (0.2 s
        // delay plus 0.3 s fade), and a press in that time must not count.
        UIPause.Interactable = false;
        UIPause.BlocksRaycasts = false;
        Tweens.CompleteTarget(UIPause);
        UITweens.Fade(UIPause, 0f, 0.3f).SetDelay(0.2f).OnComplete(() => overlayCanvas.SetActive(false));
    }

    public void ResumeButtonPressed()
    {
        if (resumePressed || backButtonPressed)
        {
            return;
        }

        // Set before anything else happens, so a second press, a key or the back button finds the
        // resume already taken.
        resumePressed = true;
        ButtonClickAnimation(resumeButton, scalePunch, isBackButton: false);
        AW_GameMode.instance.Unpause();
        AW_AudioManager.instance.TransitionToDefaultSnapshot();
        // Also clears the HUD's pauseButtonPressed; without this call the HUD would ignore the
        // next press on pause.
        UIManager.UIGameplay?.ShowPauseButton();
        (UIManager.UIGameplay as AW_UIGameplay)?.FadeUnderOverlay(false);
        Hide();
    }

    public void BackButtonPressed()
    {
        if (resumePressed)
        {
            return;
        }

        // The click plays on repeated presses as well; the check after it lets only the first one
        // leave the run.
        ButtonClickAnimation(backButton, scalePunch, isBackButton: true);
        if (backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        resumeButton.Interactable = false;
        var mode = AW_GameMode.instance;
        Runtime.FindFirst<AW_DragonController>()?.LogRunEnded();
        // Only the score decides: a run with crowns but a score of 0 still goes home, with a new
        // random world, and sees no postgame.
        if (mode.currentScore > 0)
        {
            AW_GameManager.instance.Postgame();
        }
        else
        {
            AW_GameManager.instance.Home(false);
            mode.RandomWorld();
        }
    }

    public void ButtonClickAnimation(Button button, Vector3 punch, bool isBackButton) =>
        RunOverlayKit.ClickAndShrink(button, isBackButton ? ClipNames.Cancel : ClipNames.Click, punch);

    protected override void Awake()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        gamePausedTMP.Text = localization.Translate(GamePausedTerm);
        resumeTMP.Text = localization.Translate(ResumeTerm);
        endRunText = localization.Translate(EndRunTerm);
        homeText = localization.Translate(HomeTerm);
    }

    protected override void OnEnable()
    {
        clicks ??= new ClickBindings().On(resumeButton, ResumeButtonPressed).On(backButton, BackButtonPressed);
        clicks.Bind();
        // Back starts disabled and is enabled through the callback Show hands to GrowIn, while
        // resume can be pressed from the start.
        backButton.Interactable = false;
        resumeButton.Interactable = true;
        backButtonPressed = false;
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!isShown || resumePressed || backButtonPressed)
        {
            return;
        }

        if (input.BackPressed || input.KeyPressed(Key.Pause))
        {
            // Both presses are consumed before resuming, so that the key that closed this screen
            // is not read again as a new back or pause.
            input.ConsumeBack();
            input.ConsumeKey(Key.Pause);
            ResumeButtonPressed();
        }
    }

    /// <summary>
    /// Checks both flags because resume can be pressed before this callback runs, and back must not
    /// come alive on a screen that is closing.
    /// </summary>
    void MakeBackInteractable() => backButton.Interactable = !backButtonPressed && !resumePressed;
}

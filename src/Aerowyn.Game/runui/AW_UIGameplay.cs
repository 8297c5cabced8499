using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Runui;

/// <summary>
/// The run's HUD: the score with the best-score indicator, the crowns pop-up, the pause button, the power-up
/// timer bar, the tint behind the action and the message line. It is up from a run's start (or a revive) until
/// the scene changes; the rest of the game drives it through these operations.
/// </summary>
public sealed partial class AW_UIGameplay : Component, IRunHud, IFlightHud, Powerups.IPowerUpHud, ISkillButtonSlot
{
    /// <summary>The pause icon's resting alpha (100 of 255).</summary>
    public const float PauseIconAlpha = 100f / 255f;

    public const float IndicatorAlpha = 0.5f;
    public const float PauseButtonX = 200;
    public const float SkillButtonX = 235;

    public ColorF primaryColor = ColorF.FromHex("#FFD23F");
    public ColorF secondaryColor = ColorF.FromHex("#FFF3C4");
    public Vector3 pauseButtonScalePunch = ButtonFeedback.DefaultPunch;
    public bool pauseButtonPressed;
    public int initialHighscore;

    // Every number the HUD keeps is made with the scene, not on the frame that first shows it: a long run's
    // score climbs past a thousand, and each new score would otherwise make its text as it is scored.
    readonly NumberTexts numbers = new NumberTexts().PrepareAll();

    // The crowns count's own tween handle: completing the text's tweens must not end its endless colour pulse.
    readonly object crownsCount = new();
    int crownsShown;
    bool indicatorEnabled;

    // The accessors the HUD tweens, made with it rather than at a run's first crown, power-up or fade.
    readonly Func<CanvasGroup, float> groupAlphaOf = static g => g.Alpha;
    readonly Action<CanvasGroup, float> putGroupAlpha = static (g, a) => g.Alpha = a;
    readonly Func<AW_UIGameplay, int> crownsShownOf = static h => h.crownsShown;
    readonly Action<AW_UIGameplay, int> putCrownsShown = static (h, v) => h.SetCrowns(v);
    readonly Func<Graphic, float> graphicAlphaOf = static g => g.Color.A;
    readonly Action<Graphic, float> putGraphicAlpha = static (g, a) => g.Color = g.Color.WithAlpha(a);
    readonly Func<Image, ColorF> imageColourOf = static i => i.Color;
    readonly Action<Image, ColorF> putImageColour = static (i, c) => i.Color = c;

    public AW_UIManager UIManager { get; set; } = null!;

    public CanvasGroup UIGameplay { get; set; } = null!;

    public Label scoreTMP { get; set; } = null!;

    public Button pauseButton { get; set; } = null!;

    public Image pauseButtonIcon { get; set; } = null!;

    public GameObject crownsCounter { get; set; } = null!;

    public CanvasGroup crownsCounterCanvasGroup { get; set; } = null!;

    public Label crownsTMP { get; set; } = null!;

    public Image crownsCounterImage { get; set; } = null!;

    public Image towerImage { get; set; } = null!;

    public GameObject timerCanvas { get; set; } = null!;

    /// <summary>The bar itself: its fill is the time left, its colour the power-up's.</summary>
    public Image timerMask { get; set; } = null!;

    /// <summary>The running power-up's picture at the bar's end.</summary>
    public Image timerImage { get; set; } = null!;

    public GameObject dramaticBackgroundCanvas { get; set; } = null!;

    public Image dramaticBackground { get; set; } = null!;

    public Label newHighscoreTMP { get; set; } = null!;

    public Image skillImage { get; set; } = null!;

    /// <summary>The active skill's button, which the flight puts into <see cref="skillButtonRect"/> (none in a HUD built on its own).</summary>
    public GameObject? skillButton { get; set; }

    public CanvasGroup highscoreIndicatorCanvasGroup { get; set; } = null!;

    public Image highscoreIndicatorFlagImage { get; set; } = null!;

    public Label highscoreIndicatorScore { get; set; } = null!;

    public RectTransform pauseButtonRect { get; set; } = null!;

    /// <summary>Where the skill button sits: the corner opposite the pause button.</summary>
    public RectTransform skillButtonRect { get; set; } = null!;

    public bool isActive => GameObject.ActiveSelf;

    /// <summary>Switches the HUD on if it is not yet, then takes the theme's colours and plays its entrance.</summary>
    public void Show()
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }

        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);

        // The numbers and words keep an edge that stands out from the sky behind them: ink by day, white by night.
        var edge = IsDark(ScreenStyle.Sky(theme).Top) ? ColorF.White : ScreenStyle.Ink;
        foreach (var label in (ReadOnlySpan<Label>)[scoreTMP, highscoreIndicatorScore, newHighscoreTMP])
        {
            label.OutlineColor = edge;
        }

        pauseButtonIcon.Color = accent.WithAlpha(PauseIconAlpha);
        scoreTMP.Color = accent;
        towerImage.Color = accent;
        newHighscoreTMP.Color = accent.WithAlpha(0);
        skillImage.Color = accent.WithAlpha(0);
        highscoreIndicatorFlagImage.Color = accent;
        highscoreIndicatorScore.Color = accent;
        UIGameplay.Interactable = true;
        Tweens.CompleteTarget(UIGameplay);
        Tweens.To(UIGameplay, groupAlphaOf, putGroupAlpha, 1f, 1f).From(0f).SetDelay(1f).SetEase(Ease.InQuad);
        foreach (var grown in (ReadOnlySpan<Transform>)[scoreTMP.Transform, pauseButton.Transform])
        {
            grown.CompleteTweens();
            grown.TweenScale(1f, 1.5f).From(Vector3.Zero).SetDelay(1f).SetEase(Ease.OutElastic);
        }
    }

    /// <summary>The pause button comes back (the pause screen's resume).</summary>
    public void ShowPauseButton()
    {
        pauseButtonPressed = false;
        pauseButton.Transform.KillTweens();
        pauseButton.Transform.TweenScale(1f, 1.5f).From(Vector3.Zero).SetEase(Ease.OutElastic).SetUnscaledTime();
        Tweens.KillTarget(pauseButtonIcon);
        FadeGraphic(pauseButtonIcon, PauseIconAlpha, 0.35f).SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    public void UpdateScore(int newScore)
    {
        scoreTMP.Text = numbers.Of(newScore);
        if (indicatorEnabled)
        {
            highscoreIndicatorScore.Text = numbers.Of(Math.Max(initialHighscore, newScore));
        }

        CentreScoreRow();
        var t = scoreTMP.Transform;
        t.CompleteTweens();
        t.TweenScaleY(1f, 1.5f).From(0.5f).SetEase(Ease.OutElastic);
    }

    /// <summary>The crowns pop-up shows <paramref name="n"/> at once, then fades.</summary>
    public void UpdateCrownsCounter(int n)
    {
        Tweens.CompleteTarget(crownsCount);
        SetCrowns(n);
        PopCrownsCounter();
    }

    /// <summary>The crowns pop-up counts from what it shows up to <paramref name="n"/> over 1.5 s.</summary>
    public void UpdateCrownsCounterWithCounter(int n)
    {
        Tweens.CompleteTarget(crownsCount);
        Tweens.To(this, crownsShownOf, putCrownsShown, n, 1.5f).SetTarget(crownsCount);
        PopCrownsCounter();
    }

    /// <summary>The number the crowns pop-up shows.</summary>
    public int GetCrownsCounterAmount() => crownsShown;

    public void PauseButton()
    {
        if (pauseButtonPressed || !UIGameplay.Interactable)
        {
            return;
        }

        pauseButtonPressed = true;
        ButtonFeedback.Play(pauseButton.Transform, ClipNames.Click, pauseButtonScalePunch);
        Tweens.KillTarget(pauseButtonIcon);
        FadeGraphic(pauseButtonIcon, 0f, 0.35f).SetDelay(0.35f).SetEase(Ease.OutQuad).SetUnscaledTime();
        AW_GameMode.instance.Pause();
        UIManager.ShowUIPause();
    }

    /// <summary>Fades the HUD away under the pause screen or the revive offer, or back when the run goes on.</summary>
    public void FadeUnderOverlay(bool under)
    {
        Tweens.KillTarget(UIGameplay);
        UITweens.Fade(UIGameplay, under ? 0f : 1f, 0.3f);
    }

    /// <summary>Shows the skill button exactly when the dragon's skill is fired by a button.</summary>
    public void ShowSkillButton(bool shown) => skillButton?.SetActive(shown);

    // The HUD's counters, timer colour and backgrounds each tween one kind; their spares are made with the HUD, so
    // the first crown, power-up or fade of a run makes none. A tween completed to make way for the next goes back
    // to the pool a frame later, so each kind has room for that one beside those running.
    protected override void Awake()
    {
        var service = TweenService.Of(Runtime);
        service.Reserve<AW_UIGameplay, int>(2);
        service.Reserve<CanvasGroup, float>(4);
        service.Reserve<Image, ColorF>(3);
        service.Reserve<Graphic, float>(4);
    }

    protected override void OnEnable()
    {
        var mode = AW_GameMode.instance;
        pauseButtonPressed = false;
        pauseButton.OnClick.AddListener(PauseButton);
        scoreTMP.Text = numbers.Of(mode.currentScore);
        crownsCounterCanvasGroup.Alpha = 0;
        UITweens.Pulse(crownsTMP, crownsCounterImage, secondaryColor, primaryColor);
        timerCanvas.SetActive(false);
        dramaticBackgroundCanvas.SetActive(false);
        newHighscoreTMP.Color = newHighscoreTMP.Color.WithAlpha(0);
        skillImage.Color = skillImage.Color.WithAlpha(0);

        initialHighscore = AW_PersistenceManager.instance.saveData.GetHighscore();
        highscoreIndicatorScore.Text = numbers.Of(Math.Max(initialHighscore, mode.currentScore));
        var preferences = Runtime.Services.Get<IPreferenceStore>();
        indicatorEnabled = preferences.IsOn(PreferenceKeys.HighscoreIndicatorEnabled);
        highscoreIndicatorCanvasGroup.Alpha = indicatorEnabled ? IndicatorAlpha : 0f;
        CentreScoreRow();
        PlaceButtons(preferences.IsOn(PreferenceKeys.PauseButtonOnLeft));
        PrepareTexts();
    }

    protected override void OnDisable() => pauseButton.OnClick.RemoveListener(PauseButton);

    /// <summary>Pause bottom left and the skill button bottom right, or the other way round.</summary>
    void PlaceButtons(bool pauseOnLeft)
    {
        Corner(pauseButtonRect, pauseOnLeft, PauseButtonX);
        Corner(skillButtonRect, !pauseOnLeft, SkillButtonX);
    }

    static void Corner(RectTransform rect, bool left, float x)
    {
        var anchor = new Vector2(left ? 0f : 1f, 0f);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = new Vector2(left ? x : -x, rect.AnchoredPosition.Y);
    }

    void SetCrowns(int n)
    {
        crownsShown = n;
        crownsTMP.Text = numbers.Of(n);
    }

    void PopCrownsCounter()
    {
        crownsCounterCanvasGroup.Alpha = 1;
        var t = crownsCounter.Transform;
        t.CompleteTweens();
        t.TweenScaleY(1f, 1.5f).From(0.5f).SetEase(Ease.OutElastic);
        Tweens.CompleteTarget(crownsCounterCanvasGroup);
        Tweens.To(crownsCounterCanvasGroup, groupAlphaOf, putGroupAlpha, 0f, 1f).From(1f).SetDelay(2f);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.Pickup);
    }

    /// <summary>Keeps the tower icon beside the number whatever its width (done when the number changes, never per frame).</summary>
    void CentreScoreRow()
    {
        CentreRow(towerImage, scoreTMP, 18);
        if (indicatorEnabled)
        {
            CentreRow(highscoreIndicatorFlagImage, highscoreIndicatorScore, 10);
        }
    }

    /// <summary>Places an icon and its number side by side, the pair centred on their row.</summary>
    static void CentreRow(Image icon, Label number, float gap)
    {
        number.UpdateLayout();
        float width = number.Layout.Size.X;
        float iconWidth = icon.RectTransform.SizeDelta.X;
        float total = iconWidth + gap + width;
        icon.RectTransform.AnchoredPosition = new Vector2((-total / 2f) + (iconWidth / 2f), icon.RectTransform.AnchoredPosition.Y);
        number.RectTransform.AnchoredPosition = new Vector2((total / 2f) - (width / 2f), number.RectTransform.AnchoredPosition.Y);
    }

    static bool IsDark(ColorF c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B) < 0.3f;

    Tween<float> FadeGraphic(Graphic graphic, float to, float seconds) =>
        Tweens.To(graphic, graphicAlphaOf, putGraphicAlpha, to, seconds);
}

using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow.Title;

/// <summary>
/// The title over the home scene, shown once after boot: it fades in, takes taps after 3 s, and the tap
/// leads home, or first to today's daily bonus or to the held mystery eggs.
/// </summary>
public sealed class AW_UITitle : Component
{
    public const float InteractableAfter = 3f;
    public const string TapToPlayTerm = "S_HOME.TITLE.TAP_TO_PLAY";
    public const string CreditsTerm = "S_HOME.TITLE.CREDITS";
    const string EnableInteraction = "EnableInteraction";
    const string ToHome = "ToHome";

    public CanvasGroup UITitle { get; set; } = null!;

    public Label tapToPlayTMP { get; set; } = null!;

    /// <summary>Fades the tap prompt whole, outline and all.</summary>
    public CanvasGroup tapToPlayGroup { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Label versionTMP { get; set; } = null!;

    public Label creditsTMP { get; set; } = null!;

    public Image logo { get; set; } = null!;

    public void Show()
    {
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        logo.Color = accent;
        versionTMP.Color = accent;
        creditsTMP.Color = accent;
        WaitAndEnableInteraction();
        versionTMP.Text = AW_GameManager.FormatVersion(AW_GameManager.instance.versionID);
        creditsTMP.Text = Runtime.Services.Get<ILocalization>().Translate(CreditsTerm);

        Tweens.KillTarget(UITitle);
        UITitle.Alpha = 0;
        Tweens.To(UITitle, static g => g.Alpha, static (g, a) => g.Alpha = Math.Min(1f, a), 3f, 3f).From(0f).SetDelay(1f).SetEase(Ease.InQuad).SetUnscaledTime();

        Tweens.KillTarget(tapToPlayGroup);
        tapToPlayGroup.Alpha = 0;
        Tweens.To(tapToPlayGroup, static g => g.Alpha, static (g, a) => g.Alpha = Math.Min(1f, a), 1.5f, 1.5f)
            .From(0f).SetDelay(2f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }

    /// <summary>
    /// Taps count only once the title has had its 3 s, so a tap meant for the loading screen is not taken, and once
    /// every picture is painted (they finish behind the title well before that), so no later screen lacks one.
    /// </summary>
    public void WaitAndEnableInteraction() => Schedule(EnableInteraction, InteractableAfter, EnableOnceArtIsComplete, realTime: true);

    void EnableOnceArtIsComplete()
    {
        if (Runtime.IsHeadless)
        {
            ContentBoot.FinishRest(Runtime);
        }

        if (Runtime.Game.ArtComplete)
        {
            UITitle.Interactable = true;
            return;
        }

        Schedule(EnableInteraction, 0.05f, EnableOnceArtIsComplete, realTime: true);
    }

    public void HideTitleButton()
    {
        UITitle.Interactable = false;
        button.Interactable = false;
        var manager = AW_GameManager.instance;
        var save = AW_PersistenceManager.instance.saveData;
        if (!save.dailyBonusCollected)
        {
            manager.DailyBonus();
            return;
        }

        if (save.misteryEggs > 0)
        {
            manager.MisteryEggOpening();
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_AudioManager.instance.PlayAudioClip("EggOpened");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        Tweens.KillTarget(tapToPlayGroup);
        tapToPlayGroup.Alpha = 1;
        ButtonFeedback.Punch(tapToPlayTMP.Transform, ButtonFeedback.DefaultPunch);
        Hide();
    }

    public void Hide()
    {
        Tweens.KillTarget(UITitle);
        UITweens.Fade(UITitle, 0f, 1f).SetEase(Ease.InQuad);
        UITweens.Fade(tapToPlayGroup, 0f, 1f).SetEase(Ease.InQuad);
        Schedule(ToHome, 1f, () =>
        {
            AW_GameManager.instance.ChangeState(GameState.Home);
            GameObject.SetActive(false);
        }, realTime: true);
    }

    protected override void Awake()
    {
        tapToPlayTMP.Text = Runtime.Services.Get<ILocalization>().Translate(TapToPlayTerm);
    }

    protected override void OnEnable()
    {
        UITitle.Interactable = false;
        button.Interactable = true;
        button.OnClick.AddListener(HideTitleButton);
    }

    protected override void OnDisable()
    {
        button.OnClick.RemoveAllListeners();
        CancelAllScheduled();
    }
}

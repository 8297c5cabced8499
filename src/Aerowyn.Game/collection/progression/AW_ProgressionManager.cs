using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Mastery;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>
/// The mastery road of the current dragon: one tower per row of the progress tree, filled as far as the
/// dragon's accumulated score reaches, each reward collected once per dragon. The road takes the colours
/// of the rank the player scrolls through, from Normal at the top to Master at the bottom. The colouring
/// and the collecting live in the other parts of the class.
/// </summary>
public sealed partial class AW_ProgressionManager : Component
{
    public const float RowHeight = 380f;

    // Plain state of the screen.
    public AW_ProgressTree? progressTree;
    public List<AW_ProgressionRewardDisplay> rewardDisplays = [];
    public AW_Dragon? currentDragon;
    public int currentProgress;
    public float normalScroll = 1f;
    public float bronzeScroll = 0.75f;
    public float silverScroll = 0.6f;
    public float goldScroll = 0.45f;
    public float platinumScroll = 0.3f;
    public float diamondScroll = 0.15f;
    public float masterScroll;
    public List<ColorF> cameraColors = [];
    public List<ColorF> outerColors = [];
    public List<ColorF> primaryRanksColors = [];
    public List<ColorF> secondaryRanksColors = [];
    public bool onTransaction;
    public bool backButtonPressed;
    public bool moreStatsButtonPressed;
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    ClickBindings? clicks;

    public AW_DragonSelectionSlot dragonSlot { get; set; } = null!;

    public RectTransform currentProgressIndicator { get; set; } = null!;

    public Label currentProgressIndicatorTMP { get; set; } = null!;

    /// <summary>The road's scroll view; its vertical position is the scroll value (1 at the start, 0 at Master).</summary>
    public ScrollView scrollView { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public CanvasGroup backButtonCanvasGroup { get; set; } = null!;

    public AW_CurrencyCounters currencyCounters { get; set; } = null!;

    public CanvasGroup currencyCountersCanvasGroup { get; set; } = null!;

    public Label playAndEarnTMP { get; set; } = null!;

    /// <summary>The backdrop: its top is the camera colour, its foot the outer colour.</summary>
    public Image background { get; set; } = null!;

    public GameObject secondaryStatsPanel { get; set; } = null!;

    public Button moreStatsButton { get; set; } = null!;

    public Button lessStatsButton { get; set; } = null!;

    public Image moreStatsArrow { get; set; } = null!;

    /// <summary>The header's summary of the dragon: name, rank and score.</summary>
    public Label dragonNameTMP { get; set; } = null!;

    public Label rankTMP { get; set; } = null!;

    public Label scoreTMP { get; set; } = null!;

    /// <summary>The numbers of the secondary stats panel: best score, total score, hatched, rewards collected.</summary>
    public Label[] secondaryStatsTMP { get; set; } = [];

    public ProgressionCrownsBurst crownsParticles { get; set; } = null!;

    public Sprite? misteryEggSprite { get; set; }

    /// <summary>Where the pictures of the egg rewards come from.</summary>
    public AW_Database Database => Runtime.Game.Database;

    /// <summary>The scroll value: 1 at the start of the road, 0 at its Master end.</summary>
    public float ScrollValue
    {
        get => scrollView.VerticalNormalizedPosition;
        set => scrollView.VerticalNormalizedPosition = value;
    }

    ILocalization Localization => Runtime.Services.Get<ILocalization>();

    public int CalculateMasteryLevel() => MasteryLevels.CalculateMasteryLevel(currentProgress);

    public void MoreStatsPressed()
    {
        ButtonFeedback.Play(moreStatsButton.Transform, "Click", scalePunch);
        bool open = !secondaryStatsPanel.ActiveSelf;
        secondaryStatsPanel.SetActive(open);
        moreStatsButtonPressed = open;
        moreStatsArrow.Transform.LocalRotation = open ? -90f : 90f;
        if (open)
        {
            var panel = secondaryStatsPanel.Transform;
            panel.KillTweens();
            panel.TweenScaleY(1f, 0.35f).From(0f).SetEase(Ease.OutBack).SetUnscaledTime();
        }
    }

    /// <summary>Home, forgetting where the road was left (it opens at its start next time).</summary>
    public void BackButtonPressed()
    {
        if (CollectionBackButton.Press(backButton.Transform, scalePunch, ref backButtonPressed, canGoBackTimer >= canGoBackTimerLimit) is not { } manager)
        {
            return;
        }

        AW_GameMode.instance.shouldUseLatestScrollValue = false;
        manager.Home(false);
    }

    public void ButtonClickAnimation(Transform target, Vector3 punch, bool isBackButton) =>
        ButtonFeedback.Play(target, isBackButton ? "Cancel" : "Click", punch);

    /// <summary>The name of a reward: the crowns' amount speaks for itself; eggs by their kind.</summary>
    public string RewardName(AW_ProgressReward.RewardType reward, AW_Dragon.DragonType type)
    {
        string term = reward switch
        {
            AW_ProgressReward.RewardType.Crowns => "",
            AW_ProgressReward.RewardType.MisteryEgg => ProgressionTerms.MysteryEgg,
            AW_ProgressReward.RewardType.RacialEgg => ProgressionTerms.EggTerm(type),
            _ => ProgressionTerms.EggTerm(reward),
        };
        return term.Length == 0 ? "" : Localization.Translate(term);
    }

    protected override void Awake() => playAndEarnTMP.Text = Localization.Translate(ProgressionTerms.PlayAndEarn);

    protected override void OnEnable()
    {
        clicks ??= new ClickBindings().On(backButton, BackButtonPressed).On(moreStatsButton, MoreStatsPressed).On(lessStatsButton, MoreStatsPressed);
        clicks.Bind();
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Start()
    {
        moreStatsArrow.Transform.LocalRotation = secondaryStatsPanel.ActiveSelf ? -90f : 90f;
        Tweens.KillTarget(currentProgressIndicator);
        Tweens.To(currentProgressIndicator, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x }, MarkerReach, 1f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaledTime().SetTarget(currentProgressIndicator);

        currentDragon = AW_GameMode.instance.currentDragon;
        dragonSlot.dragon = currentDragon;
        dragonSlot.UpdateSlotData();
        currentProgress = Entry?.score ?? 0;
        FillHeader();
        RestoreScroll();
        SetupDisplays();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        canGoBackTimer = MathF.Min(canGoBackTimerLimit, canGoBackTimer + dt);
        LerpBackgroundColors();
        var input = Runtime.Input;
        if (input.BackPressed && backButton.Interactable)
        {
            input.ConsumeBack();
            BackButtonPressed();
        }
    }

    AW_DragonPersistence? Entry => currentDragon is { } dragon && AW_PersistenceManager.instance.saveData is { } save
        && dragon.id >= 1 && dragon.id <= save.dragonPersistence.Length ? save.dragonPersistence[dragon.id - 1] : null;

    void RestoreScroll()
    {
        var mode = AW_GameMode.instance;
        if (mode.shouldUseLatestScrollValue)
        {
            ScrollValue = mode.latestScrollValue;
            return;
        }

        ScrollValue = 0.75f;
        Tweens.To(this, static m => m.ScrollValue, static (m, v) => m.ScrollValue = v, 1f, 1f).SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    void FillHeader()
    {
        var texts = Localization;
        var entry = Entry;
        int mastery = CalculateMasteryLevel();
        dragonNameTMP.Text = currentDragon?.name.ToUpperInvariant() ?? "";
        rankTMP.Text = texts.Translate(ProgressionTerms.RankTerm((AW_ProgressionRewardDisplay.Rank)mastery));
        scoreTMP.Text = mastery >= MasteryLevels.MaxLevel
            ? currentProgress.ToString(CultureInfo.InvariantCulture)
            : currentProgress.ToString(CultureInfo.InvariantCulture) + " / " + MasteryLevels.CalculateThreshold(mastery).ToString(CultureInfo.InvariantCulture);
        int rows = progressTree?.TableListWithIndexLabels.Count ?? 0;
        int collected = 0;
        for (int i = 1; entry is not null && i < rows; i++)
        {
            collected += ProgressionRoad.IsCollected(entry, i) ? 1 : 0;
        }

        int[] values = [entry?.highscore ?? 0, currentProgress, entry?.dragonShards ?? 0, collected];
        for (int i = 0; i < secondaryStatsTMP.Length && i < values.Length; i++)
        {
            secondaryStatsTMP[i].Text = values[i].ToString(CultureInfo.InvariantCulture);
        }

        if (secondaryStatsTMP.Length > 3)
        {
            secondaryStatsTMP[3].Text += "/" + Math.Max(0, rows - 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}

/*
 * Shows a finished run's result and handles what the player can do with it. OnEnable takes the
 * run's score and crowns, records the score, binds the buttons, calls Show to start the
 * animations, then reports the run and saves. The counting tweens write shownScore and
 * shownCrowns, and Update compares these with the last values it saw to sound ticks, and uses the
 * towers' count to time the new record's moment. A rewarded video goes out through
 * DuplicateCrownsButtonPressed and returns through AdvertWatched or AdvertNotWatched, and pays the
 * run's crowns at most once.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Runui;

/// <summary>
/// The run's summary ("S_Postgame"): towers and crowns counted up, the best score with the moment of a new record,
/// the run's records and achievements written as it opens, one chance to double the run's crowns for a video, the
/// leaderboard, sharing, and the way home (into a new world).
/// </summary>
public sealed partial class AW_UIPostgame : Component, IRewardedAdvertAsker
{
    public const string GameOverTerm = "S_POSTGAME.GAME_OVER";
    public const string CrownsTerm = "S_POSTGAME.CROWNS";
    public const string TowersTerm = "S_POSTGAME.TOWERS";
    public const string DuplicateCrownsTerm = "S_POSTGAME.DUPLICATE_CROWNS";
    public const string DuplicatedCrownsTerm = "S_POSTGAME.DUPLICATED_CROWNS";
    public const string BestTerm = "S_POSTGAME.BEST";
    public const string NewRecordTerm = "S_POSTGAME.NEW_RECORD";
    /// <summary>
    /// Also sets when a new record is celebrated, since UpdateBestMoment waits until the towers'
    /// count reaches runScore.
    /// </summary>
    public const float CountSeconds = 2f;
    public const string Tag = "<b><color=cyan>POSTGAME ► </color></b>";

    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public bool homeButtonPressed;
    public bool adWatched;
    /// <summary>
    /// Unscaled seconds the screen has been updating, capped at canGoBackTimerLimit; going home is
    /// refused until it gets there, so a press carried over from the run does not skip the summary.
    /// </summary>
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    /// <summary>
    /// The value Update last saw in shownScore; a difference between the two means the number moved
    /// and a tick is due.
    /// </summary>
    public int counterScore;
    public int counterCrowns;

    readonly NumberTexts numbers = new();
    /// <summary>
    /// Where the towers' count stands now, written by its tween through CountTo; the best score
    /// follows it as well.
    /// </summary>
    int shownScore;
    int shownCrowns;
    /// <summary>
    /// True while a requested video has not reported back. It takes the result of
    /// ShowRewardedVideo, so a request that returns false leaves the button free to ask again.
    /// </summary>
    bool advertPending;
    ClickBindings? clicks;

    public CanvasGroup UIPostgame { get; set; } = null!;

    public Image watchAdIcon { get; set; } = null!;

    public Button duplicateCrownsButton { get; set; } = null!;

    public Image okAdIcon { get; set; } = null!;

    public Label duplicateCrownsTMP { get; set; } = null!;

    public Label duplicatedCrownsTMP { get; set; } = null!;

    public Button leaderboardButton { get; set; } = null!;

    public Button homeButton { get; set; } = null!;

    public Button shareButton { get; set; } = null!;

    public GameObject towersCounter { get; set; } = null!;

    public GameObject crownsCounter { get; set; } = null!;

    public Label towersCounterTMP { get; set; } = null!;

    public Label crownsCounterTMP { get; set; } = null!;

    public Label gameOverTitleTMP { get; set; } = null!;

    public Label towersTitleTMP { get; set; } = null!;

    public Label crownsTitleTMP { get; set; } = null!;

    /// <summary>The run's crowns this screen doubles (read as it opens).</summary>
    public int runCrowns { get; private set; }

    /// <summary>
    /// Copied from the game mode in OnEnable, before Show, which counts up to it.
    /// </summary>
    public int runScore { get; private set; }

    public void Show()
    {
        UIPostgame.Interactable = true;
        foreach (var title in (ReadOnlySpan<Label>)[gameOverTitleTMP, towersTitleTMP, crownsTitleTMP])
        {
            Tweens.KillTarget(title);
            // Runs on unscaled time like the screen's other tweens, so the entrance does not
            // depend on the game's time scale. The static lambdas capture nothing, so they are not
            // made anew for each title.
            Tweens.To(title, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 1f, 1f).From(0f).SetEase(Ease.OutQuad).SetUnscaledTime();
        }

        CountTo(towersCounterTMP, 0, runScore, static (p, v) => p.shownScore = v);
        CountTo(crownsCounterTMP, 0, runCrowns, static (p, v) => p.shownCrowns = v);
        foreach (var counter in (ReadOnlySpan<GameObject>)[towersCounter, crownsCounter])
        {
            counter.Transform.KillTweens();
            counter.Transform.TweenScale(1f, 0.5f).From(Vector3.Zero).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        watchAdIcon.Transform.KillTweens();
        // A killed pulse stays at whatever scale it had reached, and the new one starts from the
        // current scale. Without this reset, a pulse stopped at 1.1 would swing between 1.1 and
        // 1.2 instead of 1 and 1.2.
        watchAdIcon.Transform.LocalScale = Vector3.One;
        watchAdIcon.Transform.TweenScale(1.2f, 1f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        Grow(duplicateCrownsButton, 1f);
        Grow(leaderboardButton, 1.5f);
        Grow(homeButton, 1.5f);
        Grow(shareButton, 1.5f);
        ShowBest();
    }

    public void DuplicateCrownsButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        // The press gets its click even when nothing more follows, as when a video is already
        // pending.
        ButtonClickAnimation(duplicateCrownsButton, scalePunch);
        if (adWatched || advertPending)
        {
            return;
        }

        // One request at a time: a second press before the first video ends asks for nothing.
        advertPending = AW_AdvertisingManager.instance.ShowRewardedVideo(AW_AdvertisingManager.AdRewardType.DuplicateCrowns, this);
    }

    /// <summary>The video was watched: the run's crowns are paid once more, and the counter shows them doubled.</summary>
    public void AdWatched()
    {
        advertPending = false;
        // Guards the payment: a second report for the same screen adds no crowns.
        if (adWatched)
        {
            return;
        }

        adWatched = true;
        SetAdvertShown(watched: true);
        // Ends the opening count first, so shownCrowns holds the full runCrowns and two tweens
        // never write the same label. With 40 crowns and the counter at 25, it jumps to 40 and
        // then counts from 40 to 80.
        Tweens.CompleteTarget(crownsCounterTMP);
        CountTo(crownsCounterTMP, shownCrowns, runCrowns * 2, static (p, v) => p.shownCrowns = v);
        // Adds runCrowns and not the doubled figure on the counter: for 40 crowns the label ends
        // at 80, but 40 are added here.
        AW_PersistenceManager.instance.saveData.AddCrowns(runCrowns);
    }

    public void LeaderboardButtonPressed()
    {
        // Presses are ignored while the game is changing state. Unlike home, this button and share
        // have no flag, so they can be used repeatedly.
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(leaderboardButton, scalePunch);
        AW_GameServicesManager.instance.ShowLeaderboard();
    }

    public void ShareButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(shareButton, scalePunch);
        AW_ShareManager.instance.ShareScore();
    }

    public void HomeButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState || canGoBackTimer < canGoBackTimerLimit)
        {
            return;
        }

        ButtonClickAnimation(homeButton, scalePunch);
        if (homeButtonPressed)
        {
            return;
        }

        homeButtonPressed = true;
        // Set before Home is called, so the request for a new world is in place when the change
        // begins.
        AW_TransitionManager.instance.randomizeWorld = true;
        AW_GameManager.instance.Home(false);
    }

    /// <summary>A counter's number changed: its tick sounds, unless the interface is already playing a sound.</summary>
    public void OnScoreCounterChange() => Tick();

    public void OnCrownsCounterChange() => Tick();

    public void ButtonClickAnimation(Button button, Vector3 punch)
    {
        var t = button.Transform;
        // Completes the entrance rather than killing it: a button pressed while still growing goes
        // to full size before the punch, instead of being left small.
        t.CompleteTweens();
        ButtonFeedback.Play(t, ClipNames.Click, punch);
    }

    protected override void Awake()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        gameOverTitleTMP.Text = localization.Translate(GameOverTerm);
        crownsTitleTMP.Text = localization.Translate(CrownsTerm);
        towersTitleTMP.Text = localization.Translate(TowersTerm);
        duplicateCrownsTMP.Text = localization.Translate(DuplicateCrownsTerm);
        duplicatedCrownsTMP.Text = localization.Translate(DuplicatedCrownsTerm);
        bestTitleTMP.Text = localization.Translate(BestTerm);
        newRecordTMP.Text = localization.Translate(NewRecordTerm);
    }

    protected override void OnEnable()
    {
        var mode = AW_GameMode.instance;
        runScore = mode.currentScore;
        runCrowns = mode.currentCrowns;
        ApplyTheme(ScreenStyle.Accent(mode.currentTheme));

        SetAdvertShown(watched: false);
        var save = AW_PersistenceManager.instance.saveData;
        // Falls back to 0 when no dragon is set, so the score is still recorded.
        int dragonId = mode.currentDragon?.id ?? 0;
        // Must be read before RecordScore, which may raise the saved best; read afterwards, a
        // record run would show its own score as the old best.
        bestBefore = save.GetHighscore();
        isNewRecord = PostgameRecords.RecordScore(save, dragonId, runScore);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Tag}towers {runScore}, crowns {runCrowns}, best before {bestBefore}{(isNewRecord ? ", a new record" : "")}"));

        clicks ??= new ClickBindings()
            .On(duplicateCrownsButton, DuplicateCrownsButtonPressed)
            .On(leaderboardButton, LeaderboardButtonPressed)
            .On(homeButton, HomeButtonPressed)
            .On(shareButton, ShareButtonPressed);
        clicks.Bind();
        // Comes after runScore, runCrowns and bestBefore are set, because the counters and the
        // best score start from them.
        Show();

        PostgameRecords.Report(save, AW_GameServicesManager.instance, runScore, runCrowns, mode.currentRoyals, mode.currentDestroyedTowers, mode.currentWorld);

        // The screen's changes to the record are written now, not only when the player next leaves.
        AW_PersistenceManager.instance.SaveGame();
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Update()
    {
        // Compared once per frame, so a count that jumps from 10 to 14 between two frames asks for
        // one tick, not four.
        if (shownScore != counterScore)
        {
            counterScore = shownScore;
            OnScoreCounterChange();
        }

        if (shownCrowns != counterCrowns)
        {
            counterCrowns = shownCrowns;
            OnCrownsCounterChange();
        }

        // The cap lands exactly on the limit, which passes the "less than" test in
        // HomeButtonPressed: 0.49 plus a frame of 0.02 gives 0.5, and home opens up.
        canGoBackTimer = MathF.Min(canGoBackTimerLimit, canGoBackTimer + Time.UnscaledDeltaTime);
        UpdateBestMoment();

        var input = Runtime.Input;
        // While a video is showing, back is left unconsumed and does not leave the screen.
        // Otherwise it is consumed even when HomeButtonPressed refuses it for coming too early.
        if (input.BackPressed && !AW_AdvertisingManager.instance.IsShowing)
        {
            input.ConsumeBack();
            HomeButtonPressed();
        }
    }

    /// <summary>
    /// The reward kind is not checked, as this screen asks for DuplicateCrowns only.
    /// </summary>
    public void AdvertWatched(AW_AdvertisingManager.AdRewardType reward) => AdWatched();

    /// <summary>Nothing is paid; the offer stays for another try.</summary>
    public void AdvertNotWatched(AW_AdvertisingManager.AdRewardType reward, bool failed) => advertPending = false;

    void Tick()
    {
        // Skips the tick while the interface source is busy, so fast counting does not stack
        // sounds or cut off a button's click.
        if (!AW_AudioManager.instance.UISource.IsPlaying)
        {
            AW_AudioManager.instance.PlayAudioClip(ClipNames.ScoreCounter);
        }
    }

    static readonly ColorF Done = ColorF.FromHex("#2BB673");

    /// <summary>
    /// Switches the crowns button between offer and paid. It reads runCrowns, so OnEnable must set
    /// that first.
    /// </summary>
    void SetAdvertShown(bool watched)
    {
        if (watched)
        {
            duplicateCrownsImage.Color = Done;
            // The button is disabled further down, and a white tint keeps the disabled state from
            // discolouring the green.
            duplicateCrownsButton.DisabledTint = ColorF.White;
        }

        watchAdIcon.GameObject.SetActive(!watched);
        duplicateCrownsTMP.GameObject.SetActive(!watched);
        okAdIcon.GameObject.SetActive(watched);
        duplicatedCrownsTMP.GameObject.SetActive(watched);
        duplicateCrownsButton.Interactable = !watched;

        // A run without crowns has nothing to double: no video is offered for it.
        duplicateCrownsButton.GameObject.SetActive(runCrowns > 0);
    }

    void CountTo(Label label, int from, int to, Action<AW_UIPostgame, int> shown)
    {
        label.Text = numbers.Of(from);
        // Writes the start value at once, so neither the label nor the field keeps an old number
        // until the tween's first step; a leftover shownScore could set off the record's moment
        // early.
        shown(this, from);
        // The label is the tween's target, which is how AdWatched finds and completes the crowns'
        // count without touching the towers' one.
        Tweens.Value(from, to, CountSeconds, v =>
        {
            shown(this, v);
            label.Text = numbers.Of(v);
        }).SetTarget(label).SetUnscaledTime();
    }

    static void Grow(Button button, float seconds)
    {
        var t = button.Transform;
        // Killing is enough here, since From puts the scale back to zero whatever size the old
        // tween left.
        t.KillTweens();
        t.TweenScale(1f, seconds).From(Vector3.Zero).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}

/*
 * Turns the mystery eggs still held in the save into real eggs, counts the run's eggs by rarity
 * and animates the totals. Start does this in order: draw and save, count, show, and only then
 * release the press guard. The list of drawn ids belongs to the game mode, so ids already in it
 * are counted together with the ones added here. Leaving goes through one method, reached from the
 * button or the back key, and the guard makes it act once.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Mystery;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>
/// The summary of a run of mystery eggs: every mystery egg still waiting is drawn at once and saved in one
/// go, then the eggs of the run are counted by rarity; the button goes back where the run started.
/// </summary>
public sealed class AW_EggSummaryManager : Component
{
    public const string Tag = "<b><color=orange>EGG SUMMARY ► </color></b>";

    /// <summary>
    /// Slot r holds the count for egg id r + 1, the same order as the tiles.
    /// </summary>
    public int[] _counters = new int[6];
    public int _totalCounter;
    public float _duration = 0.25f;
    /// <summary>
    /// Starts true so that a press before Start has finished drawing and counting is ignored; it
    /// turns true again on the way out.
    /// </summary>
    public bool _isPressed = true;
    /// <summary>
    /// Holds back the back key for the first half second; the on-screen button does not wait for
    /// it.
    /// </summary>
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;

    ClickBindings? clicks;

    public Button _skipButton { get; set; } = null!;

    public Label _skipButtonTMP { get; set; } = null!;

    public Label _eggsObtainedTMP { get; set; } = null!;

    public Label _totalEggCounterTMP { get; set; } = null!;

    public Label _totalTitleTMP { get; set; } = null!;

    public Label _hintTMP { get; set; } = null!;

    /// <summary>Common … Mythic.</summary>
    public EggSummaryTile[] _tiles { get; set; } = [];

    public Button oddsButton { get; set; } = null!;

    public AW_OddsSheet oddsSheet { get; set; } = null!;

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    ILocalization Texts => Runtime.Services.Get<ILocalization>();

    /// <summary>How many of each rarity egg (ids 1..6) a run drew; other ids are not counted.</summary>
    public static int[] CountByRarity(IEnumerable<int> eggIDs)
    {
        var counts = new int[6];
        foreach (int id in eggIDs)
        {
            // Ids outside 1 to 6 are skipped before indexing, which keeps the index in range. For
            // ids 1, 1, 3, 9 the result is 2, 0, 1, 0, 0, 0, and the total shown is 3 rather than
            // 4.
            if (id is >= 1 and <= 6)
            {
                counts[id - 1]++;
            }
        }

        return counts;
    }

    public void ReturnToPreviousScene()
    {
        var manager = AW_GameManager.instance;
        if (_isPressed || manager.isChangingState)
        {
            return;
        }

        // Set before the route is taken, so a second press in the meantime returns at the guard
        // above.
        _isPressed = true;
        ButtonFeedback.Play(_skipButton.Transform, "Click", ButtonFeedback.DefaultPunch);
        MysteryEggRoutes.Go(MysteryEggRoutes.Back(AW_GameMode.instance.fromMysteryEggScene), manager);
    }

    protected override void OnEnable()
    {
        // The bindings are made on the first enable and reused afterwards; enabling binds them and
        // disabling unbinds them, so handlers do not pile up.
        clicks ??= new ClickBindings().On(_skipButton, ReturnToPreviousScene).On(oddsButton, ShowOdds);
        clicks.Bind();
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Start()
    {
        var texts = Texts;
        _eggsObtainedTMP.Text = texts.Translate(RewardTerms.EggsObtained);
        _totalTitleTMP.Text = texts.Translate(RewardTerms.Total);
        _hintTMP.Text = texts.Translate(RewardTerms.ToTheNests);
        _skipButtonTMP.Text = texts.Translate(RewardTerms.SummaryContinue);
        AW_AudioManager.instance.CrossFadeUISource();

        var mode = AW_GameMode.instance;
        DrawWaitingEggs(mode.eggObtainedIDs);
        // Checked after the draw, because the draw itself may have filled the list. With nothing
        // to show the player is sent home, while the rest of Start still runs with zero counts.
        if (mode.eggObtainedIDs.Count == 0)
        {
            AW_GameManager.instance.Home(false);
        }

        _counters = CountByRarity(mode.eggObtainedIDs);
        _totalCounter = _counters.Sum();
        ShowCounts();
        _isPressed = false;
    }

    protected override void Update()
    {
        if (canGoBackTimer < canGoBackTimerLimit)
        {
            canGoBackTimer += Time.DeltaTime;
            return;
        }

        // While the odds sheet is open the back key is left unconsumed here, so it does not also
        // leave the summary.
        if (!oddsSheet.IsShown && _skipButton.Interactable && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            ReturnToPreviousScene();
        }
    }

    /// <summary>Every mystery egg still held becomes an egg, and the record is saved once for all of them.</summary>
    void DrawWaitingEggs(List<int> drawn)
    {
        var save = Save;
        var database = Runtime.Game.Database;
        // The number is read once before the loop, because the loop takes eggs off the save as it
        // goes.
        int waiting = save.misteryEggs;
        for (int i = 0; i < waiting; i++)
        {
            Log.Info($"{Tag}GENERATING MYSTERY EGG WITHOUT SAVING...");
            var egg = AW_EggManager.GetEggFromMisteryEgg(database, Random);
            // The held egg is taken off before the null check, so a draw that yields nothing still
            // uses one up and adds no id.
            save.RemoveMisteryEgg();
            if (egg is null)
            {
                continue;
            }

            save.AddEggWithoutSaving(egg);
            drawn.Add(egg.id);
        }

        AW_PersistenceManager.instance.SaveGame();
    }

    void ShowCounts()
    {
        UITweens.CountUp(_totalEggCounterTMP, 0, _totalCounter, _duration);
        // Stops at the shorter of the two arrays, so a missing tile does not cause an index error.
        for (int r = 0; r < _tiles.Length && r < _counters.Length; r++)
        {
            var tile = _tiles[r];
            int count = _counters[r];
            tile.Counter.Text = "×0";
            if (count <= 0)
            {
                tile.Egg.Color = ColorF.White.WithAlpha(0.22f);
                tile.Counter.Color = tile.Counter.Color.WithAlpha(0.35f);
                continue;
            }

            // Starts as faint as an egg with no count, then rises to full opacity while the number
            // counts up beside it.
            tile.Egg.Color = ColorF.White.WithAlpha(0.22f);
            Tweens.To(tile.Egg, static e => e.Color.A, static (e, a) => e.Color = e.Color.WithAlpha(a), 1f, _duration).SetUnscaledTime();
            Tweens.Value(0, count, _duration, v => tile.Counter.Text = "×" + v.ToString(CultureInfo.InvariantCulture)).SetTarget(tile.Counter).SetUnscaledTime();
            var t = tile.Background.Transform;
            t.LocalScale = new Vector3(0.7f);
            // Tiles pop in one after another, 0.08 s apart. The sixth, r = 5, starts after 0.4 s
            // and settles at 1 s. Unscaled time keeps this running whatever the game's time scale.
            t.TweenScale(1f, 0.6f).SetEase(Ease.OutBack).SetDelay(0.08f * r).SetUnscaledTime();
        }

        AW_AudioManager.instance.PlayAudioClip("Success_2");
    }

    /// <summary>
    /// The table is handed over as a function, so it is not built at this point.
    /// </summary>
    void ShowOdds() => oddsSheet.ShowFrom(oddsButton, ButtonFeedback.DefaultPunch, () => OddsTables.MysteryEgg(Runtime.Game.Database, Texts));
}

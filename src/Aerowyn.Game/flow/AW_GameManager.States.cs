/*
 * Opens the game's screens, one method for each. A method first prepares the session or save data
 * its screen reads, then usually calls Enter, which saves if asked, starts the cross-fade and
 * hands the state change to a waiting sequence. Title, DragonSelection and Gameplay instead change
 * the state directly. Some calls end on another screen: Home can lead to the daily bonus or a
 * mistery egg, Postgame to Home, and RateUs to Nest. EnterByName reaches the same methods from
 * text.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Flow.Notices;

namespace Aerowyn.Game.Flow;

/// <summary>The state-entry operation of every screen.</summary>
public sealed partial class AW_GameManager
{
    public const string DraconianArrivalAchievement = AW_Achievements.DraconianArrival;
    public const string ScreenFailedKey = "screen-failed:";

    /// <summary>
    /// Looked up on each use rather than stored, so the current instance is the one that answers.
    /// </summary>
    static AW_PersistenceManager Persistence => AW_PersistenceManager.instance;

    static AW_GameMode Mode => AW_GameMode.instance;

    public void Title()
    {
        goToTitleControl = true;
        loadingState = LoadingState.Success;
        DelayedTitle();
    }

    /// <summary>
    /// The title shares the Home scene, so only the state tells them apart, and it is set before
    /// the fade starts.
    /// </summary>
    public void DelayedTitle()
    {
        Persistence.SaveGame();
        ChangeState(GameState.Title);
        CrossFade(SceneNames.Home, false);
    }

    /// <summary>
    /// Goes home unless something is waiting first. The detours are checked on each call, so a
    /// player with an uncollected bonus and two eggs gets the bonus now and the eggs on a later
    /// call.
    /// </summary>
    public void Home(bool isLight)
    {
        var services = AW_GameServicesManager.instance;
        if (services.IsAvailable)
        {
            services.UnlockAchievement(DraconianArrivalAchievement);
        }

        var save = Persistence.saveData;
        if (!save.dailyBonusCollected)
        {
            DailyBonus();
            return;
        }

        if (save.misteryEggs > 0)
        {
            MisteryEggOpening();
            return;
        }

        // Reached only when no detour was taken; on a detour the list is kept and this method
        // saves nothing.
        Mode.eggObtainedIDs.Clear();
        Enter(GameState.Home, SceneNames.Home, isLight, saveFirst: true);
    }

    public void Settings(bool isLight) => Enter(GameState.Settings, SceneNames.Settings, isLight, saveFirst: false);

    public void Nest(bool isLight) => Enter(GameState.Nest, SceneNames.Nest, isLight, saveFirst: true);

    public void EggOpening() => Enter(GameState.EggOpening, SceneNames.EggOpening, false, saveFirst: true);

    public void Store(bool isLight)
    {
        Mode.eggObtainedIDs.Clear();
        Enter(GameState.Store, SceneNames.Store, isLight, saveFirst: false);
    }

    public void DragonSelection()
    {
        ChangeState(GameState.DragonSelection);
        CrossFade(SceneNames.DragonSelection, false);
    }

    /// <summary>The first tap of a run: the state changes at once, with no scene change.</summary>
    public void Gameplay() => ChangeState(GameState.Gameplay);

    /// <summary>Back to the home scene, then straight on with the run: both changes end in the same frame, Home first.</summary>
    public void Revived()
    {
        CrossFade(SceneNames.Home, false);
        // The order of these two sequences decides the order of the states, so they must not be
        // swapped.
        StartSequence(WaitAndChangeState(GameState.Home));
        StartSequence(WaitAndChangeState(GameState.Revived));
    }

    public void Postgame()
    {
        var mode = Mode;
        // Both must be zero or less to skip the results: a run with no score but 3 crowns still
        // gets its postgame screen. A skipped run does not count towards the quests.
        if (mode.currentScore <= 0 && mode.currentCrowns <= 0)
        {
            Home(false);
            mode.RandomWorld();
            return;
        }

        // The finished run is counted first, then the single-game progress is cleared, and Enter
        // saves last so that the file holds both changes.
        Persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.PlayGames, -1, 1);
        Persistence.ResetSingleGameQuestsProgress();
        Enter(GameState.Postgame, SceneNames.Postgame, false, saveFirst: true);
    }

    public void Quests(bool isLight) => Enter(GameState.Quests, SceneNames.Quests, isLight, saveFirst: false);

    public void MisteryEggOpening()
    {
        // Home has already checked this, but EnterByName comes here directly. Without an egg
        // nothing happens, and EnterByName still returns true.
        if (Persistence.saveData.misteryEggs <= 0)
        {
            return;
        }

        // Must be read before Enter, since the cross-fade replaces the active scene.
        Mode.fromScene = Runtime.Scenes.ActiveScene.Name;

        Enter(GameState.MisteryEggOpening, SceneNames.MisteryEggOpening, true, saveFirst: false);
    }

    public void Progression(bool isLight)
    {
        Mode.eggObtainedIDs.Clear();
        Enter(GameState.Progression, SceneNames.Progression, isLight, saveFirst: false);
    }

    public void EggObtained(int eggObtainedID)
    {
        var mode = Mode;
        // The id and the scene left behind are stored before the fade is requested, so they are in
        // place when the new screen opens.
        mode.eggObtainedID = eggObtainedID;
        mode.fromScene = AW_TransitionManager.instance.currentScene;

        Enter(GameState.EggObtained, SceneNames.EggObtained, true, saveFirst: false);
        // The save comes after Enter here, which is why saveFirst is false.
        Persistence.SaveGame();
    }

    public void RateUs(bool fromNest)
    {
        // On its own (after an egg opening) the screen comes up at most once a session.
        if (fromNest && !AW_RateUsManager.instance.MayOfferOnItsOwn)
        {
            Nest(false);
            return;
        }

        if (fromNest)
        {
            // Changed in memory only; this method does not save, so it reaches the file with a
            // later save.
            Persistence.saveData.hasWatchedRateUsPopup = true;
        }

        // Marked for both routes, so a direct opening is recorded too.
        AW_RateUsManager.instance.MarkShown();
        Enter(GameState.RateUs, SceneNames.RateUs, true, saveFirst: false);
    }

    public void DailyBonus() => Enter(GameState.DailyBonus, SceneNames.DailyBonus, true, saveFirst: false);

    public void EggSummary() => Enter(GameState.EggSummary, SceneNames.EggSummary, true, saveFirst: false);

    public void HowToPlay(bool isLight) => Enter(GameState.HowToPlay, SceneNames.HowToPlay, isLight, saveFirst: false);

    public void HowToPlayPowerups(bool isLight) => Enter(GameState.HowToPlayPowerups, SceneNames.HowToPlayPowerups, isLight, saveFirst: false);

    public void DonutObtained(bool isLight) => Enter(GameState.DonutObtained, SceneNames.DonutObtained, isLight, saveFirst: false);

    public void CloudSave(bool isLight) => Enter(GameState.CloudSave, SceneNames.CloudSave, isLight, saveFirst: false);

    /// <summary>A screen that failed to open: straight back to the home screen (none of its detours), where the player is told.</summary>
    public void ReturnHomeAfterFailure(string failedScene)
    {
        Log.Warning($"{Tag}The {failedScene} screen did not open; back home.");
        Mode.eggObtainedIDs.Clear();
        // Enter is called directly because Home could turn off to the bonus or egg screen.
        Enter(GameState.Home, SceneNames.Home, false, saveFirst: true);
        // The scene's name is part of the key, so failures of different screens have different
        // keys.
        Runtime.Game.Notices.Post(new PlayerNotice(ScreenFailedKey + failedScene, "S_NOTICE.SCREEN_FAILED_TITLE", "S_NOTICE.SCREEN_FAILED_TEXT", failedScene));
    }

    /// <summary>Enters a state by name, through its normal entry operation (the developer's --goto).</summary>
    public bool EnterByName(string state)
    {
        // TryParse also accepts numbers, so a number that matches no state gets past this check
        // and ends in the default below, returning false without a warning.
        if (!Enum.TryParse<GameState>(state, ignoreCase: true, out var target))
        {
            Log.Warning($"{Tag}There is no game state '{state}'.");
            return false;
        }

        switch (target)
        {
            case GameState.Title: Title(); break;
            case GameState.Home: Home(false); break;
            case GameState.Settings: Settings(false); break;
            case GameState.Nest: Nest(false); break;
            case GameState.EggOpening: EggOpening(); break;
            case GameState.Store: Store(false); break;
            case GameState.DragonSelection: DragonSelection(); break;
            case GameState.Gameplay: Gameplay(); break;
            case GameState.Revived: Revived(); break;
            case GameState.Postgame: Postgame(); break;
            case GameState.Quests: Quests(false); break;
            case GameState.MisteryEggOpening: MisteryEggOpening(); break;
            case GameState.Progression: Progression(false); break;
            case GameState.EggObtained: EggObtained(1); break;
            case GameState.RateUs: RateUs(false); break;
            case GameState.DailyBonus: DailyBonus(); break;
            case GameState.EggSummary: EggSummary(); break;
            case GameState.HowToPlay: HowToPlay(false); break;
            case GameState.HowToPlayPowerups: HowToPlayPowerups(false); break;
            case GameState.DonutObtained: DonutObtained(false); break;
            case GameState.CloudSave: CloudSave(false); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// The common path of most screens. Saving comes first so that the file holds the state of
    /// things before the screen changes; callers pass false when they do not need that or save
    /// themselves.
    /// </summary>
    void Enter(GameState state, string scene, bool isLight, bool saveFirst)
    {
        if (saveFirst)
        {
            Persistence.SaveGame();
        }

        CrossFade(scene, isLight);
        StartSequence(WaitAndChangeState(state));
    }

    static void CrossFade(string scene, bool isLight) => AW_TransitionManager.instance.CrossFadeScene(scene, isLight);
}

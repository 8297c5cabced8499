using Aerowyn.Engine.Core;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flow;

/// <summary>
/// The current run and the small hand-over state screens pass to each other: counters, the dragon,
/// world and theme, difficulty, revive eligibility, pause and time scale.
/// </summary>
public sealed class AW_GameMode : SingletonBehaviour<AW_GameMode>
{
    // The run's state is plain public data read by every screen.
    public int currentScore;
    public int currentCrowns;
    public int currentRoyals;
    public int currentDestroyedTowers;

    /// <summary>Chests broken, mystery eggs and stellar donuts taken in this run.</summary>
    public int currentChests;
    public int currentMysteryEggs;
    public int currentStellarDonuts;
    public AW_Dragon? currentDragon;
    public AW_World? currentWorld;
    public AW_Theme? currentTheme;
    public AW_World? initialWorld;
    public int difficulty;
    public bool adReviveAvailable = true;
    public float currentTimeScale = 1f;
    public bool isPaused;
    public AW_EggItem? currentOpeningEgg;
    public string fromScene = "";
    public float latestScrollValue = 1f;
    public bool shouldUseLatestScrollValue;
    public int eggObtainedID;
    public List<int> eggObtainedIDs = [];
    public string fromMysteryEggScene = "";
    public AW_PowerUp? currentPowerUp;
    public int currentNest;
    public int auxCounter;
    public AW_Chest[] treasureChests = [];
    public float blizzardSlowValue;

    /// <summary>How many times the dragon's skill acted in this run (for the run's summary).</summary>
    public int currentSkillFires;

    /// <summary>How many times the moment of the dragon's skill came up in this run (for the developer's run summary).</summary>
    public int currentSkillMoments;

    /// <summary>Counts a moment of the dragon's skill met outside the dragon (a draw, a power-up's time), and its use when it acted.</summary>
    public void SkillCameUp(bool fired)
    {
        currentSkillMoments++;
        if (fired)
        {
            currentSkillFires++;
        }
    }

    public event Action<int>? OnCurrentScoreChange;

    public event Action<int>? OnCurrentCrownsChange;

    public void AddCurrentScore(int scoreToAdd)
    {
        var persistence = AW_PersistenceManager.instance;
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetTowers, -1, 1);
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetTowersSingleGame, -1, 1);
        currentScore += scoreToAdd;
        AW_AudioManager.instance.PlayAudioClip("Score");
        OnCurrentScoreChange?.Invoke(currentScore);
    }

    public void AddCurrentCrowns(int crownsToAdd)
    {
        currentCrowns += crownsToAdd;
        OnCurrentCrownsChange?.Invoke(currentCrowns);
    }

    public void AddCurrentRoyals(int royalsToAdd) => currentRoyals += royalsToAdd;

    public void AddCurrentDestroyedTowers(int towersToAdd) => currentDestroyedTowers += towersToAdd;

    public void ResetCurrentCurrencies()
    {
        currentScore = 0;
        currentCrowns = 0;
        currentRoyals = 0;
        currentDestroyedTowers = 0;
        currentChests = 0;
        currentMysteryEggs = 0;
        currentStellarDonuts = 0;
        currentSkillFires = 0;
        currentSkillMoments = 0;
    }

    public void ResetDifficulty() => difficulty = 0;

    public bool CanWatchAdRevive() => adReviveAvailable;

    /// <summary>A new world and theme for the home screen; the course rebuilds for it.</summary>
    public void RandomWorld()
    {
        var worlds = Runtime.FindFirst<AW_WorldManager>() ?? AW_WorldManager.Detached(Random, Runtime.Game.Database);
        currentWorld = worlds.RandomWorld();
        currentTheme = worlds.RandomTheme();
        Runtime.FindFirst<AW_TileManager>()?.ChangeWorld();
    }

    public void Pause()
    {
        // A second pause must not store the paused scale of 0 as the one to come back to.
        if (isPaused)
        {
            return;
        }

        AW_AudioManager.instance.TransitionToMuffedSnapshot();
        Runtime.FindFirst<AW_PowerUpManager>()?.CompleteTimeScaleTween();
        currentTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        isPaused = true;
    }

    public void Unpause()
    {
        Time.TimeScale = currentTimeScale;
        isPaused = false;
    }

    protected override void OnAwake()
    {
        var database = Runtime.Game.Database;
        if (currentWorld is null && database.worlds.Count > 0)
        {
            currentWorld = database.GetWorld(0) ?? database.worlds[0];
            currentTheme = currentWorld.themes.Count > 0 ? currentWorld.themes[0] : null;
            treasureChests = [.. database.chests];
        }

        currentDragon ??= database.dragons.Count > 0 ? database.dragons[0] : null;
        initialWorld = currentWorld;
        var audioRun = Runtime.Game.AudioRun;
        audioRun.IsPaused = () => isPaused;
        audioRun.CurrentWorldId = () => currentWorld?.id ?? -1;
        audioRun.CurrentWorldMusic = () => currentWorld?.audioClip;
    }

    protected override void OnDestroyed() => Runtime.Game.AudioRun.Reset();
}

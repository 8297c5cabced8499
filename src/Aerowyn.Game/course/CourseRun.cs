using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Course;

/// <summary>
/// What the course reads of the current run and reports to it, in one place: the run's world, score and
/// counters, the dragon's skill and level, the running power-up, the records, and the world manager that
/// draws rift destinations. Scene look-ups are made once and kept while the object lives.
/// </summary>
public sealed class CourseRun(Component owner)
{
    AW_WorldManager? worlds;
    AW_WorldManager? detachedWorlds;
    AW_PowerUpManager? powerUps;
    AW_UIManager? ui;

    public static AW_GameMode Mode => AW_GameMode.instance;

    public static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    public int CurrentScore => Mode.currentScore;

    /// <summary>Rifts entered in this run.</summary>
    public int Difficulty => Mode.difficulty;

    public AW_World? CurrentWorld => Mode.currentWorld;

    /// <summary>The world manager of the scene (or one of its own when the scene has none, as in a bare test row).</summary>
    public AW_WorldManager Worlds => Live(ref worlds) ?? (detachedWorlds ??= AW_WorldManager.Detached(owner.Random, owner.Runtime.Game.Database));

    /// <summary>Id of the running power-up, or −1 (also where no power-up manager plays along).</summary>
    public int CurrentPowerUp => Live(ref powerUps)?.GetCurrentPowerUp() ?? -1;

    public int ActivePowerUpPower => Live(ref powerUps)?.activePowerUp?.power ?? 0;

    /// <summary>
    /// A run is on: the game is in <c>Gameplay</c>, or the developer tour of the course plays it as if it were (the
    /// tour has no game manager, so it is asked for only where it may be missing).
    /// </summary>
    public static bool InGameplay(Runtime runtime) =>
        AW_GameManager.instanceOrNull?.gameState == GameState.Gameplay || runtime.Services.TryGet<Dev.CourseTourRun>() is not null;

    public void AddCurrentScore(int score) => Mode.AddCurrentScore(score);

    /// <summary>Flags a record on the HUD, when the scene has one.</summary>
    public void ShowHighscore(bool isGlobal) => Live(ref ui)?.UIGameplay?.ShowHighscore(isGlobal);

    /// <summary>The current dragon's best score.</summary>
    public int DragonHighscore()
    {
        var entries = Save.dragonPersistence;
        int index = (Mode.currentDragon?.id ?? 1) - 1;
        return index >= 0 && index < entries.Length ? entries[index].highscore : 0;
    }

    public int OverallHighscore() => Save.GetHighscore();

    public TileDrawConditions DrawConditions()
    {
        var mode = Mode;
        var dragon = mode.currentDragon;
        int level = dragon is null ? 0 : Save.GetDragonShards(dragon.id);
        return new TileDrawConditions(dragon?.skill, level, mode.currentScore, mode.auxCounter, CurrentPowerUp);
    }

    T? Live<T>(ref T? cached)
        where T : Component
    {
        if (cached is null || cached.IsDestroyed)
        {
            cached = owner.Runtime.FindFirst<T>();
        }

        return cached;
    }
}

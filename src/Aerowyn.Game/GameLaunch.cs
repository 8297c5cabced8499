using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Flow;
using Aerowyn.Platform;

namespace Aerowyn.Game;

/// <summary>What the command line asks of the game itself.</summary>
public sealed class GameLaunch
{
    /// <summary>The states <c>--goto</c> can enter (every state but the boot).</summary>
    public static IReadOnlyList<string> GotoStates { get; } = Enum.GetNames<GameState>().Where(n => n != nameof(GameState.Boot)).ToArray();

    /// <summary>The developer scenes <c>--scene</c> can open, in order.</summary>
    public static IReadOnlyList<string> DeveloperScenes => DeveloperSceneCatalog.Find(DeveloperAssemblies).Select(s => s.SceneName).ToArray();

    /// <summary>The assemblies whose developer scenes the game offers.</summary>
    internal static System.Reflection.Assembly[] DeveloperAssemblies => [typeof(IDeveloperScene).Assembly, typeof(GameEntry).Assembly, typeof(DesktopPlatform).Assembly];

    /// <summary>With developer aids on: the game state to enter once booted.</summary>
    public string? GotoState { get; init; }

    /// <summary>With developer aids on: a developer scene to open instead of the game.</summary>
    public string? DeveloperScene { get; init; }

    /// <summary>With developer aids on: the id of the world the run starts in.</summary>
    public int? StartWorld { get; init; }

    /// <summary>With developer aids on: the dragon flown this session (owned for it; the record is not changed).</summary>
    public int? DragonId { get; init; }

    /// <summary>With developer aids on: a bot plays the run for this many points (int.MaxValue: for ever).</summary>
    public int? AutopilotColumns { get; init; }

    /// <summary>With developer aids on: the power-up every pickup offers until the dragon has taken it once.</summary>
    public int? PowerUpId { get; init; }

    /// <summary>With developer aids on: this many seeded autopilot runs, then random presses on every state, then a report (<c>--soak N</c>).</summary>
    public int? SoakRuns { get; init; }

    /// <summary>With developer aids on: a profile with no record starts from the sample save.</summary>
    public bool SampleSave { get; init; }

    /// <summary>With developer aids on: once the title is up, print how long the start took and quit.</summary>
    public bool ReportBoot { get; init; }
}

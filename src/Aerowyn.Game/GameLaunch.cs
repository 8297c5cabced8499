namespace Aerowyn.Game;

/// <summary>What the command line asks of the game itself.</summary>
public sealed class GameLaunch
{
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

    /// <summary>With developer aids on: a profile with no record starts from the sample save.</summary>
    public bool SampleSave { get; init; }
}

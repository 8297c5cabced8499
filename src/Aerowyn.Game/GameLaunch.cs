namespace Aerowyn.Game;

/// <summary>What the command line asks of the game itself.</summary>
public sealed class GameLaunch
{
    /// <summary>With developer aids on: the game state to enter once booted.</summary>
    public string? GotoState { get; init; }

    /// <summary>With developer aids on: a developer scene to open instead of the game.</summary>
    public string? DeveloperScene { get; init; }

    /// <summary>With developer aids on: a profile with no record starts from the sample save.</summary>
    public bool SampleSave { get; init; }

    /// <summary>With developer aids on: once the title is up, print how long the start took and quit.</summary>
    public bool ReportBoot { get; init; }
}

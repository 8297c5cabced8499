using Aerowyn.Engine.IO;

namespace Aerowyn.Engine.Core;

/// <summary>How a runtime is set up: where files go, the random seed, developer aids.</summary>
public sealed class RuntimeOptions
{
    public AppPaths? Paths { get; init; }

    public ulong? Seed { get; init; }

    public bool DeveloperMode { get; init; }

    public bool Headless { get; init; }

    /// <summary>The calendar clock; by default the system clock in a window and a simulated one headless.</summary>
    public IWallClock? WallClock { get; init; }
}

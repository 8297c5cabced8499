namespace Aerowyn.Engine.Hosting;

/// <summary>How the window host opens and runs its window.</summary>
public sealed class WindowHostOptions
{
    public string Title { get; init; } = "Aerowyn";

    /// <summary>Open in a window even when full screen was remembered.</summary>
    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Write the last frame here as PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where size and position are remembered; null to forget.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>Where F12 screenshots go.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>A script whose screenshot lines the host carries out.</summary>
    public Input.ScriptedInputSource? Script { get; init; }

    /// <summary>The window's icon.</summary>
    public Art.PixelBuffer? Icon { get; init; }

    /// <summary>Requests from a second start of the game to bring this window forward.</summary>
    public IO.InstanceBeacon? Beacon { get; init; }
}

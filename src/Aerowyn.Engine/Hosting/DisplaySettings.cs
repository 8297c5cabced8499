namespace Aerowyn.Engine.Hosting;

/// <summary>What the game may ask of the display; the window host applies changes each frame.</summary>
public sealed class DisplaySettings
{
    /// <summary>Frames per second to aim for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Fraction of the window's resolution the picture is rendered at (0.25..1).</summary>
    public float RenderScale { get; set; } = 1f;

    public bool VSync { get; set; } = true;

    public bool Fullscreen { get; set; }
}

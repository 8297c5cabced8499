using SkiaSharp;

namespace Aerowyn.Engine.Art;

/// <summary>One picture to paint: its texture name, size in pixels and the drawing code.</summary>
public sealed record PaintJob(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public PixelBuffer Paint() => Painter.Paint(Width, Height, Draw);
}

using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Where a pass draws: the canvas rectangle in the current render target's pixels (top-left
/// origin) and the pixels per reference pixel there.
/// </summary>
public sealed class RenderContext
{
    public RenderContext(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public float ViewportX { get; internal set; }

    public float ViewportY { get; internal set; }

    public float ViewportWidth { get; internal set; }

    public float ViewportHeight { get; internal set; }

    /// <summary>Target pixels per reference-canvas pixel.</summary>
    public float Scale => ViewportWidth / ScreenMetrics.ReferenceWidth;

    internal void Set(float x, float y, float width, float height)
    {
        ViewportX = x;
        ViewportY = y;
        ViewportWidth = width;
        ViewportHeight = height;
    }
}

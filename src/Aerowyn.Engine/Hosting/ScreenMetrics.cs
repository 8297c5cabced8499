using System.Numerics;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Maps the 1080 × 1920 portrait reference canvas onto the window: uniform scale, centred,
/// letterboxed on whole pixels. Canvas coordinates run from the bottom left, y up; the window's from
/// the top left.
/// </summary>
public sealed class ScreenMetrics
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public ScreenMetrics(int windowWidth = 1080, int windowHeight = 1920) => Resize(windowWidth, windowHeight);

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>The canvas rectangle in window pixels (top-left origin).</summary>
    public float ViewportX { get; private set; }

    public float ViewportY { get; private set; }

    public float ViewportWidth => ReferenceWidth * Scale;

    public float ViewportHeight => ReferenceHeight * Scale;

    /// <summary>The whole window pixels the canvas covers (top-left origin): where it is drawn, and the rest is letterbox.</summary>
    public (int X, int Y, int Width, int Height) ViewportPixels { get; private set; }

    /// <summary>Safe-area insets in reference pixels (top, bottom), simulating a notch on request.</summary>
    public float SafeInsetTop { get; set; }

    public float SafeInsetBottom { get; set; }

    /// <summary>Raised after the window size changed.</summary>
    public event Action? Changed;

    public void Resize(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        bool changed = windowWidth != WindowWidth || windowHeight != WindowHeight;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        float byWidth = windowWidth / ReferenceWidth;
        float byHeight = windowHeight / ReferenceHeight;
        Scale = MathF.Min(byWidth, byHeight);

        // A letterbox thinner than a pixel would only show as a dim seam along one edge: the canvas then
        // covers the window and spills less than a pixel past the other edge instead.
        float bar = byWidth < byHeight ? windowHeight - ViewportHeight : windowWidth - ViewportWidth;
        if (bar < 1f)
        {
            Scale = MathF.Max(byWidth, byHeight);
        }

        ViewportX = MathF.Round((windowWidth - ViewportWidth) * 0.5f);
        ViewportY = MathF.Round((windowHeight - ViewportHeight) * 0.5f);
        int left = Math.Max(0, (int)ViewportX);
        int top = Math.Max(0, (int)ViewportY);
        // A last column or row the canvas only partly covers is left to the letterbox (a hundredth of a pixel is float noise).
        int right = Math.Min(windowWidth, (int)MathF.Floor(ViewportX + ViewportWidth + 0.01f));
        int bottom = Math.Min(windowHeight, (int)MathF.Floor(ViewportY + ViewportHeight + 0.01f));
        ViewportPixels = (left, top, right - left, bottom - top);
        if (changed)
        {
            Changed?.Invoke();
        }
    }

    /// <summary>Window pixel (top-left origin) to canvas (bottom-left origin).</summary>
    public Vector2 ScreenToCanvas(Vector2 windowPixel)
    {
        float x = (windowPixel.X - ViewportX) / Scale;
        float yDown = (windowPixel.Y - ViewportY) / Scale;
        return new Vector2(x, ReferenceHeight - yDown);
    }

    /// <summary>Canvas (bottom-left origin) to window pixel (top-left origin).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => new(ViewportX + (canvas.X * Scale), ViewportY + ((ReferenceHeight - canvas.Y) * Scale));

    /// <summary>Canvas to window pixels measured from the bottom left.</summary>
    public Vector2 CanvasToScreenYUp(Vector2 canvas)
    {
        var p = CanvasToScreen(canvas);
        return new Vector2(p.X, WindowHeight - p.Y);
    }

    public bool IsInsideCanvas(Vector2 canvas) => canvas.X >= 0 && canvas.Y >= 0 && canvas.X <= ReferenceWidth && canvas.Y <= ReferenceHeight;
}

/*
 * Scales canvas positions and sizes by the context, shifts them by the viewport origin and
 * truncates to whole pixels before drawing through raylib.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering.Developer;

/// <summary>Plain text and bars for developer scenes, in reference-canvas pixels (y down from the top).</summary>
public static class DeveloperText
{
    public static void Draw(RenderContext context, string text, float x, float y, float size, ColorF color)
    {
        float s = context.Scale;
        var (r, g, b, a) = color.ToBytes();
        Raylib.DrawText(text, (int)(context.ViewportX + (x * s)), (int)(context.ViewportY + (y * s)), Math.Max(1, (int)(size * s)), new Color(r, g, b, a));
    }

    public static void Bar(RenderContext context, float x, float y, float width, float height, ColorF color)
    {
        float s = context.Scale;
        var (r, g, b, a) = color.ToBytes();
        // Height is held to at least one pixel so a thin bar stays visible when scaled down; width
        // has no such floor, so an empty bar draws nothing.
        Raylib.DrawRectangle((int)(context.ViewportX + (x * s)), (int)(context.ViewportY + (y * s)), (int)(width * s), Math.Max(1, (int)(height * s)), new Color(r, g, b, a));
    }

    /// <summary>
    /// Fills the viewport rectangle alone, leaving the target outside it untouched.
    /// </summary>
    public static void Clear(RenderContext context, ColorF color)
    {
        var (r, g, b, a) = color.ToBytes();
        Raylib.DrawRectangle((int)context.ViewportX, (int)context.ViewportY, (int)context.ViewportWidth, (int)context.ViewportHeight, new Color(r, g, b, a));
    }
}

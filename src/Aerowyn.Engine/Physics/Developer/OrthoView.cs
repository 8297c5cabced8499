using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>
/// An orthographic window onto the world for developer drawing: <see cref="Centre"/> sits in the
/// middle of the portrait canvas and <see cref="HalfHeight"/> world units reach its top edge.
/// </summary>
public readonly record struct OrthoView(Vector2 Centre, float HalfHeight)
{
    public static OrthoView Default => new(Vector2.Zero, 10f);

    /// <summary>Reference-canvas pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenMetrics.ReferenceHeight * 0.5f / MathF.Max(HalfHeight, 1e-3f);

    /// <summary>World point to canvas (reference pixels, y up from the bottom left).</summary>
    public Vector2 ToCanvas(Vector2 world) =>
        new((ScreenMetrics.ReferenceWidth * 0.5f) + ((world.X - Centre.X) * PixelsPerUnit), (ScreenMetrics.ReferenceHeight * 0.5f) + ((world.Y - Centre.Y) * PixelsPerUnit));

    /// <summary>Canvas point (reference pixels, y up) to world.</summary>
    public Vector2 ToWorld(Vector2 canvas) =>
        Centre + ((canvas - new Vector2(ScreenMetrics.ReferenceWidth * 0.5f, ScreenMetrics.ReferenceHeight * 0.5f)) / PixelsPerUnit);

    /// <summary>World point to the render target's pixels (y down).</summary>
    public Vector2 ToTarget(RenderContext context, Vector2 world)
    {
        var canvas = ToCanvas(world);
        return new Vector2(context.ViewportX + (canvas.X * context.Scale), context.ViewportY + ((ScreenMetrics.ReferenceHeight - canvas.Y) * context.Scale));
    }

    /// <summary>A world length in target pixels.</summary>
    public float ToTargetLength(RenderContext context, float length) => length * PixelsPerUnit * context.Scale;
}

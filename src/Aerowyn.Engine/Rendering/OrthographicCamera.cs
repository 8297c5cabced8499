using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// A 2D camera looking at the world through the portrait canvas: <see cref="OrthographicSize"/> is
/// half the visible height in world units, the object's position is the view's centre and its
/// rotation rolls the view. It can mirror the picture horizontally and/or vertically.
/// </summary>
public sealed class OrthographicCamera : Component
{
    float orthographicSize = 5f;

    /// <summary>Half the visible height in world units (kept above a tiny minimum).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(0.001f, value);
    }

    /// <summary>The colour the view is cleared with before the world is drawn; fully clear skips that fill.</summary>
    public ColorF BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    public bool FlipHorizontal { get; set; }

    public bool FlipVertical { get; set; }

    /// <summary>The main camera of the runtime on this thread, if any.</summary>
    public static OrthographicCamera? Main => Runtime.CurrentOrNull is { } runtime ? WorldRenderer.For(runtime).MainCamera : null;

    /// <summary>Width over height of the view (the canvas is always portrait 9:16).</summary>
    public static float Aspect => ScreenMetrics.ReferenceWidth / ScreenMetrics.ReferenceHeight;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenMetrics.ReferenceHeight * 0.5f / orthographicSize;

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * Aspect, orthographicSize);

    /// <summary>World to reference-canvas pixels (bottom-left origin, y up).</summary>
    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var p = Transform.Position;
            float k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                * Matrix3x2.CreateRotation(-Transform.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateScale(FlipHorizontal ? -k : k, FlipVertical ? -k : k)
                * Matrix3x2.CreateTranslation(ScreenMetrics.ReferenceWidth * 0.5f, ScreenMetrics.ReferenceHeight * 0.5f);
        }
    }

    public Vector2 WorldToCanvas(Vector2 world) => Vector2.Transform(world, WorldToCanvasMatrix);

    public Vector2 CanvasToWorld(Vector2 canvas) => Matrix3x2.Invert(WorldToCanvasMatrix, out var inverse) ? Vector2.Transform(canvas, inverse) : Vector2.Zero;

    /// <summary>World point to the view's 0..1 square (0, 0 at the bottom left).</summary>
    public Vector2 WorldToViewport(Vector2 world) => WorldToCanvas(world) / new Vector2(ScreenMetrics.ReferenceWidth, ScreenMetrics.ReferenceHeight);

    public Vector2 ViewportToWorld(Vector2 viewport) => CanvasToWorld(viewport * new Vector2(ScreenMetrics.ReferenceWidth, ScreenMetrics.ReferenceHeight));

    /// <summary>World point to window pixels (top-left origin), through the letterboxed canvas.</summary>
    public Vector2 WorldToScreen(Vector3 world) => Runtime.Screen.CanvasToScreen(WorldToCanvas(new Vector2(world.X, world.Y)));

    /// <summary>Window pixel (top-left origin) to the world point under it, at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPixel) => new(CanvasToWorld(Runtime.Screen.ScreenToCanvas(screenPixel)), 0);

    /// <summary>World to render-target pixels for a pass drawing into <paramref name="context"/>'s viewport (y down).</summary>
    public Matrix3x2 WorldToTargetMatrix(RenderContext context) => WorldToCanvasMatrix
        * new Matrix3x2(context.Scale, 0, 0, -context.Scale, context.ViewportX, context.ViewportY + context.ViewportHeight);

    /// <summary>True when a circle of <paramref name="radius"/> around <paramref name="world"/> may be on screen.</summary>
    public bool MayBeVisible(Vector2 world, float radius)
    {
        var c = Transform.Position;
        var h = HalfExtents;

        // The view's circumscribed box covers any roll of the camera.
        float reach = MathF.Sqrt((h.X * h.X) + (h.Y * h.Y)) + radius;
        return MathF.Abs(world.X - c.X) <= reach && MathF.Abs(world.Y - c.Y) <= reach;
    }

    protected internal override void OnEnable() => WorldRenderer.For(Runtime).AddCamera(this);

    protected internal override void OnDisable() => WorldRenderer.For(Runtime).RemoveCamera(this);
}

using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>
/// A scenery strip repeated side by side across the view behind the course. It follows the camera by
/// <see cref="parallax"/> across and <see cref="verticalParallax"/> up and down (1 = fixed to the view, 0 = fixed to
/// the world), so nearer strips slide by faster; beyond its outer edge the view is filled with its ground colour.
/// Placed when drawn, from the camera of that frame, so it never lags the camera.
/// </summary>
public sealed class SceneryLayer : Component, IWorldDrawable
{
    public Sprite sprite = null!;

    /// <summary>A plain white picture stretched over the view beyond the strip's edge.</summary>
    public Sprite fillSprite = null!;
    public ColorF tint = ColorF.White;
    public ColorF ground = ColorF.Clear;
    public float parallax = 0.8f;
    public float verticalParallax = 0.9f;

    /// <summary>The strip's lower edge (a hanging strip's upper edge) when the camera stands at height 0.</summary>
    public float edgeY = -4f;

    /// <summary>Hangs from its upper edge and fills the view above it (ceilings).</summary>
    public bool hanging;

    /// <summary>Shifts the repeat, so two strips of the same picture do not line up.</summary>
    public float offsetX;
    public int order;

    /// <summary>Mirrors the strip about its edge, so it hangs below it (a sea's surface seen from under the water).</summary>
    public bool flipY;

    /// <summary>Draws in front, with the course (the sea over the columns' feet), instead of behind it.</summary>
    public bool stage;

    public SortingLayer SortingLayer => stage ? SortingLayer.Stage : SortingLayer.Backdrop;

    public int SortingOrder => order;

    public void Draw(WorldBatch batch)
    {
        var camera = batch.Camera;
        var centre = camera.Transform.Position;
        var half = camera.HalfExtents;
        var size = sprite.WorldSize;
        float width = size.X;
        float edge = edgeY + (centre.Y * verticalParallax);
        float origin = (centre.X * parallax) + offsetX;
        float left = centre.X - half.X - 0.25f;
        float right = centre.X + half.X + 0.25f;
        float x = origin + (MathF.Floor((left - origin) / width) * width);
        var colour = tint;
        for (; x < right; x += width)
        {
            // Overlap each copy by a hair so no seam of background shows between them.
            batch.DrawSprite(sprite, Matrix3x2.CreateScale(1.002f, 1f) * Matrix3x2.CreateTranslation(x, edge), colour, flipY: flipY);
        }

        if (ground.A <= 0f)
        {
            return;
        }

        float viewEdge = hanging ? centre.Y + half.Y + 0.5f : centre.Y - half.Y - 0.5f;
        float overlap = 0.05f;
        float from = hanging ? edge - overlap : edge + overlap;
        float height = hanging ? viewEdge - from : from - viewEdge;
        if (height <= 0f)
        {
            return;
        }

        var fillSize = fillSprite.WorldSize;
        var scale = new Vector2((right - left) / fillSize.X, height / fillSize.Y);
        var at = new Vector2(left, hanging ? from : viewEdge);
        batch.DrawSprite(fillSprite, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at), ground * colour);
    }

    protected override void OnEnable() => WorldRenderer.For(Runtime).Add(this);

    protected override void OnDisable() => WorldRenderer.For(Runtime).Remove(this);
}

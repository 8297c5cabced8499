using System.Numerics;

namespace Aerowyn.Engine.Art;

/// <summary>
/// A region of a texture with a pivot (0..1 from the region's bottom left), a pixels-per-unit size
/// for the world and an optional nine-slice border (left, bottom, right, top in texture pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, float x, float y, float width, float height, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name => Texture.Name;

    public Texture Texture { get; }

    /// <summary>The region in texture pixels (top-left origin, as the picture is stored).</summary>
    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The whole texture, centred pivot.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, Vector4 border = default) => new(texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
}

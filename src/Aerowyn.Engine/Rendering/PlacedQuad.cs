using System.Numerics;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// A picture placed the way raylib draws a texture: the pivot's pixel, the size in pixels, the pivot
/// inside the rectangle, a clockwise rotation in degrees (y down) and whether rows run bottom-up.
/// </summary>
public readonly record struct PlacedQuad(Vector2 Position, Vector2 Size, Vector2 Origin, float RotationDegrees, bool FlipRows)
{
    /// <summary>
    /// Places a picture of <paramref name="size"/> local units with <paramref name="pivot"/> (0..1 from
    /// its bottom left) through <paramref name="localToPixels"/>. Any rotation, scale and mirroring of
    /// the matrix is honoured (skew is not); <paramref name="flipX"/> and <paramref name="flipY"/> mirror about the pivot.
    /// </summary>
    public static PlacedQuad Place(in Matrix3x2 localToPixels, Vector2 size, Vector2 pivot, bool flipX, bool flipY)
    {
        var m = localToPixels;
        float ax = m.M11 * (flipX ? -1 : 1), ay = m.M12 * (flipX ? -1 : 1);
        float bx = m.M21 * (flipY ? -1 : 1), by = m.M22 * (flipY ? -1 : 1);
        float w = MathF.Sqrt((ax * ax) + (ay * ay)) * size.X;
        float h = MathF.Sqrt((bx * bx) + (by * by)) * size.Y;

        // The picture's x axis fixes the rotation; its up axis then either points up the rectangle
        // (the normal case, rows top-down) or down it (a mirror, drawn with rows bottom-up).
        // "Down the rectangle" is the x axis turned a quarter clockwise (y down): (-ay, ax), unnormalised as only its side matters.
        float r = MathF.Atan2(ay, ax);
        bool mirrored = (by * ax) - (bx * ay) > 0;
        var origin = new Vector2(pivot.X * w, mirrored ? pivot.Y * h : (1 - pivot.Y) * h);
        return new PlacedQuad(new Vector2(m.M31, m.M32), new Vector2(w, h), origin, r * 180f / MathF.PI, mirrored);
    }
}

using System.Numerics;

namespace Aerowyn.Engine.UI.Graphics;

/// <summary>
/// The visible part of a filled image in unit coordinates (0..1, y up): a shorter bar for the
/// linear fills, or for the radial fill a fan from the centre that sweeps <c>amount</c> × 360°
/// from the middle of the origin edge, clockwise or not, following the square's border.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points a radial fill needs: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 8;

    /// <summary>The visible rectangle of a linear fill, as (x0, y0, x1, y1) in unit coordinates.</summary>
    public static Vector4 Linear(FillMethod method, FillOrigin origin, float amount)
    {
        amount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        bool fromEnd = origin is FillOrigin.Right or FillOrigin.Top;
        if (method == FillMethod.Horizontal)
        {
            return fromEnd ? new Vector4(1 - amount, 0, 1, 1) : new Vector4(0, 0, amount, 1);
        }

        return fromEnd ? new Vector4(0, 1 - amount, 1, 1) : new Vector4(0, 0, 1, amount);
    }

    /// <summary>Writes the fan's outline (centre first) into <paramref name="points"/>; returns how many points, 0 when nothing shows.</summary>
    public static int Radial(FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        if (amount <= 0 || points.Length < MaxRadialPoints)
        {
            return 0;
        }

        // Angles in degrees, counter-clockwise from +x, around the centre (0.5, 0.5).
        float start = origin switch
        {
            FillOrigin.Bottom => 270,
            FillOrigin.Right => 0,
            FillOrigin.Top => 90,
            _ => 180,
        };
        float sweep = amount * 360f * (clockwise ? -1 : 1);
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = OnSquare(start);

        // Corners sit at 45°, 135°, 225° and 315°; add each one the sweep passes.
        float step = clockwise ? -90 : 90;
        float corner = clockwise ? FloorTo(start - 45, 90) + 45 : CeilTo(start - 45, 90) + 45;
        if (corner == start)
        {
            corner += step;
        }

        float end = start + sweep;
        while (clockwise ? corner > end : corner < end)
        {
            points[n++] = OnSquare(corner);
            corner += step;
        }

        // A full circle ends where it began, closing the fan.
        points[n++] = OnSquare(end);

        return n;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> meets the unit square's border.</summary>
    public static Vector2 OnSquare(float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float k = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + (dir * k);
    }

    static float FloorTo(float v, float step) => MathF.Floor(v / step) * step;

    static float CeilTo(float v, float step) => MathF.Ceiling(v / step) * step;
}

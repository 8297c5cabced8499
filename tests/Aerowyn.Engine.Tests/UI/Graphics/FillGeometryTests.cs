/*
 * Checks the shapes used for partly filled images, worked out in a unit square with Y pointing up.
 * Radial fills are written as polygon points into a buffer from the caller and are judged by area,
 * bounds and exact corners. Bar fills come back as a rectangle of two opposite corners packed into
 * four components.
 */
using System.Numerics;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Engine.Tests.UI.Graphics;

public class FillGeometryTests
{
    /// <summary>
    /// Sums the cross products of neighbouring corners and halves the result, with the modulo
    /// joining the last point to the first. The absolute value makes the winding irrelevant, so
    /// clockwise and counter-clockwise fills compare alike.
    /// </summary>
    static float Area(ReadOnlySpan<Vector2> p)
    {
        float twice = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(twice) * 0.5f;
    }

    [Theory]
    [InlineData(FillOrigin.Top, true)]
    [InlineData(FillOrigin.Top, false)]
    [InlineData(FillOrigin.Bottom, true)]
    [InlineData(FillOrigin.Left, false)]
    [InlineData(FillOrigin.Right, true)]
    public void A_radial_fill_covers_its_share_of_the_square_at_every_eighth(FillOrigin origin, bool clockwise)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        for (int eighth = 1; eighth <= 8; eighth++)
        {
            int n = FillGeometry.Radial(origin, clockwise, eighth / 8f, points);

            // The square has an area of 1, so the filled amount is the expected area itself. The
            // slice matters: the buffer is reused, and entries past the returned count may be left
            // from other rounds.
            Assert.Equal(eighth / 8f, Area(points[..n]), 4);
            Assert.All(points[..n].ToArray(), p => Assert.True(p.X is >= -1e-5f and <= 1.00001f && p.Y is >= -1e-5f and <= 1.00001f));
        }
    }

    [Fact]
    public void A_radial_fill_starts_at_its_origin_and_turns_the_chosen_way()
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        int n = FillGeometry.Radial(FillOrigin.Top, clockwise: true, 0.25f, points);
        // A clockwise quarter from the top runs from the centre to the top middle, the right
        // corner and the right middle.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f)], Rounded(points[..n]));

        n = FillGeometry.Radial(FillOrigin.Bottom, clockwise: false, 0.25f, points);
        // Counter-clockwise from the bottom also turns to the right, so this is the previous shape
        // mirrored.
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 0.5f)], Rounded(points[..n]));

        Assert.Equal(0, FillGeometry.Radial(FillOrigin.Top, true, 0, points));
        // Not-a-number is treated like an empty fill and yields no points.
        Assert.Equal(0, FillGeometry.Radial(FillOrigin.Top, true, float.NaN, points));
    }

    /// <summary>
    /// From the top, 0.6 covers Y from 1 - 0.6 = 0.4 up to 1. An amount of 1.5 is held to the full
    /// square.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, 0f, 0.4f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 0f, 0f, 1f, 1f)]
    public void A_bar_fill_grows_from_its_origin_edge(FillMethod method, FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        var r = FillGeometry.Linear(method, origin, amount);

        Assert.Equal(x0, r.X, 5);
        Assert.Equal(y0, r.Y, 5);
        Assert.Equal(x1, r.Z, 5);
        Assert.Equal(y1, r.W, 5);
    }

    /// <summary>
    /// Rounds to four decimals and copies into an array, so that points can be compared for exact
    /// equality despite small floating-point errors.
    /// </summary>
    static Vector2[] Rounded(ReadOnlySpan<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = new Vector2(MathF.Round(points[i].X, 4), MathF.Round(points[i].Y, 4));
        }

        return result;
    }
}

/*
 * Draws the separate parts of a dragon straight onto the canvas it is given, with colours from the
 * palette and positions mostly fixed in the dragon's own coordinates. Head is the largest piece:
 * it lays down neck, horns, skull and face in that order and calls Horns, Crest and Antennae on
 * the way, while Horn only adds one contour to the path that Horns fills. The other methods each
 * draw one feature by themselves. Nothing is remembered between calls, so layering depends wholly
 * on the order in which the parts are drawn. Where a method moves or clips the canvas, it restores
 * it before going on.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>The body parts: head, horns, crest, antennae, legs, belly, patterns, spikes and plates.</summary>
public static partial class DragonPainter
{
    /// <summary>
    /// One pupil colour for all dragons; only the iris around it comes from the palette.
    /// </summary>
    static readonly ColorF Pupil = ColorF.FromHex("#1B1330");

    /// <summary>
    /// Works from back to front: the skull must come after neck and horns to cover where they join
    /// it, and the face must come after the skull. The value o goes to Ink whole for the large
    /// shapes and scaled down for finer ones.
    /// </summary>
    static void Head(SKCanvas c, DragonType type, Palette p, DragonLook look, float o)
    {
        // neck
        using (var neck = Ink.Blob(new(146, 126), new(168, 102), new(186, 108), new(178, 134), new(158, 150)))
        {
            Ink.Shape(c, neck, p.Body, o);
        }

        // Drawn before the skull, which then covers the horn roots around (184, 92).
        Horns(c, p, look.horns, new SKPoint(184, 92), o);
        // Types without an outline of their own share the last one. Jaw, eye and brow keep the
        // same coordinates whichever outline is chosen, so a changed outline has to suit them.
        SKPoint[] shape = type switch
        {
            DragonType.Feathered => [new(170, 100), new(190, 84), new(214, 88), new(244, 104), new(216, 118), new(186, 124)],
            DragonType.Fairy => [new(168, 100), new(190, 80), new(216, 88), new(226, 106), new(206, 124), new(178, 122)],
            DragonType.Mountain => [new(168, 100), new(188, 86), new(222, 92), new(238, 110), new(228, 128), new(194, 132), new(172, 124)],
            _ => [new(170, 100), new(192, 86), new(220, 94), new(238, 108), new(230, 122), new(200, 126), new(176, 122)],
        };
        using (var head = Ink.Blob(shape))
        {
            Ink.Shape(c, head, p.Body, o);
            // The jaw oval reaches beyond the head (its right end is at 246), so it is clipped to
            // the head's outline. The Restore below lifts the clip again; without it the crest,
            // the antennae and everything drawn later would be cut to the head as well.
            c.Save();
            c.ClipPath(head);
            using (var jaw = new SKPaint { IsAntialias = true, Color = Ink.Sk(p.Belly) })
            {
                c.DrawOval(new SKRect(186, 112, 246, 136), jaw);
            }

            c.Restore();
        }

        // Unlike the horns, crest and antennae are drawn over the skull, so their roots stay
        // visible.
        if (type == DragonType.Feathered)
        {
            Crest(c, p, o);
        }

        if (type == DragonType.Fairy)
        {
            Antennae(c, p, o);
        }

        // nostril, mouth line, eye
        Ink.Circle(c, 230, 104, 2.2f, Ink.OutlineOf(p.Body));
        Ink.Line(c, 214, 118, 236, 114, Ink.OutlineOf(p.Body), 2f);
        // Iris, pupil and highlight are fractions of this radius, so the eye grows as a whole: 7.5
        // gives an iris of 4.65 and a pupil of 2.55, 9.5 gives 5.89 and 3.23. Each circle lies on
        // the one before, so their order matters.
        float eye = type == DragonType.Fairy ? 9.5f : 7.5f;
        Ink.Circle(c, 204, 100, eye, ColorF.White, o * 0.7f, 0);
        Ink.Circle(c, 206.5f, 100.5f, eye * 0.62f, p.Eye, 0, 0);
        Ink.Circle(c, 207.5f, 101, eye * 0.34f, Pupil, 0, 0);
        Ink.Circle(c, 204.5f, 97.5f, eye * 0.22f, ColorF.White, 0, 0);
        using var brow = new SKPath();
        brow.MoveTo(194, 90);
        brow.QuadTo(204, 86, 214, 92);
        Ink.Stroke(c, brow, Ink.OutlineOf(p.Body), 2.6f);
    }

    /// <summary>
    /// Collects all horns of a style in one path and fills it with a single call. Style 0 draws
    /// nothing; any value other than 0 to 3 gets the branched antler. Smaller x is towards the back
    /// and smaller y is up, so most tips sweep back from the root.
    /// </summary>
    static void Horns(SKCanvas c, Palette p, int style, SKPoint at, float o)
    {
        if (style == 0)
        {
            return;
        }

        using var path = new SKPath();
        switch (style)
        {
            case 1:
                Horn(path, at, new SKPoint(at.X - 20, at.Y - 20), 6);
                break;
            case 2:
                Horn(path, at, new SKPoint(at.X - 34, at.Y - 14), 7);
                Horn(path, at + new SKPoint(8, 2), new SKPoint(at.X - 22, at.Y - 2), 5);
                break;
            case 3:
                for (int i = 0; i < 3; i++)
                {
                    // Roots lie at -6, 3 and 12 from the anchor and tips at -14, -4 and 6; the
                    // middle horn stands 6 higher than its neighbours.
                    Horn(path, at + new SKPoint(i * 9 - 6, 2), new SKPoint(at.X + (i * 10) - 14, at.Y - 20 - (i == 1 ? 6 : 0)), 4.5f);
                }

                break;
            default:
                Horn(path, at, new SKPoint(at.X - 14, at.Y - 30), 5);
                // Both side branches are rooted close to the line of the main beam, so they must
                // move with it if its tip changes.
                Horn(path, new SKPoint(at.X - 8, at.Y - 18), new SKPoint(at.X - 24, at.Y - 26), 3.5f);
                Horn(path, new SKPoint(at.X - 4, at.Y - 10), new SKPoint(at.X + 6, at.Y - 28), 3.5f);
                break;
        }

        Ink.Shape(c, path, p.Horn, o * 0.8f);
    }

    /// <summary>
    /// Adds one closed, curved horn to the path without drawing it. The base is twice the width
    /// across, set at right angles to the line from root to tip. The two curves are bent unequally
    /// (0.9 and -0.3 of the normal), which bows the horn to one side.
    /// </summary>
    static void Horn(SKPath path, SKPoint root, SKPoint tip, float width)
    {
        var d = new SKPoint(tip.X - root.X, tip.Y - root.Y);
        // The minimum of 1 avoids dividing by zero when root and tip coincide.
        float len = MathF.Max(1, MathF.Sqrt((d.X * d.X) + (d.Y * d.Y)));
        // The normal scaled to half the base: for a tip at (-20, -20) from the root and width 6,
        // the length is 28.28 and n is about (4.24, -4.24).
        var n = new SKPoint(-d.Y / len * width, d.X / len * width);
        path.MoveTo(root.X + n.X, root.Y + n.Y);
        path.QuadTo(root.X + (d.X * 0.5f) + (n.X * 0.9f), root.Y + (d.Y * 0.5f) + (n.Y * 0.9f), tip.X, tip.Y);
        path.QuadTo(root.X + (d.X * 0.5f) - (n.X * 0.3f), root.Y + (d.Y * 0.5f) - (n.Y * 0.3f), root.X - n.X, root.Y - n.Y);
        path.Close();
    }

    static void Crest(SKCanvas c, Palette p, float o)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each feather is drawn along the x axis from the origin, then placed by the canvas.
            // Translating before rotating makes it turn about its root at (184, 90), and the save
            // and restore keep the turns from adding up.
            c.Save();
            c.Translate(184, 90);
            // Angles are -60, -82 and -104 degrees, where -90 points straight up, so the last
            // feather leans back. Lengths shrink alongside: 30, 26 and 22.
            c.RotateDegrees(-60 - (i * 22));
            using var feather = new SKPath();
            feather.AddOval(new SKRect(0, -5, 30 - (i * 4), 5));
            Ink.Shape(c, feather, i == 1 ? p.Accent : p.Second, o * 0.8f);
            c.Restore();
        }
    }

    static void Antennae(SKCanvas c, Palette p, float o)
    {
        using var a = new SKPath();
        a.MoveTo(190, 86);
        a.QuadTo(186, 60, 200, 50);
        // A second MoveTo starts a separate line in the same path. The knobs below sit on the two
        // end points, (200, 50) and (220, 56), and must follow them.
        a.MoveTo(198, 84);
        a.QuadTo(204, 62, 220, 56);
        Ink.Stroke(c, a, Ink.OutlineOf(p.Body), 3f);
        Ink.Circle(c, 200, 50, 5, p.Accent, o * 0.6f);
        Ink.Circle(c, 220, 56, 5, p.Accent, o * 0.6f);
    }

    /// <summary>
    /// The point (x, y) lies near the top of the leg, which reaches from y - 6 to y + 22, with
    /// three claws along the foot. A back leg is darkened so that it recedes.
    /// </summary>
    static void Leg(SKCanvas c, Palette p, float x, float y, float o, bool back)
    {
        var fill = back ? Ink.Darker(p.Body, 0.18f) : p.Body;
        using var leg = Ink.Blob(new(x - 9, y - 6), new(x + 9, y - 6), new(x + 8, y + 14), new(x + 14, y + 22), new(x - 6, y + 22), new(x - 8, y + 8));
        Ink.Shape(c, leg, fill, o);
        for (int k = 0; k < 3; k++)
        {
            Ink.Circle(c, x - 3 + (k * 6.5f), y + 23, 2.6f, p.Horn, o * 0.5f, 0);
        }
    }

    static void Belly(SKCanvas c, Palette p, float left, float top, float right, float bottom)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(p.Belly) };
        c.DrawOval(new SKRect(left, top, right, bottom), paint);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Ink.Sk(Ink.Darker(p.Belly, 0.25f)) };
        // The number of lines follows the width: 100 wide gives seven, at 14 to 92 from the left;
        // 20 or less gives none.
        for (float x = left + 14; x < right - 6; x += 13)
        {
            c.DrawLine(x, top + 6, x - 3, bottom, line);
        }
    }

    /// <summary>
    /// Patterns other than 1, 2 and 3 leave the body plain. The ink is partly transparent, so the
    /// body colour shows through.
    /// </summary>
    static void BodyPattern(SKCanvas c, Palette p, int pattern, SKRect area)
    {
        var ink = Ink.Darker(p.Second, 0.05f).WithAlpha(0.8f);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(ink) };
        switch (pattern)
        {
            case 1:
                for (int i = 0; i < 4; i++)
                {
                    float x = area.Left + 18 + (i * 22);
                    using var stripe = new SKPath();
                    stripe.MoveTo(x, area.Top - 4);
                    stripe.QuadTo(x + 10, area.Top + 18, x + 2, area.Top + 34);
                    stripe.LineTo(x - 6, area.Top + 30);
                    stripe.QuadTo(x + 2, area.Top + 16, x - 8, area.Top - 4);
                    stripe.Close();
                    c.DrawPath(stripe, paint);
                }

                break;
            case 2:
                // These spots have fixed canvas positions and do not follow the area, unlike the
                // stripes and scales. Radii alternate between 5 and 7.
                float[] xs = [92, 118, 140, 106, 152];
                float[] ys = [126, 120, 126, 140, 140];
                for (int i = 0; i < xs.Length; i++)
                {
                    c.DrawCircle(xs[i], ys[i], 5 + (i % 2 * 2), paint);
                }

                break;
            case 3:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 1.8f;
                for (int row = 0; row < 2; row++)
                {
                    // The second row starts 7 further right, half the spacing of 14, so its scales
                    // fall between those above. Each arc is the lower half of its oval.
                    for (float x = area.Left + 16 + (row * 7); x < area.Right - 20; x += 14)
                    {
                        c.DrawArc(new SKRect(x - 7, area.Top + 10 + (row * 12), x + 7, area.Top + 24 + (row * 12)), 0, 180, false, paint);
                    }
                }

                break;
        }
    }

    static void BackSpikes(SKCanvas c, Palette p, float o, int count)
    {
        if (count == 0)
        {
            return;
        }

        using var path = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // The sine lifts the middle of the row into an arch; the half step keeps its ends
            // level. With three spikes, y is 120, 114 and 120. The spacing stays 20, so more
            // spikes make a longer row, not a denser one.
            float x = 84 + (i * 20), y = 126 - (MathF.Sin((i + 0.5f) / count * MathF.PI) * 12);
            path.MoveTo(x - 7, y + 6);
            path.LineTo(x + 2, y - 11);
            path.LineTo(x + 9, y + 6);
            path.Close();
        }

        Ink.Shape(c, path, p.Second, o * 0.8f);
    }

    static void RockPlates(SKCanvas c, Palette p, float o)
    {
        var rock = ColorF.Lerp(p.Second, ColorF.FromHex("#8A8578"), 0.5f);
        for (int i = 0; i < 4; i++)
        {
            float x = 88 + (i * 21), y = 120 - (MathF.Sin((i + 0.5f) / 4 * MathF.PI) * 10);
            // Plates are 23 wide but 21 apart, so each overlaps the one before it slightly. They
            // are drawn one by one, so that each keeps its own edge.
            using var plate = Ink.Blob(new(x - 11, y + 6), new(x - 6, y - 10), new(x + 6, y - 12), new(x + 12, y + 4), new(x, y + 10));
            Ink.Shape(c, plate, rock, o * 0.8f);
        }
    }

    /// <summary>
    /// The seed fixes the layout, so the same arguments repeat the same stars. Each star takes
    /// three numbers in turn (x, y, size); adding or reordering a draw shifts the stars after it.
    /// </summary>
    static void StarSpeckles(SKCanvas c, SKRect area, int count, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)(random.NextDouble() * area.Width), y = area.Top + (float)(random.NextDouble() * area.Height);
            Ink.Sparkle(c, x, y, 3 + (float)(random.NextDouble() * 3), ColorF.White.WithAlpha(0.9f));
        }
    }
}

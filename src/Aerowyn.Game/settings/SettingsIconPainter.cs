/*
 * Draws the named icons in code on a square canvas and returns their pixels. Paint picks a branch
 * by name, and the branches combine the local helpers Shape, Arc, Cloud and Bone with the shared
 * Ink and Glyphs drawing. Later strokes cover earlier ones, so the order within a branch decides
 * what lies in front. Coordinates are absolute, with y growing downwards and the middle at 64, 64.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Settings;

/// <summary>
/// White pictograms of the settings, services and how-to-play screens, outlined in the house style;
/// the screens tint them with the theme's accent colour.
/// </summary>
public static class SettingsIconPainter
{
    /// <summary>
    /// The coordinates below are written for 128; only the ghost, hand and gear branch scales with
    /// this value.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Each name here has a branch in Paint. A new icon needs both, as a name without a branch
    /// yields an empty picture.
    /// </summary>
    public static readonly string[] Names =
    [
        "music", "sound", "vibration", "slash", "trophy", "podium", "cloud", "star", "mail", "book", "people", "signout",
        "restore", "back", "check", "bones", "ghost", "pause", "window", "fullscreen", "globe", "unlock", "console", "upload",
        "download", "refresh", "trash", "hand", "gear", "nest", "lock", "device",
    ];

    static readonly ColorF White = ColorF.White;

    public static PixelBuffer Paint(string name)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        // Outline width handed to most shapes; Arc adds it on both sides of its stroke.
        float o = 3.2f;
        switch (name)
        {
            case "music":
                // Both stems and the slanted beam go into one path, so they are drawn as a single
                // figure. The note heads come afterwards and cover the feet of the stems.
                Shape(c, o, p =>
                {
                    p.AddRect(new SKRect(50, 30, 60, 92));
                    p.AddRect(new SKRect(86, 22, 96, 84));
                    p.MoveTo(50, 30);
                    p.LineTo(96, 18);
                    p.LineTo(96, 32);
                    p.LineTo(50, 44);
                    p.Close();
                });
                Ink.Oval(c, 42, 94, 16, 12, White, o);
                Ink.Oval(c, 78, 86, 16, 12, White, o);
                break;
            case "sound":
                Shape(c, o, p =>
                {
                    p.MoveTo(24, 50);
                    p.LineTo(44, 50);
                    p.LineTo(68, 28);
                    p.LineTo(68, 100);
                    p.LineTo(44, 78);
                    p.LineTo(24, 78);
                    p.Close();
                });
                // The default angles run from -50 to 50 degrees, so both waves open away from the
                // speaker. They share one centre and differ only in radius.
                Arc(c, 70, 64, 18, o);
                Arc(c, 70, 64, 32, o);
                break;
            case "vibration":
                using (var body = Ink.RoundRect(44, 24, 40, 80, 10))
                {
                    Ink.Shape(c, body, White, o);
                }

                // The shake marks mirror each other about x 64: the inner pair 34 away, the outer
                // pair 46 away and half as long.
                Ink.Line(c, 30, 44, 30, 84, Ink.OutlineOf(White), 7);
                Ink.Line(c, 98, 44, 98, 84, Ink.OutlineOf(White), 7);
                Ink.Line(c, 18, 54, 18, 74, Ink.OutlineOf(White), 6);
                Ink.Line(c, 110, 54, 110, 74, Ink.OutlineOf(White), 6);
                Ink.Circle(c, 64, 92, 4, Ink.OutlineOf(White));
                break;
            case "slash":
                // The wide dark line goes first and the white one over it; widths of 16 and 8
                // leave a rim of 4 on each side.
                Ink.Line(c, 22, 22, 106, 106, Ink.OutlineOf(White), 16);
                Ink.Line(c, 22, 22, 106, 106, White, 8);
                break;
            case "trophy":
                Shape(c, o, p =>
                {
                    p.MoveTo(36, 22);
                    p.LineTo(92, 22);
                    p.CubicTo(92, 64, 78, 74, 64, 76);
                    p.CubicTo(50, 74, 36, 64, 36, 22);
                    p.Close();
                    p.AddRect(new SKRect(58, 74, 70, 92));
                    p.AddRoundRect(new SKRoundRect(new SKRect(40, 92, 88, 106), 4));
                });
                // Angles run clockwise from the right. The left handle goes from 90 by way of 180,
                // the right one from -90 by way of 0, so both bulge outwards.
                Arc(c, 36, 38, 14, o, 90, 180);
                Arc(c, 92, 38, 14, o, -90, 180);
                break;
            case "podium":
                Shape(c, o, p =>
                {
                    // The blocks share the floor at y 104 and differ in their tops: 38 in the
                    // middle, 60 on the left and 72 on the right.
                    p.AddRect(new SKRect(50, 38, 78, 104));
                    p.AddRect(new SKRect(20, 60, 50, 104));
                    p.AddRect(new SKRect(78, 72, 108, 104));
                });
                using (var star = Ink.Star(64, 22, 12, 5))
                {
                    // The small star gets a thinner outline, 3.2 * 0.7 = 2.24, so the rim does not
                    // swamp it.
                    Ink.Shape(c, star, White, o * 0.7f);
                }

                break;
            case "cloud":
            case "upload":
            case "download":
                Cloud(c, o);
                // The three names share the cloud, and only the two transfers add an arrow.
                if (name != "cloud")
                {
                    bool up = name == "upload";
                    var ink = Ink.OutlineOf(White);
                    // The tip is at y 58 for up and 92 for down. The wings start 14 units behind
                    // it, at 72 or 78, so the two arrows mirror each other.
                    Ink.Line(c, 64, up ? 92 : 58, 64, up ? 58 : 92, ink, 8);
                    Ink.Line(c, 50, up ? 72 : 78, 64, up ? 58 : 92, ink, 8);
                    Ink.Line(c, 78, up ? 72 : 78, 64, up ? 58 : 92, ink, 8);
                }

                break;
            case "star":
                using (var star = Ink.Star(64, 66, 46, 20))
                {
                    Ink.Shape(c, star, White, o);
                }

                break;
            case "mail":
                using (var box = Ink.RoundRect(20, 34, 88, 62, 8))
                {
                    Ink.Shape(c, box, White, o);
                }

                // Left open on purpose: the path is only stroked, and closing it would draw a line
                // across the top of the envelope.
                using (var flap = new SKPath())
                {
                    flap.MoveTo(24, 40);
                    flap.LineTo(64, 70);
                    flap.LineTo(104, 40);
                    Ink.Stroke(c, flap, Ink.OutlineOf(White), 6);
                }

                break;
            case "book":
                Shape(c, o, p =>
                {
                    p.MoveTo(64, 34);
                    p.CubicTo(48, 24, 30, 24, 18, 30);
                    p.LineTo(18, 98);
                    p.CubicTo(30, 92, 48, 92, 64, 102);
                    p.CubicTo(80, 92, 98, 92, 110, 98);
                    p.LineTo(110, 30);
                    p.CubicTo(98, 24, 80, 24, 64, 34);
                    p.Close();
                });
                // The two pages are one outline, so the spine has to be drawn as its own line on
                // top.
                Ink.Line(c, 64, 36, 64, 98, Ink.OutlineOf(White), 5);
                break;
            case "people":
                Ink.Circle(c, 44, 46, 16, White, o);
                Ink.Circle(c, 84, 46, 16, White, o);
                Shape(c, o, p =>
                {
                    // The shoulders span 20 to 68 and 60 to 108. They overlap by 8 and, being in
                    // one path, merge into one group in front of the heads.
                    p.AddRoundRect(new SKRoundRect(new SKRect(20, 68, 68, 104), 18));
                    p.AddRoundRect(new SKRoundRect(new SKRect(60, 68, 108, 104), 18));
                });
                break;
            case "signout":
                using (var door = Ink.RoundRect(24, 22, 48, 84, 6))
                {
                    Ink.Shape(c, door, White, o);
                }

                // The shaft begins at x 58, inside the door that ends at 72, so the arrow reads as
                // leaving through it.
                Ink.Line(c, 58, 64, 108, 64, Ink.OutlineOf(White), 9);
                Ink.Line(c, 92, 48, 108, 64, Ink.OutlineOf(White), 9);
                Ink.Line(c, 92, 80, 108, 64, Ink.OutlineOf(White), 9);
                break;
            case "restore":
            case "refresh":
                // Sweeping 300 degrees from -60 ends at 240, which leaves a gap of 60 degrees
                // centred on the top.
                Arc(c, 64, 64, 36, o, -60, 300, 12);
                using (var head = new SKPath())
                {
                    // The arrowhead sits over the arc's start, near 82, 33, and is drawn later to
                    // hide the blunt end.
                    head.MoveTo(96, 20);
                    head.LineTo(100, 52);
                    head.LineTo(70, 40);
                    head.Close();
                    Ink.Shape(c, head, White, o, 0);
                }

                break;
            case "back":
                using (var chevron = new SKPath())
                {
                    chevron.MoveTo(80, 24);
                    chevron.LineTo(40, 64);
                    chevron.LineTo(80, 104);
                    // The same path is stroked twice, dark at 26 and then white at 16, leaving a
                    // rim of 5 on each side.
                    Ink.Stroke(c, chevron, Ink.OutlineOf(White), 26);
                    Ink.Stroke(c, chevron, White, 16);
                }

                break;
            case "check":
                using (var tick = new SKPath())
                {
                    tick.MoveTo(28, 66);
                    tick.LineTo(54, 92);
                    tick.LineTo(100, 38);
                    Ink.Stroke(c, tick, Ink.OutlineOf(White), 24);
                    Ink.Stroke(c, tick, White, 14);
                }

                break;
            case "bones":
                // Both bones go first, tilted 30 degrees either way to form a cross; the skull
                // then covers their upper part and the eyes come last.
                Bone(c, o, 30);
                Bone(c, o, -30);
                Ink.Circle(c, 64, 42, 22, White, o);
                Ink.Circle(c, 56, 40, 5, Ink.OutlineOf(White));
                Ink.Circle(c, 72, 40, 5, Ink.OutlineOf(White));
                break;
            case "ghost":
            case "hand":
            case "gear":
                // These three come from the shared glyph set, centred, with a size argument of 128
                // * 0.42 = 53.76.
                Glyphs.Draw(c, name, Size / 2f, Size / 2f, Size * 0.42f, White);
                break;
            case "pause":
                using (var bars = new SKPath())
                {
                    bars.AddRoundRect(new SKRoundRect(new SKRect(36, 28, 56, 100), 6));
                    bars.AddRoundRect(new SKRoundRect(new SKRect(72, 28, 92, 100), 6));
                    Ink.Shape(c, bars, White, o);
                }

                break;
            case "window":
            case "fullscreen":
                // The windowed frame covers 30 to 98 by 30 to 90, the full-screen one 16 to 112 by
                // 22 to 106, so the two differ in size as well as in their inner marks.
                using (var frame = Ink.RoundRect(name == "window" ? 30 : 16, name == "window" ? 30 : 22, name == "window" ? 68 : 96, name == "window" ? 60 : 84, 8))
                {
                    Ink.Shape(c, frame, White, o);
                }

                if (name == "window")
                {
                    Ink.Line(c, 32, 44, 96, 44, Ink.OutlineOf(White), 5);
                }
                else
                {
                    var ink = Ink.OutlineOf(White);
                    // Two corner brackets with arms of 16, at the upper left and lower right,
                    // pointing to opposite corners.
                    Ink.Line(c, 30, 36, 46, 36, ink, 6);
                    Ink.Line(c, 30, 36, 30, 52, ink, 6);
                    Ink.Line(c, 98, 92, 82, 92, ink, 6);
                    Ink.Line(c, 98, 92, 98, 76, ink, 6);
                }

                break;
            case "globe":
                Ink.Circle(c, 64, 64, 42, White, o);
                var line = Ink.OutlineOf(White);
                Ink.Line(c, 22, 64, 106, 64, line, 4);
                using (var meridian = new SKPath())
                {
                    // The oval is as tall as the globe, from 22 to 106, but only 36 wide, which
                    // makes it look like a circle seen from the side.
                    meridian.AddOval(new SKRect(46, 22, 82, 106));
                    Ink.Stroke(c, meridian, line, 4);
                }

                break;
            case "device":
                using (var monitor = Ink.RoundRect(16, 24, 96, 64, 8))
                {
                    Ink.Shape(c, monitor, White, o);
                }

                Shape(c, o, p =>
                {
                    // The neck starts at y 88, exactly where the monitor's body ends, and reaches
                    // 2 units into the foot so that no seam shows.
                    p.AddRect(new SKRect(56, 88, 72, 100));
                    p.AddRoundRect(new SKRoundRect(new SKRect(38, 98, 90, 108), 4));
                });
                break;
            case "nest":
                // The egg is drawn before the nest, which then hides its lower part.
                Ink.Oval(c, 64, 48, 20, 28, White, o);
                Shape(c, o, p =>
                {
                    p.MoveTo(12, 66);
                    p.CubicTo(22, 100, 106, 100, 116, 66);
                    p.CubicTo(96, 76, 32, 76, 12, 66);
                    p.Close();
                });
                Ink.Line(c, 30, 80, 60, 88, Ink.OutlineOf(White), 4);
                Ink.Line(c, 70, 88, 98, 78, Ink.OutlineOf(White), 4);
                break;
            case "lock":
                // A half circle over the top, from 44, 52 round to 84, 52. The two legs below
                // carry it on to y 62, inside the body that starts at 58.
                Arc(c, 64, 52, 20, o, 180, 180, 10);
                Ink.Line(c, 44, 52, 44, 62, Ink.OutlineOf(White), 10);
                Ink.Line(c, 84, 52, 84, 62, Ink.OutlineOf(White), 10);
                using (var closed = Ink.RoundRect(34, 58, 60, 48, 10))
                {
                    Ink.Shape(c, closed, White, o);
                }

                Ink.Circle(c, 64, 80, 6, Ink.OutlineOf(White));
                break;
            case "unlock":
                // Here the shackle has no legs: its path ends at y 48, above the body's top at 52,
                // which sets this icon apart from the closed lock.
                Arc(c, 64, 48, 20, o, 180, 180, 10);
                using (var lockBody = Ink.RoundRect(34, 52, 60, 52, 10))
                {
                    Ink.Shape(c, lockBody, White, o);
                }

                Ink.Circle(c, 64, 76, 6, Ink.OutlineOf(White));
                break;
            case "console":
                using (var screen = Ink.RoundRect(18, 26, 92, 76, 10))
                {
                    Ink.Shape(c, screen, White, o);
                }

                // Two strokes meeting at 50, 62 form the prompt sign, and the flat one beside them
                // is the cursor.
                Ink.Line(c, 36, 50, 50, 62, Ink.OutlineOf(White), 6);
                Ink.Line(c, 36, 74, 50, 62, Ink.OutlineOf(White), 6);
                Ink.Line(c, 58, 76, 80, 76, Ink.OutlineOf(White), 6);
                break;
            case "trash":
                Shape(c, o, p =>
                {
                    // The lid ends at y 38 and the bin starts at 40, so a narrow gap separates
                    // them; the handle rests on the lid.
                    p.AddRoundRect(new SKRoundRect(new SKRect(34, 40, 94, 106), 8));
                    p.AddRoundRect(new SKRoundRect(new SKRect(24, 28, 104, 38), 4));
                    p.AddRect(new SKRect(54, 20, 74, 28));
                });
                break;
        }

        // The pixels are taken before the using declaration disposes the canvas on return.
        return art.ToPixels();
    }

    static void Shape(SKCanvas c, float outline, Action<SKPath> build)
    {
        // Winding fill keeps overlapping parts solid where even-odd would punch holes in them.
        // Parts must run the same way round for this, and AddRect goes clockwise by default.
        using var p = new SKPath { FillType = SKPathFillType.Winding };
        build(p);
        Ink.Shape(c, p, White, outline);
    }

    static void Arc(SKCanvas c, float x, float y, float r, float outline, float start = -50, float sweep = 100, float width = 8)
    {
        using var p = new SKPath();
        p.AddArc(new SKRect(x - r, y - r, x + r, y + r), start, sweep);
        // An arc has no area to outline, so a wider dark stroke is laid under the white one: with
        // the defaults and an outline of 3.2, 8 + 6.4 = 14.4 beneath 8.
        Ink.Stroke(c, p, Ink.OutlineOf(White), width + (outline * 2));
        Ink.Stroke(c, p, White, width);
    }

    static void Cloud(SKCanvas c, float outline) => Shape(c, outline, p =>
    {
        p.AddCircle(44, 72, 22);
        p.AddCircle(66, 56, 28);
        p.AddCircle(88, 74, 20);
        // The rounded bar fills the spaces under the three puffs and gives the cloud its flat base
        // at y 96.
        p.AddRoundRect(new SKRoundRect(new SKRect(24, 70, 106, 96), 13));
    });

    static void Bone(SKCanvas c, float outline, float degrees)
    {
        // Save and Restore confine the rotation to this bone; without them the second bone and the
        // skull would be drawn tilted.
        c.Save();
        c.RotateDegrees(degrees, 64, 88);
        Shape(c, outline, p =>
        {
            // Laid out level, with a shaft and two knobs at each end, and turned as a whole about
            // 64, 88, so both bones cross at that point.
            p.AddRect(new SKRect(30, 84, 98, 94));
            p.AddCircle(28, 84, 8);
            p.AddCircle(28, 96, 8);
            p.AddCircle(100, 84, 8);
            p.AddCircle(100, 96, 8);
        });
        c.Restore();
    }
}

using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>The long bodies: the eastern serpent and the sea dragon.</summary>
public static partial class DragonPainter
{
    /// <summary>The long wingless kind: a ribbon body that ripples between the two frames, a mane and whiskers.</summary>
    static void Serpent(SKCanvas c, Palette p, DragonLook look, bool up, float o)
    {
        float wave = up ? 1f : -1f;
        using var spine = new SKPath();
        // The tip stays put between the frames, so the tail's trail leaves it in both.
        spine.MoveTo(16, 150);
        spine.CubicTo(52, 110 + (wave * 30), 92, 190 - (wave * 30), 132, 150);
        spine.CubicTo(156, 126, 168, 116, 184, 112);

        Ink.Stroke(c, spine, Ink.OutlineOf(p.Body), 40f);
        using (var tailCut = new SKPath())
        {
            // taper the tail end with a body-coloured cap drawn narrower
            tailCut.MoveTo(16, 150);
            tailCut.CubicTo(30, 136 + (wave * 16), 40, 130 + (wave * 12), 56, 136 + (wave * 4));
            Ink.Stroke(c, tailCut, Ink.OutlineOf(p.Body), 26f);
        }

        Ink.Stroke(c, spine, p.Body, 33.6f);
        using (var belly = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeCap = SKStrokeCap.Round, Color = Ink.Sk(p.Belly) })
        {
            c.Save();
            c.Translate(0, 9);
            c.DrawPath(spine, belly);
            c.Restore();
        }

        // mane tufts along the back
        for (int i = 0; i < 6; i++)
        {
            float t = i / 6f;
            var pt = PointOn(spine, t * 0.85f);
            using var tuft = new SKPath();
            tuft.MoveTo(pt.X - 8, pt.Y - 10);
            tuft.QuadTo(pt.X - 16, pt.Y - 30, pt.X - 24, pt.Y - 28);
            tuft.QuadTo(pt.X - 6, pt.Y - 24, pt.X + 6, pt.Y - 12);
            tuft.Close();
            Ink.Shape(c, tuft, p.Second, o * 0.8f);
        }

        Leg(c, p, 74, 150 + (wave * 6), o, back: false);
        Leg(c, p, 138, 158, o, back: false);
        Head(c, DragonType.Western, p, look, o);
        using var whiskers = new SKPath();
        whiskers.MoveTo(232, 116);
        whiskers.CubicTo(244, 130, 226, 150, 246, 160 + (wave * 6));
        whiskers.MoveTo(222, 118);
        whiskers.CubicTo(226, 136, 206, 150, 214, 166 - (wave * 4));
        Ink.Stroke(c, whiskers, p.Accent, 3.4f);
    }

    /// <summary>The sea kind: a sleek body ending in flukes, a dorsal fin, and a side fin that beats like a wing.</summary>
    static void SeaBody(SKCanvas c, Palette p, DragonLook look, bool up, float o)
    {
        using (var fluke = Ink.Blob(new(40, 150), new(8, 120), new(22, 150), new(6, 182), new(42, 160)))
        {
            Ink.Shape(c, fluke, p.Second, o);
        }

        using (var fin = Ink.Blob(new(104, 124), new(120, 86), new(150, 118)))
        {
            Ink.Shape(c, fin, p.Second, o);
        }

        using (var body = Ink.Blob(new(36, 152), new(80, 128), new(140, 114), new(186, 118), new(176, 156), new(130, 176), new(72, 170)))
        {
            Ink.Shape(c, body, p.Body, o);
            c.Save();
            c.ClipPath(body);
            Belly(c, p, 60, 152, 190, 200);
            BodyPattern(c, p, look.pattern == 1 ? 2 : look.pattern, new SKRect(60, 112, 180, 176));
            c.Restore();
        }

        Head(c, DragonType.Western, p, look, o);
        c.Save();
        c.Translate(134, 150);
        c.RotateDegrees(up ? -150 : 160);
        using (var side = Ink.Blob(new(0, -8), new(46, -12), new(64, 0), new(46, 12), new(0, 8)))
        {
            Ink.Shape(c, side, Ink.Lighter(p.Second, 0.1f), o);
        }

        c.Restore();
    }

    static SKPoint PointOn(SKPath path, float t)
    {
        using var measure = new SKPathMeasure(path, false);
        measure.GetPosition(measure.Length * t, out var point);
        return point;
    }
}

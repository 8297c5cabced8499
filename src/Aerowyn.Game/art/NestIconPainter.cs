/*
 * Paints one square icon per name: Paint opens a canvas, picks the drawing by name and returns the
 * pixels. Shapes are white over a dark outline, so a tint colours the fill and leaves the rim
 * dark. Closed shapes get that rim from Ink.Shape, while open lines and rings are stroked twice,
 * wide and dark first, then narrower and white. NestArt walks Names to make its paint jobs, so the
 * list and the switch in Paint must change together.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>White outlined pictograms of the nest screen; the screen tints them.</summary>
public static class NestIconPainter
{
    public const int Size = 160;
    public const string Lab = "NestIconLab", Lock = "NestIconLock", Circle = "NestIconCircle", Advert = "NestIconAdvert";
    public const string Remove = "NestIconRemove", LevelUp = "NestIconLevelUp", FillBest = "NestIconFillBest", FillPlain = "NestIconFillPlain";
    public const string TakeOut = "NestIconTakeOut", Plus = "NestIconPlus", Bolt = "NestIconBolt", Glow = "NestGlow";

    /// <summary>
    /// A name left out of this list gets no paint job from NestArt, even if Paint has a case for
    /// it.
    /// </summary>
    public static readonly string[] Names = [Lab, Lock, Circle, Advert, Remove, LevelUp, FillBest, FillPlain, TakeOut, Plus, Bolt, Glow];

    static readonly ColorF White = ColorF.White;
    /// <summary>
    /// C is the middle of the square on both axes, 80, and O is the outline width that Ink.Shape
    /// puts outside a fill.
    /// </summary>
    const float C = Size / 2f, O = 6f;

    public static PixelBuffer Paint(string name)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        switch (name)
        {
            case Lab: Flask(c); break;
            case Lock: Padlock(c, C, C + 8, 1f); break;
            case Circle: Ring(c); break;
            case Advert: Screen(c); break;
            case Remove: Arrow(c, down: true, tray: true); break;
            case LevelUp: Chevron(c); break;
            case FillBest: EggWith(c, star: true); break;
            case FillPlain: EggWith(c, star: false); break;
            case TakeOut: Arrow(c, down: false, tray: true); break;
            case Plus: PlusSign(c); break;
            case Bolt: Glyphs.Draw(c, "bolt", C, C, Size * 0.42f, White); break;
            // Glow has no case of its own and lands here, as does any name the switch does not
            // list.
            default: Ink.Glow(c, C, C, C, White.WithAlpha(0.9f)); break;
        }

        return art.ToPixels();
    }

    static void Flask(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(C - 16, 26);
        p.LineTo(C - 16, 66);
        p.LineTo(C - 54, 128);
        p.QuadTo(C - 60, 140, C - 46, 140);
        p.LineTo(C + 46, 140);
        p.QuadTo(C + 60, 140, C + 54, 128);
        p.LineTo(C + 16, 66);
        p.LineTo(C + 16, 26);
        p.Close();
        Ink.Shape(c, p, White, O, 0.2f);
        // Drawn after the body, so the lip covers the flat top of the neck at 26.
        Ink.Line(c, C - 26, 24, C + 26, 24, Ink.OutlineOf(White), 10);
        Ink.Circle(c, C - 12, 118, 9, Ink.OutlineOf(White), 0, 0);
        Ink.Circle(c, C + 14, 104, 6, Ink.OutlineOf(White), 0, 0);
    }

    /// <summary>A padlock of about 100 × 110 at <paramref name="scale"/> 1, centred on the body.</summary>
    public static void Padlock(SKCanvas c, float x, float y, float scale)
    {
        // The shackle goes first because its legs end at y - 20, 4 below the body's top edge at y
        // - 24, and the body then hides their round ends.
        using (var shackle = new SKPath())
        {
            // Sweeps 180 degrees over the top from left to right, so the right leg simply
            // continues the line, while the left one needs its own move back to the arc's start.
            shackle.AddArc(new SKRect(x - (30 * scale), y - (72 * scale), x + (30 * scale), y - (12 * scale)), 180, 180);
            shackle.LineTo(x + (30 * scale), y - (20 * scale));
            shackle.MoveTo(x - (30 * scale), y - (42 * scale));
            shackle.LineTo(x - (30 * scale), y - (20 * scale));
            Ink.Stroke(c, shackle, Ink.OutlineOf(White), 22 * scale);
            Ink.Stroke(c, shackle, White, 11 * scale);
        }

        // Reaches from y - 24 to y + 52. With the outlined shackle above, the icon drawn at y = 88
        // and scale 1 runs from 5 to 146, inside the 160 square.
        using var body = Ink.RoundRect(x - (48 * scale), y - (24 * scale), 96 * scale, 76 * scale, 16 * scale);
        Ink.Shape(c, body, White, O * scale, 0.25f);
        Ink.Circle(c, x, y + (8 * scale), 10 * scale, Ink.OutlineOf(White), 0, 0);
        Ink.Line(c, x, y + (10 * scale), x, y + (30 * scale), Ink.OutlineOf(White), 8 * scale);
    }

    static void Ring(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(C, C, 46);
        // The widths differ by 12, which leaves a rim of 6 on the outer and the inner edge, the
        // same as O.
        Ink.Stroke(c, p, Ink.OutlineOf(White), 30);
        Ink.Stroke(c, p, White, 18);
    }

    static void Screen(SKCanvas c)
    {
        using (var frame = Ink.RoundRect(20, 38, Size - 40, 92, 18))
        {
            Ink.Shape(c, frame, White, O, 0.2f);
        }

        // The two aerial lines meet on the frame's top edge at 38 and are drawn after it, so their
        // ends lie over its outline.
        Ink.Line(c, C - 22, 24, C, 38, Ink.OutlineOf(White), 7);
        Ink.Line(c, C + 22, 24, C, 38, Ink.OutlineOf(White), 7);
        using var play = new SKPath();
        play.MoveTo(C - 16, 62);
        play.LineTo(C + 22, 84);
        play.LineTo(C - 16, 106);
        play.Close();
        Ink.Fill(c, play, Ink.OutlineOf(White), 0);
    }

    static void Arrow(SKCanvas c, bool down, bool tray)
    {
        var ink = Ink.OutlineOf(White);
        using var p = new SKPath();
        // Only these three heights turn the arrow. Either way the head is 48 tall and the shaft
        // 40: down runs from 24 to a tip at 112, up from 112 to a tip at 24.
        float tip = down ? 112 : 24, back = down ? 64 : 72, tail = down ? 24 : 112;
        p.MoveTo(C, tip);
        p.LineTo(C + 44, back);
        p.LineTo(C + 18, back);
        p.LineTo(C + 18, tail);
        p.LineTo(C - 18, tail);
        p.LineTo(C - 18, back);
        p.LineTo(C - 44, back);

        p.Close();
        Ink.Shape(c, p, White, O, 0.15f);
        if (tray)
        {
            // An open path, so the tray has no top edge and the arrow can pass through the gap.
            using var t = new SKPath();
            t.MoveTo(24, 112);
            t.LineTo(24, 138);
            t.LineTo(Size - 24, 138);
            t.LineTo(Size - 24, 112);
            Ink.Stroke(c, t, ink, 22);
            Ink.Stroke(c, t, White, 10);
        }
    }

    static void Chevron(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(C - 50, 104);
        p.LineTo(C, 54);
        p.LineTo(C + 50, 104);
        Ink.Stroke(c, p, Ink.OutlineOf(White), 40);
        Ink.Stroke(c, p, White, 24);
    }

    static void EggWith(SKCanvas c, bool star)
    {
        using (var egg = new SKPath())
        {
            egg.AddOval(new SKRect(C - 44, 22, C + 44, 138));
            Ink.Shape(c, egg, White, O, 0.25f);
        }

        if (star)
        {
            // Ink.Star hands over a new path, which the caller must dispose. Light 0 keeps the
            // star one flat dark colour.
            using var s = Ink.Star(C, 84, 30, 13);
            Ink.Fill(c, s, Ink.OutlineOf(White), 0);
        }
        else
        {
            Ink.Circle(c, C - 14, 70, 8, Ink.OutlineOf(White).WithAlpha(0.7f), 0, 0);
            Ink.Circle(c, C + 16, 96, 10, Ink.OutlineOf(White).WithAlpha(0.7f), 0, 0);
        }
    }

    static void PlusSign(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(C, 34);
        p.LineTo(C, 126);
        p.MoveTo(34, C);
        p.LineTo(126, C);
        // Both bars share one path, so the dark stroke is complete before the white one and no rim
        // cuts across the middle.
        Ink.Stroke(c, p, Ink.OutlineOf(White), 38);
        Ink.Stroke(c, p, White, 22);
    }
}

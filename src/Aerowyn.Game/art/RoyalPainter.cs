/*
 * Builds a royal's picture from simple Ink shapes, from back to front: a body chosen by look.body,
 * then the face, then the crown. Paint owns the canvas and passes it to the helpers, which draw
 * straight onto it, so the order of calls decides what covers what. Idle and blink pictures differ
 * only in the eyes that Face draws, and therefore line up when swapped. Face and crown heights are
 * picked per body, so a new body shape needs its own entries there if the defaults do not suit it.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Paints a royal: a small round creature with a tiny crown, eyes open (idle) or shut (blink).</summary>
public static class RoyalPainter
{
    /// <summary>
    /// The coordinates below are written for a 128 pixel square with its middle at x = 64. Changing
    /// this number alone resizes the canvas, not the drawing.
    /// </summary>
    public const int Size = 128;

    static readonly ColorF Gold = ColorF.FromHex("#FFD23F");

    public static PixelBuffer Paint(AW_Royal royal, bool blink)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        var look = royal.look;
        // Alpha is forced to 1, so the layers hide the outlines of what lies beneath them,
        // whatever alpha the look's colours carry.
        var main = look.mainColor.WithAlpha(1);
        var accent = look.accentColor.WithAlpha(1);
        const float o = 2.6f;

        switch (look.body)
        {
            case 1:
                // The fin is painted before the body, whose left edge at 66 - 42 = 24 meets the
                // fin's root.
                using (var fin = Ink.Blob(new(24, 78), new(6, 60), new(10, 94)))
                {
                    Ink.Shape(c, fin, accent, o);
                }

                Ink.Oval(c, 66, 78, 42, 34, main, o);
                break;
            case 2:
            case 6:
                // Styles 2 and 6 differ only in the wing outline. The left wing goes behind the
                // body and the mirrored one in front of it; both roots sit 34 pixels from the
                // middle.
                Wing(c, 30, 72, accent, o, look.body == 6);
                Ink.Oval(c, 64, 78, 34, 36, main, o);
                Wing(c, 98, 72, accent, o, look.body == 6, mirror: true);
                break;
            case 3:
                // Eight outlined puffs stand 45 degrees apart on an ellipse. The oval after the
                // loop has no outline and covers their inner halves, so only the outer bumps keep
                // a line. The rightmost puff, for example, reaches x = 110 while the oval ends at
                // 98.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    Ink.Circle(c, 64 + (MathF.Cos(a) * 28), 80 + (MathF.Sin(a) * 24), 18, main, o, 0.1f);
                }

                Ink.Oval(c, 64, 80, 34, 30, main, 0, 0.1f);
                Ink.Oval(c, 64, 74, 20, 18, accent, o);
                break;
            case 4:
                Ink.Circle(c, 64, 94, 28, main, o, 0.15f);
                Ink.Circle(c, 64, 56, 22, main, o, 0.15f);
                // The scarf-like band lies over the place where the two balls overlap, y 66 to 78.
                Ink.Line(c, 44, 74, 84, 74, accent, 7);
                break;
            case 5:
                // Stalks come before the body so that it covers their lower ends: they stop at y =
                // 40, and the body's top is at 38.
                Ink.Line(c, 54, 40, 46, 20, Ink.OutlineOf(main), 3.5f);
                Ink.Line(c, 74, 40, 82, 20, Ink.OutlineOf(main), 3.5f);
                Ink.Circle(c, 46, 20, 5, accent, o * 0.6f);
                Ink.Circle(c, 82, 20, 5, accent, o * 0.6f);
                Ink.Oval(c, 64, 78, 36, 40, main, o);
                break;
            case 7:
                Ink.Oval(c, 64, 92, 24, 26, ColorF.FromHex("#F4F1DE"), o);
                using (var cap = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180 gives the upper half of the
                    // ellipse, from y = 36 down to 74. Close then adds the flat underside, which
                    // hides the top of the stem painted before it.
                    cap.AddArc(new SKRect(22, 36, 106, 112), 180, 180);
                    cap.Close();
                    Ink.Shape(c, cap, main, o);
                }

                Ink.Circle(c, 46, 58, 6, ColorF.White, 0, 0);
                Ink.Circle(c, 76, 50, 8, ColorF.White, 0, 0);
                Ink.Circle(c, 90, 66, 5, ColorF.White, 0, 0);
                break;
            default:
                Ink.Oval(c, 64, 82, 34, 36, main, o);
                using (var visor = new SKPath())
                {
                    // From 200 to 340 degrees over the top; the arc stays open and is stroked, not
                    // filled.
                    visor.AddArc(new SKRect(30, 46, 98, 110), 200, 140);
                    Ink.Stroke(c, visor, accent, 8);
                }

                Ink.Oval(c, 64, 104, 22, 10, accent, o * 0.7f);
                break;
        }

        // The face goes on the stem of body 7 and on the upper ball of body 4.
        Face(c, look.body == 7 ? 92 : (look.body == 4 ? 56 : 78), blink, main);
        // Crown spans from 10 pixels above the given height to 10 below. At 40 its base ends at
        // 50, a little inside the default body, whose top is at 46, so the crown does not float.
        Crown(c, look.body switch { 4 => 30, 7 => 30, 5 => 36, _ => 40 });
        return art.ToPixels();
    }

    /// <summary>
    /// Points are relative to the wing's root at (x, y), and the wing spreads towards negative x.
    /// </summary>
    static void Wing(SKCanvas c, float x, float y, ColorF color, float o, bool bat, bool mirror = false)
    {
        c.Save();
        c.Translate(x, y);
        if (mirror)
        {
            // Scaling after the translation flips the wing about its own root, not about the
            // picture's left edge. The Restore at the end keeps both changes away from the shapes
            // drawn next.
            c.Scale(-1, 1);
        }

        using var wing = bat
            ? Ink.Blob(new(10, -6), new(-14, -24), new(-24, -4), new(-16, 2), new(-22, 14), new(8, 8))
            : Ink.Blob(new(10, -8), new(-18, -16), new(-24, 6), new(6, 10));
        Ink.Shape(c, wing, color, o);
        c.Restore();
    }

    static void Face(SKCanvas c, float y, bool blink, ColorF main)
    {
        var ink = Ink.OutlineOf(main);
        if (blink)
        {
            Ink.Line(c, 46, y - 4, 56, y - 4, ink, 3.4f);
            Ink.Line(c, 72, y - 4, 82, y - 4, ink, 3.4f);
        }
        else
        {
            Ink.Circle(c, 52, y - 5, 7, ColorF.White, 2, 0);
            Ink.Circle(c, 76, y - 5, 7, ColorF.White, 2, 0);
            // Both pupils are shifted by the same 1.5 pixels right and 1 down, so the eyes look in
            // one direction.
            Ink.Circle(c, 53.5f, y - 4, 3.6f, ink, 0, 0);
            Ink.Circle(c, 77.5f, y - 4, 3.6f, ink, 0, 0);
        }

        Ink.Oval(c, 40, y + 6, 6, 3.5f, ColorF.FromHex("#FF8FA3").WithAlpha(0.7f));
        Ink.Oval(c, 88, y + 6, 6, 3.5f, ColorF.FromHex("#FF8FA3").WithAlpha(0.7f));
        using var mouth = new SKPath();
        mouth.MoveTo(58, y + 8);
        // The control point at y + 13 pulls the smile's lowest point to y + 10.5, halfway between
        // it and the corners.
        mouth.QuadTo(64, y + 13, 70, y + 8);
        Ink.Stroke(c, mouth, ink, 2.6f);
    }

    static void Crown(SKCanvas c, float y)
    {
        using var crown = new SKPath();
        // Symmetric about x = 64, so a point moved on one side needs its partner moved on the
        // other.
        crown.MoveTo(50, y + 10);
        crown.LineTo(48, y - 6);
        crown.LineTo(57, y + 2);
        crown.LineTo(64, y - 10);
        crown.LineTo(71, y + 2);
        crown.LineTo(80, y - 6);
        crown.LineTo(78, y + 10);
        crown.Close();
        Ink.Shape(c, crown, Gold, 2.2f, 0.35f);
        Ink.Circle(c, 64, y + 4, 2.6f, ColorF.FromHex("#FF4D5E"), 0, 0);
    }
}

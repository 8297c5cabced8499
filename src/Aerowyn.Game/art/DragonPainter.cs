/*
 * Turns a dragon record into a square picture built from back to front, so the order of the
 * drawing calls decides what hides what. Paint derives the colours, scales the canvas and picks
 * one of three body plans: the serpent, the sea body or the winged kind drawn here. The canvas,
 * palette and outline width are handed down to each step, and no painting state is kept between
 * calls. Shapes use fixed pixel positions counted from the top left.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>
/// Paints a dragon side-on, facing right: the body plan by type, colours from the record, ornaments by rarity.
/// Wings up and wings down are two frames of the same pose.
/// </summary>
public static partial class DragonPainter
{
    public const int Size = 256;

    public static PixelBuffer Paint(AW_Dragon dragon, bool wingsUp)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        var look = dragon.look;
        var p = new Palette(dragon);
        float outline = 3.2f;

        // Painted outside the Save and Restore pair, as the ornaments are, so neither is squeezed
        // with the body.
        RarityAura(c, dragon.rarity, p);
        c.Save();
        var scale = PictureScale(dragon);
        // Scales about the middle: a point goes to 128 + (point - 128) × scale. A bulk of 1.25
        // gives (1, 0.8), so the body keeps its full width and is flattened instead. TailAnchor
        // repeats this sum, so the two must change together.
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(scale.X, scale.Y);
        c.Translate(-Size / 2f, -Size / 2f);

        switch (dragon.type)
        {
            case DragonType.Eastern:
                Serpent(c, p, look, wingsUp, outline);
                break;
            case DragonType.Leviathan:
                SeaBody(c, p, look, wingsUp, outline);
                break;
            default:
                Winged(c, dragon.type, p, look, wingsUp, outline);
                break;
        }

        c.Restore();
        RarityOrnaments(c, dragon, p);
        return art.ToPixels();
    }

    static void Winged(SKCanvas c, DragonType type, Palette p, DragonLook look, bool up, float o)
    {
        var shoulder = new SKPoint(122, 126);
        // The far wing goes first, 10 pixels right of and 4 above the near one, so that the body
        // painted later covers its root.
        Wing(c, type, p, shoulder + new SKPoint(10, -4), up, o, far: true);

        // tail stub, then body, legs, neck and head
        using (var tail = new SKPath())
        {
            tail.MoveTo(86, 140);
            tail.CubicTo(60, 150, 40, 178, 14, 172);
            tail.CubicTo(40, 168, 62, 168, 92, 172);
            tail.Close();
            Ink.Shape(c, tail, p.Body, o);
            // The mark sits 2 pixels inside the path's end at x = 14, on the same point from which
            // TailAnchor works out where the trail starts.
            TailTip(c, type, p, WingedTailTip, o);
        }

        Leg(c, p, 102, 170, o, back: true);
        using (var body = Ink.Blob(new(72, 152), new(96, 120), new(140, 112), new(170, 128), new(168, 164), new(132, 182), new(90, 178)))
        {
            Ink.Shape(c, body, p.Body, o);
            c.Save();
            // Belly, pattern and speckles may run past the body's edge, as the clip trims them. It
            // has to end before the legs and head, which it would cut off.
            c.ClipPath(body);
            Belly(c, p, 88, 150, 172, 196);
            BodyPattern(c, p, look.pattern, new SKRect(72, 110, 170, 182));
            if (type == DragonType.Cosmic)
            {
                StarSpeckles(c, new SKRect(72, 110, 170, 182), 14, 1);
            }

            c.Restore();
        }

        if (type == DragonType.Mountain)
        {
            RockPlates(c, p, o);
        }
        else
        {
            // Feathered and fairy dragons both pass 0, since the "or" is evaluated before the
            // choice; the other kinds that get here pass 4.
            BackSpikes(c, p, o, type == DragonType.Feathered || type == DragonType.Fairy ? 0 : 4);
        }

        Leg(c, p, 148, 168, o, back: false);
        Head(c, type, p, look, o);
        Wing(c, type, p, shoulder, up, o, far: false);
    }

    static void TailTip(SKCanvas c, DragonType type, Palette p, SKPoint at, float o)
    {
        using var tip = new SKPath();
        switch (type)
        {
            case DragonType.Feathered:
            case DragonType.Fairy:
                tip.AddOval(new SKRect(at.X - 14, at.Y - 7, at.X + 6, at.Y + 7));
                Ink.Shape(c, tip, p.Accent, o * 0.8f);
                break;
            case DragonType.Cosmic:
                Ink.Glow(c, at.X, at.Y, 14, p.Glow);
                using (var star = Ink.Star(at.X - 2, at.Y, 10, 4))
                {
                    Ink.Shape(c, star, p.Horn, o * 0.7f, 0);
                }

                break;
            default:
                tip.MoveTo(at.X + 8, at.Y - 2);
                tip.LineTo(at.X - 12, at.Y - 12);
                tip.LineTo(at.X - 6, at.Y + 2);
                tip.LineTo(at.X - 12, at.Y + 12);
                tip.Close();
                Ink.Shape(c, tip, p.Second, o * 0.8f);
                break;
        }
    }

    /// <summary>Colours derived once per dragon.</summary>
    readonly struct Palette
    {
        public Palette(AW_Dragon d)
        {
            // Alpha is forced to 1 so that a translucent colour in the record can't let the layers
            // beneath show through.
            Body = d.primaryColor.WithAlpha(1f);
            Second = d.secondaryColor.WithAlpha(1f);
            Belly = d.look.bellyColor.WithAlpha(1f);
            Horn = d.look.hornColor.WithAlpha(1f);
            Eye = d.look.eyeColor.WithAlpha(1f);
            // Derived from Second, so it has to come after that assignment.
            Accent = Ink.Lighter(Second, 0.25f);
            Glow = Ink.Lighter(d.primaryColor, 0.4f).WithAlpha(0.55f);
        }

        public ColorF Body { get; }

        public ColorF Second { get; }

        public ColorF Belly { get; }

        public ColorF Horn { get; }

        public ColorF Eye { get; }

        public ColorF Accent { get; }

        public ColorF Glow { get; }
    }
}

/*
 * Draws one wing in local coordinates, with its root at the origin and the wing reaching up and to
 * the left. Wing moves the canvas to the shoulder, adds the transforms for the lowered pose and
 * the far side, chooses the colours and hands over to the bat, feather or butterfly shape. Winged
 * calls it once before the body and once after, so the body covers the far wing's root.
 */
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>The wings by type: bat, feather and butterfly.</summary>
public static partial class DragonPainter
{
    /// <summary>A wing rooted at the shoulder; raised it sweeps up and back, lowered it is mirrored below.</summary>
    static void Wing(SKCanvas c, DragonType type, Palette p, SKPoint shoulder, bool up, float o, bool far)
    {
        c.Save();
        c.Translate(shoulder.X, shoulder.Y);
        if (!up)
        {
            // Skia applies the latest transform to the points first, so the wing is turned and
            // then flipped and squashed. A bat wing's tip at (-62, -96) ends about (-81, 63) from
            // the shoulder; with the two calls swapped it would land near (-45, 86).
            c.Scale(1f, -0.78f);
            c.RotateDegrees(-12);
        }

        if (far)
        {
            c.Scale(0.85f, 0.9f);
            c.RotateDegrees(8);
        }

        // Only these two colours are darkened for the far wing; the accent and the glow are the
        // same on both.
        var membrane = far ? Ink.Darker(p.Second, 0.25f) : p.Second;
        var bone = far ? Ink.Darker(p.Body, 0.25f) : p.Body;
        switch (type)
        {
            case DragonType.Feathered:
                FeatherWing(c, membrane, p.Accent, o);
                break;
            case DragonType.Fairy:
                ButterflyWing(c, membrane, p, o);
                break;
            case DragonType.Cosmic:
                // The glow goes down first and the membrane has an alpha of 0.85, so some of it
                // shows through the wing.
                Ink.Glow(c, -44, -52, 58, p.Glow.WithAlpha(0.5f));
                BatWing(c, ColorF.Lerp(membrane, ColorF.FromHex("#2A1B5C"), 0.35f).WithAlpha(0.85f), bone, o, 1f);
                StarSpeckles(c, new SKRect(-76, -92, -16, -24), 9, far ? 3 : 4);
                break;
            case DragonType.Mountain:
                BatWing(c, membrane, bone, o, 0.62f);
                break;
            default:
                BatWing(c, membrane, bone, o, 1f);
                break;
        }

        c.Restore();
    }

    static void BatWing(SKCanvas c, ColorF membrane, ColorF bone, float o, float size)
    {
        c.Save();
        c.Scale(size, size);
        using var skin = new SKPath();
        skin.MoveTo(0, 0);
        skin.LineTo(-28, -64);
        skin.LineTo(-62, -96);
        skin.QuadTo(-66, -62, -84, -46);
        skin.QuadTo(-66, -40, -62, -22);
        skin.QuadTo(-46, -22, -36, -4);
        skin.QuadTo(-18, -8, 0, 0);
        skin.Close();
        Ink.Shape(c, skin, membrane, o);
        // The three fingers start again at the wrist (-28, -64) and stop 2 pixels inside the
        // skin's corners, as (-82, -46) does against (-84, -46), so the two paths must be changed
        // together.
        using var arm = new SKPath();
        arm.MoveTo(0, 0);
        arm.LineTo(-28, -64);
        arm.LineTo(-62, -96);
        arm.MoveTo(-28, -64);
        arm.LineTo(-82, -46);
        arm.MoveTo(-28, -64);
        arm.LineTo(-60, -22);
        arm.MoveTo(-28, -64);
        arm.LineTo(-36, -6);
        Ink.Stroke(c, arm, Ink.OutlineOf(bone), 7f);
        Ink.Stroke(c, arm, bone, 3.6f);
        Ink.Circle(c, -62, -97, 4, bone, o * 0.5f, 0);
        c.Restore();
    }

    static void FeatherWing(SKCanvas c, ColorF main, ColorF tips, float o)
    {
        // Counting down paints the longest feather last, on top: i = 5 is 50 long at -37 degrees,
        // i = 0 is 90 long at -112.
        for (int i = 5; i >= 0; i--)
        {
            c.Save();
            c.RotateDegrees(-112 + (i * 15));
            using var feather = new SKPath();
            float len = 90 - (i * 8);
            feather.AddRoundRect(new SKRect(0, -11, len, 11), 11, 11);
            Ink.Shape(c, feather, i % 2 == 0 ? main : Ink.Lighter(main, 0.12f), o);
            using var tip = new SKPath();
            tip.AddRoundRect(new SKRect(len - 26, -9, len - 2, 9), 9, 9);
            Ink.Fill(c, tip, tips, 0.1f);
            c.Restore();
        }

        using var covert = Ink.Blob(new(8, 4), new(-10, -30), new(-40, -46), new(-34, -14), new(-6, 10));
        Ink.Shape(c, covert, Ink.Lighter(main, 0.2f), o);
    }

    static void ButterflyWing(SKCanvas c, ColorF main, Palette p, float o)
    {
        var glass = main.WithAlpha(0.82f);
        using var upper = Ink.Blob(new(0, 0), new(-30, -70), new(-78, -92), new(-92, -58), new(-54, -18));
        Ink.Shape(c, upper, glass, o, 0.35f);
        using var lower = Ink.Blob(new(0, 0), new(-58, -10), new(-74, 12), new(-40, 24), new(-8, 10));
        Ink.Shape(c, lower, Ink.Lighter(glass, 0.15f), o, 0.35f);
        Ink.Circle(c, -62, -60, 10, p.Accent.WithAlpha(0.9f), o * 0.5f);
        Ink.Circle(c, -62, -60, 4.5f, p.Eye, 0, 0);
        Ink.Circle(c, -44, 8, 6, p.Accent.WithAlpha(0.9f), o * 0.5f);
    }
}

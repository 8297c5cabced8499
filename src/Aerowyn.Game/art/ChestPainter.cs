/*
 * Turns one chest record into a 160 by 136 pixel buffer, using a short-lived ArtCanvas and the Ink
 * helpers. Layers go down from back to front, so their order matters: glow, body, lid, grain,
 * bands, rim, lock, runes and last the shine. The record supplies only colours and the rune flag;
 * the geometry is fixed.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Paints a treasure chest: planks in the wood colour, bands and lock in the metal colour, runes when it has them.</summary>
public static class ChestPainter
{
    public const int Width = 160, Height = 136;

    public static PixelBuffer Paint(AW_Chest chest)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        // Alpha is forced to full, so a see-through colour in the record cannot let the glow show
        // through the chest.
        var wood = chest.woodColor.WithAlpha(1);
        var metal = chest.metalColor.WithAlpha(1);
        const float o = 3.2f;
        if (chest.glowColor.A > 0.01f)
        {
            Ink.Glow(c, 80, 76, 80, chest.glowColor);
        }

        using (var body = Ink.RoundRect(18, 62, 124, 62, 8))
        {
            Ink.Shape(c, body, wood, o);
        }

        using (var lid = new SKPath())
        {
            lid.MoveTo(16, 66);
            lid.LineTo(16, 44);
            lid.CubicTo(16, 14, 144, 14, 144, 44);
            lid.LineTo(144, 66);
            lid.Close();
            Ink.Shape(c, lid, Ink.Lighter(wood, 0.08f), o);
        }

        var grain = Ink.Darker(wood, 0.3f);
        Ink.Line(c, 24, 94, 136, 94, grain, 2);
        Ink.Line(c, 24, 40, 136, 40, grain, 2);
        // The bands mirror each other about the middle at x 80, covering 26 to 42 and 118 to 134,
        // and run from the lid down to the body's bottom edge at 124.
        foreach (float x in new[] { 34f, 126f })
        {
            using var band = Ink.RoundRect(x - 8, 22, 16, 102, 4);
            Ink.Shape(c, band, metal, 2.2f, 0.35f);
        }

        using (var rim = Ink.RoundRect(14, 60, 132, 10, 4))
        {
            Ink.Shape(c, rim, metal, 2.2f, 0.35f);
        }

        using (var plate = Ink.RoundRect(66, 56, 28, 32, 6))
        {
            Ink.Shape(c, plate, metal, 2.4f, 0.4f);
        }

        Ink.Circle(c, 80, 68, 4.5f, Ink.OutlineOf(metal), 0, 0);
        Ink.Line(c, 80, 70, 80, 80, Ink.OutlineOf(metal), 3.5f);
        if (chest.hasExtraRunes)
        {
            var rune = Ink.Lighter(metal, 0.3f);
            Ink.Glow(c, 52, 100, 14, rune.WithAlpha(0.7f));
            Ink.Glow(c, 108, 100, 14, rune.WithAlpha(0.7f));
            Ink.Line(c, 48, 92, 56, 108, rune, 3);
            Ink.Line(c, 56, 92, 48, 108, rune, 3);
            Ink.Line(c, 104, 92, 104, 108, rune, 3);
            Ink.Line(c, 104, 92, 112, 100, rune, 3);
        }

        Ink.Shine(c, 50, 32, 14, 5, 0.45f);
        return art.ToPixels();
    }
}

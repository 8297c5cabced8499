/*
 * Paints the sea strip from the surface down: an outlined crest, then three ever darker bands,
 * each laid over the one before, and foam dashes on top. Deep darkens Sea by the same 0.3 as the
 * lowest band, so the view below continues its colour; change both together.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>The sea's surface: rolling crests with foam on a strip of water, repeating side by side.</summary>
public static class WaterStrip
{
    public const string Name = "Scenery_Water";
    public const int StripHeight = 256;

    public static readonly ColorF Sea = ColorF.FromHex("#2E9CCA");

    public static PixelBuffer Paint()
    {
        using var art = new ArtCanvas(Width, StripHeight);
        var c = art.Canvas;
        // Kept in one array because the foam must ride the very waves the surface was cut from.
        Wave[] crest = [new(6, 10, 0f), new(11, 5, 0.3f)];
        using (var sea = Ridge(60, crest))
        {
            Ink.Shape(c, sea, Sea, 3, 0);
        }

        using (var band = Ridge(96, new Wave(9, 6, 0.5f)))
        {
            Ink.Fill(c, band, Ink.Darker(Sea, 0.12f), 0);
        }

        using (var deep = Ridge(150, new Wave(7, 5, 0.2f)))
        {
            Ink.Fill(c, deep, Ink.Darker(Sea, 0.22f), 0);
        }

        using (var deepest = Ridge(210, new Wave(5, 4, 0.7f)))
        {
            Ink.Fill(c, deepest, Ink.Darker(Sea, 0.3f), 0);
        }

        for (int i = 0; i < 24; i++)
        {
            // The half step centres each dash in its own slot, which keeps dash centres off the
            // strip's side edges.
            float x = (i + 0.5f) * Width / 24f;
            float y = 60 - Rise(x, false, crest);
            Ink.Line(c, x - 14, y + 6, x + 14, y + 6, ColorF.White.WithAlpha(0.75f), 4);
        }

        return art.ToPixels();
    }

    /// <summary>The colour under the strip, filling the view below it.</summary>
    public static ColorF Deep => Ink.Darker(Sea, 0.3f);
}

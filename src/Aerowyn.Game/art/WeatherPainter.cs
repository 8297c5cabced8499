/*
 * Paints one small weather picture per call on a fresh ArtCanvas and returns its pixels. Paint
 * picks the canvas size from the name, then a switch either draws the shape directly with Ink or
 * hands over to Cloud or Galaxy, which build theirs from many pieces. Those two seed their own
 * Random with fixed numbers, so repeated calls place the puffs and specks alike. No state is kept
 * between calls.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The small square pictures the sky's particles draw: cloud puffs, mist, rain streaks, snowflakes, twinkles, embers,
/// bubbles, leaves, spores and sand. Painted white (or in their own colour where it never changes) and tinted by
/// the particle's colour.
/// </summary>
public static class WeatherPainter
{
    public const int Size = 128;

    /// <summary>
    /// Galaxy is the one entry without a case in Paint; the default branch draws it, so a name
    /// added here without its own case would come out as a galaxy too.
    /// </summary>
    public static readonly string[] Names = ["Cloud0", "Cloud1", "Cloud2", "Mist", "Rain", "Snow", "Twinkle", "Ember", "Bubble", "Leaf", "Spore", "Sand", "Galaxy"];

    public static PixelBuffer Paint(string name)
    {
        // The broad, soft pictures get 256 pixels a side and the rest 128, so m is 128 or 64. The
        // pixel insets used for Rain, Leaf and Sand assume the 128 size.
        int size = name.StartsWith("Cloud", StringComparison.Ordinal) || name is "Mist" or "Galaxy" ? 256 : Size;
        using var art = new ArtCanvas(size, size);
        var c = art.Canvas;
        float m = size / 2f;
        switch (name)
        {
            case "Cloud0":
            case "Cloud1":
            case "Cloud2":
                // The last character is the variant: "Cloud2" gives '2' - '0' = 2, which means six
                // puffs and seed 43.
                Cloud(c, size, name[^1] - '0');
                break;
            case "Mist":
                Ink.Glow(c, m, m, m, ColorF.White.WithAlpha(0.75f));
                break;
            case "Rain":
                Ink.Line(c, m, 8, m, size - 8, ColorF.White.WithAlpha(0.85f), 5);
                break;
            case "Snow":
                Ink.Glow(c, m, m, m * 0.9f, ColorF.White.WithAlpha(0.5f));
                Ink.Circle(c, m, m, m * 0.42f, ColorF.White, 0, 0);
                break;
            case "Twinkle":
                Ink.Glow(c, m, m, m * 0.7f, ColorF.White.WithAlpha(0.55f));
                Ink.Sparkle(c, m, m, m * 0.95f, ColorF.White);
                break;
            case "Ember":
                Ink.Glow(c, m, m, m, ColorF.White.WithAlpha(0.7f));
                Ink.Circle(c, m, m, m * 0.25f, ColorF.White, 0, 0);
                break;
            case "Bubble":
                using (var ring = new SKPath())
                {
                    ring.AddCircle(m, m, m * 0.8f);
                    Ink.Stroke(c, ring, ColorF.White.WithAlpha(0.9f), 7);
                }

                Ink.Shine(c, m * 0.7f, m * 0.62f, m * 0.22f, m * 0.14f, 0.9f);
                break;
            case "Leaf":
                using (var leaf = Ink.Blob(new(14, m), new(m, 22), new(size - 14, m), new(m, size - 22)))
                {
                    Ink.Fill(c, leaf, ColorF.White, 0.25f);
                }

                Ink.Line(c, 20, m, size - 20, m, new ColorF(0.75f, 0.75f, 0.75f), 3);
                break;
            case "Spore":
                Ink.Glow(c, m, m, m, ColorF.White.WithAlpha(0.8f));
                Ink.Circle(c, m, m, m * 0.18f, ColorF.White, 0, 0);
                break;
            case "Sand":
                Ink.Line(c, 10, m, size - 10, m, ColorF.White.WithAlpha(0.8f), 6);
                break;
            default:
                Galaxy(c, size);
                break;
        }

        return art.ToPixels();
    }

    /// <summary>A flat-bottomed cluster of round puffs, lit from above, in the middle band of the square.</summary>
    static void Cloud(SKCanvas c, int size, int variant)
    {
        var random = new Random(41 + variant);
        float bottom = size * 0.66f;
        using var path = new SKPath();
        int puffs = 4 + variant;
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float x = size * (0.14f + (t * 0.72f));
            // The sine makes the middle puffs the largest. With five puffs t runs from 0.1 to 0.9:
            // the middle radius is 0.21 to 0.25 of the size, the outer ones about 0.13 to 0.17.
            float r = size * (0.1f + (0.11f * MathF.Sin(t * MathF.PI)) + ((float)random.NextDouble() * 0.04f));
            path.AddCircle(x, bottom - (r * 0.75f), r);
        }

        // The bar joins the undersides of the puffs, whose centres sit three quarters of a radius
        // above bottom.
        path.AddRoundRect(new SKRect(size * 0.12f, bottom - (size * 0.12f), size * 0.88f, bottom), size * 0.06f, size * 0.06f);
        // Merges the overlapping circles and bar into one outline; Simplify can return null, in
        // which case a plain copy is drawn instead.
        using var simple = path.Simplify() ?? new SKPath(path);
        using var shade = new SKPaint { IsAntialias = true, Color = Ink.Sk(new ColorF(0.82f, 0.85f, 0.9f)) };
        c.Save();
        // The grey copy is drawn first and 6.4 pixels lower at size 256, so the white one leaves
        // only a shaded lower rim showing. Restore must come before the white fill, or both would
        // shift together.
        c.Translate(0, size * 0.025f);
        c.DrawPath(simple, shade);
        c.Restore();
        Ink.Fill(c, simple, ColorF.White, 0);
    }

    /// <summary>A far spiral galaxy: a soft core and two arms of specks.</summary>
    static void Galaxy(SKCanvas c, int size)
    {
        float m = size / 2f;
        Ink.Glow(c, m, m, m * 0.9f, ColorF.White.WithAlpha(0.25f));
        Ink.Glow(c, m, m, m * 0.3f, ColorF.White.WithAlpha(0.9f));
        var random = new Random(7);
        for (int arm = 0; arm < 2; arm++)
        {
            for (int i = 0; i < 60; i++)
            {
                float t = i / 60f;
                // The second arm starts half a turn after the first. Over 60 specks t goes from 0
                // to about 0.98, so an arm winds some 203 degrees while its radius grows from 0.12
                // to about 0.89 of m.
                float a = (arm * MathF.PI) + (t * 3.6f);
                float r = m * 0.12f + (t * m * 0.78f);
                float x = m + (MathF.Cos(a) * r) + (float)(random.NextDouble() - 0.5) * 10;
                // The factor 0.55 flattens the spiral so it looks tilted; the random part shifts a
                // speck by up to 4 pixels here and 5 in x.
                float y = m + (MathF.Sin(a) * r * 0.55f) + (float)(random.NextDouble() - 0.5) * 8;
                Ink.Circle(c, x, y, 1.5f + ((1 - t) * 3), ColorF.White.WithAlpha(0.9f - (t * 0.6f)), 0, 0);
            }
        }
    }
}

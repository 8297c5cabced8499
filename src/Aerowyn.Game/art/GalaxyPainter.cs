/*
 * Draws asteroid and planet sprites in near-neutral greys on an off-screen canvas and returns them
 * as pixel buffers. Each call seeds its own random generator from the variant number, so a variant
 * keeps its shape from call to call and calls share no state. Adding, removing or reordering a
 * random draw changes the look of the variants that use it.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>The space world's props: cratered asteroids and far planets, painted in greys to be tinted.</summary>
public static class GalaxyPainter
{
    public const int AsteroidCount = 3, PlanetCount = 4;

    public static PixelBuffer Asteroid(int variant)
    {
        using var art = new ArtCanvas(128, 128);
        var c = art.Canvas;
        var random = new Random(300 + variant);
        var points = new SKPoint[9];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            float r = 42 + ((float)random.NextDouble() * 16);
            points[i] = new SKPoint(64 + (MathF.Cos(a) * r), 64 + (MathF.Sin(a) * r));
        }

        using (var rock = Ink.Blob(points))
        {
            Ink.Shape(c, rock, new ColorF(0.78f, 0.76f, 0.8f), 3.5f, 0.35f);
        }

        for (int i = 0; i < 4; i++)
        {
            // Crater centres lie at most about 28 from the middle, and with the largest radius of
            // 11 they reach about 39, inside the rock's smallest vertex radius of 42.
            float x = 44 + ((float)random.NextDouble() * 40), y = 44 + ((float)random.NextDouble() * 40);
            Ink.Circle(c, x, y, 5 + ((float)random.NextDouble() * 6), new ColorF(0.6f, 0.58f, 0.64f), 2, 0);
        }

        return art.ToPixels();
    }

    public static PixelBuffer Planet(int variant)
    {
        using var art = new ArtCanvas(256, 256);
        var c = art.Canvas;
        const float m = 128, r = 84;
        Ink.Glow(c, m, m, 124, ColorF.White.WithAlpha(0.22f));
        using var ball = new SKPath();
        ball.AddCircle(m, m, r);
        Ink.Shape(c, ball, ColorF.White, 4, 0.3f);
        c.Save();
        c.ClipPath(ball, antialias: true);
        var random = new Random(500 + variant);
        switch (variant)
        {
            case 0:
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    // The five bands start at y 56 and sit 33.6 apart. Even ones end 4 higher and
                    // odd ones 4 lower, and the clip trims them to the ball.
                    float y = m - r + (i * 2 * r / 5) + 12;
                    Ink.Line(c, 0, y, 256, y + ((i % 2) * 8) - 4, new ColorF(0.78f, 0.78f, 0.82f).WithAlpha(0.8f), 12 + (i % 3 * 6));
                }

                break;
            default:
                for (int i = 0; i < 7; i++)
                {
                    Ink.Circle(c, m - 60 + ((float)random.NextDouble() * 120), m - 60 + ((float)random.NextDouble() * 120), 8 + ((float)random.NextDouble() * 14), new ColorF(0.8f, 0.8f, 0.84f), 2.5f, 0);
                }

                break;
        }

        using (var shadow = new SKPaint { IsAntialias = true })
        {
            // The shading is clear out to about 79 from (88, 88), then darkens, reaching roughly
            // 0.35 alpha at the ball's far lower-right edge, so the light seems to come from the
            // upper left.
            shadow.Shader = SKShader.CreateRadialGradient(new SKPoint(m - 40, m - 40), r * 2.1f, [Ink.Sk(ColorF.Black.WithAlpha(0)), Ink.Sk(ColorF.Black.WithAlpha(0.55f))], [0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(m, m, r, shadow);
        }

        // The ring spans x 16 to 240, wider than the ball's 44 to 212, so the clip must be lifted
        // before it is drawn.
        c.Restore();
        if (variant == 1)
        {
            using var ring = new SKPath();
            ring.AddOval(new SKRect(16, m - 22, 240, m + 22));
            Ink.Stroke(c, ring, Ink.OutlineOf(ColorF.White), 12);
            Ink.Stroke(c, ring, new ColorF(0.9f, 0.9f, 0.92f), 7);
        }

        return art.ToPixels();
    }
}

/*
 * Paints a theme's sky as a vertical gradient, with optional stars and rain scattered over it by a
 * random generator seeded from the theme's id. Gradient is public and takes a canvas and a size,
 * so the same colours can fill other pictures.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Sky pictures per theme: a tall gradient with stars at night and streaks in the rain.</summary>
public static class SkyPainter
{
    public const int Width = 128, Height = 512;

    public static PixelBuffer Paint(AW_Theme theme)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        Gradient(c, theme, Width, Height);
        // The fixed seed scatters a theme's sky the same way on each call. Stars draw from it
        // before the rain, so switching them on also moves the streaks.
        var random = new Random(theme.id * 7919 + 1);
        if (theme.hasStars)
        {
            var star = theme.overrideStarsColor ? theme.starsColor : ColorF.White;
            for (int i = 0; i < 40; i++)
            {
                // The power crowds stars towards the top: a draw of 0.5 gives y = 127, not 192.
                float x = (float)random.NextDouble() * Width, y = (float)Math.Pow(random.NextDouble(), 1.6) * Height * 0.75f;
                float r = 0.8f + ((float)random.NextDouble() * 1.6f);
                Ink.Circle(c, x, y, r, star.WithAlpha(0.5f + ((float)random.NextDouble() * 0.5f)), 0, 0);
            }
        }

        if (theme.hasRain)
        {
            for (int i = 0; i < 60; i++)
            {
                float x = (float)random.NextDouble() * Width, y = (float)random.NextDouble() * Height;
                Ink.Line(c, x, y, x - 3, y + 14, ColorF.White.WithAlpha(0.25f), 1.3f);
            }
        }

        return art.ToPixels();
    }

    public static void Gradient(SKCanvas c, AW_Theme theme, float width, float height)
    {
        var colors = theme.sky.Length > 0 ? theme.sky : [ColorF.FromHex("#6EC6F0"), ColorF.FromHex("#DFF3FF")];
        var positions = new float[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // A lone colour gets position 0, avoiding 0 / 0; three get 0, 0.5 and 1.
            positions[i] = colors.Length == 1 ? 0 : i / (float)(colors.Length - 1);
        }

        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), colors.Select(x => Ink.Sk(x.WithAlpha(1))).ToArray(), positions, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, height, paint);
    }
}

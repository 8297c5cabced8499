/*
 * Paints a score card onto a fixed-size bitmap and returns it as PNG bytes in memory, leaving any
 * file to the caller. Drawing order is the layering: the sky covers every pixel first, then come
 * the accent glow, the stars, the dragon if there is one, and the two texts. The helpers share no
 * state and draw on the canvas they are handed, so moving a call changes what covers what.
 */
using System.Globalization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Services;

/// <summary>The picture a shared score goes out as: the dragon flying over a dusk sky, the game's name and the score.</summary>
public static class ShareCardPainter
{
    public const int Width = 1024;
    public const int Height = 512;

    /// <summary>The card as PNG bytes (RGB, no transparency).</summary>
    public static byte[] PaintPng(int score, AW_Dragon? dragon, ColorF accent)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using (var c = new SKCanvas(bitmap))
        {
            var bounds = new SKRect(0, 0, Width, Height);
            using (var sky = PaintKit.Fill(PaintKit.VerticalGradient(bounds, ColorF.FromHex("#2B2D6E"), ColorF.FromHex("#F49B6C"))))
            {
                c.DrawRect(bounds, sky);
            }

            using (var glow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(300, 270), 260, accent.WithAlpha(0.55f), accent.WithAlpha(0))))
            {
                c.DrawCircle(300, 270, 260, glow);
            }

            Stars(c);
            if (dragon is not null)
            {
                DrawDragon(c, dragon);
            }

            Text(c, "AEROWYN", 770, 150, 72, ColorF.White);
            Text(c, score.ToString(CultureInfo.InvariantCulture), 770, 330, 170, ColorF.FromHex("#FFD23F"));
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static void Stars(SKCanvas c)
    {
        using var star = PaintKit.Fill(ColorF.White.WithAlpha(0.8f));
        // The fixed start gives every card the same stars. Each step mixes the index into the last
        // seed and lets the product wrap: i = 0 gives 84696351, a star at x 287, y 23, radius 1.5.
        uint seed = 2166136261;
        for (int i = 0; i < 40; i++)
        {
            seed = (seed ^ (uint)i) * 16777619;
            float x = seed % Width;
            // Dividing by Width first uses the part of the seed x left over; the remainder keeps y
            // within 0 to 255, the upper half.
            float y = (seed / Width) % (Height / 2);
            c.DrawCircle(x, y, 1.5f + (seed % 3), star);
        }
    }

    static void DrawDragon(SKCanvas c, AW_Dragon dragon)
    {
        var pixels = DragonPainter.Paint(dragon, wingsUp: true);
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var picture = SKImage.FromPixelCopy(info, pixels.Pixels);
        // Scaled to a 480 by 480 square whatever the painting's size; its bottom edge, at 520, is
        // cut off by the card's at 512.
        c.DrawImage(picture, new SKRect(60, 40, 540, 520), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    static void Text(SKCanvas c, string text, float centreX, float baseline, float size, ColorF color)
    {
        using var typeface = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.1f, StrokeJoin = SKStrokeJoin.Round, Color = ColorF.FromHex("#1D1B3A").ToSk() };
        using var fill = PaintKit.Fill(color);
        // Outline first: the stroke straddles the glyph's edge and the fill then covers its inner
        // half, so size 170 keeps a rim of about 8.5 pixels.
        c.DrawText(text, centreX, baseline, SKTextAlign.Center, font, outline);
        c.DrawText(text, centreX, baseline, SKTextAlign.Center, font, fill);
    }
}

/*
 * Composes a rounded sky tile, a sun and a painted dragon into a square icon, as raw pixels or as
 * PNG bytes. The layers go down in a fixed order: shadow, tile, then sun and dragon under a clip,
 * then the rim. PaintPng encodes what Paint returns, so both give the same picture for a given
 * size.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Flow.Scenes;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>The game's icon (window, launcher entry): the starting dragon flying out of a dusk-sky tile.</summary>
public static class GameIconPainter
{
    public const int Size = 256;

    public static PixelBuffer Paint(int size = Size)
    {
        var dragon = DragonPainter.Paint(LoadingDragon.Record(), wingsUp: true);
        return Painter.Paint(size, size, c =>
        {
            // Coordinates below are in a 256-unit square. Size 64 gives a scale of 0.25, which
            // puts the tile at 3 to 61.
            float s = size / 256f;
            c.Scale(s);
            var tile = new SKRoundRect(new SKRect(12, 12, 244, 244), 52);
            using (var path = new SKPath())
            {
                path.AddRoundRect(tile);
                PaintKit.SoftShadow(c, path, 0, 5, 7, new ColorF(0, 0, 0, 0.35f));
                using var sky = PaintKit.Fill(PaintKit.VerticalGradient(tile.Rect, ColorF.FromHex("#3A5BD9"), ColorF.FromHex("#F6A57A")));
                c.DrawRoundRect(tile, sky);
            }

            // The sun and the dragon stay inside the tile; its rim goes over them.
            c.Save();
            c.ClipRoundRect(tile, antialias: true);
            using (var sun = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(186, 76), 74, ColorF.FromHex("#FFE7A3").WithAlpha(0.9f), ColorF.FromHex("#FFE7A3").WithAlpha(0))))
            {
                c.DrawCircle(186, 76, 74, sun);
            }

            var info = new SKImageInfo(dragon.Width, dragon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using (var picture = SKImage.FromPixelCopy(info, dragon.Pixels))
            {
                // The dragon comes at its own resolution and is resampled here, with mipmaps to
                // keep small icons smooth. Its rectangle overhangs the tile, so it relies on the
                // clip.
                c.DrawImage(picture, new SKRect(8, 18, 250, 260), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            // The rim is centred on the tile's edge, so under the clip its outer 3 units would be
            // cut off.
            c.Restore();
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ColorF.FromHex("#1D1B3A").ToSk() };
            c.DrawRoundRect(tile, rim);
        });
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] PaintPng(int size = Size)
    {
        var icon = Paint(size);
        var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, icon.Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied out before data is disposed.
        return data.ToArray();
    }
}

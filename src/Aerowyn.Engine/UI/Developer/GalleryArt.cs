/*
 * Paints a 96 × 128 gem in memory with Skia and wraps its pixels in a new texture and sprite on
 * each call, so callers should keep the result.
 */
using Aerowyn.Engine.Art;
using SkiaSharp;

namespace Aerowyn.Engine.UI.Developer;

/// <summary>A painted gem, so the gallery shows sprite images (with preserved aspect) next to procedural panels.</summary>
internal static class GalleryArt
{
    public static Sprite Gem()
    {
        const int w = 96;
        const int h = 128;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // The inner block disposes the canvas before the pixels are read, while the bitmap itself
        // must live until Bytes has been taken.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(255, 255, 255, 0));
            using var path = new SKPath();
            path.MoveTo(w / 2f, 4);
            path.LineTo(w - 6, h * 0.38f);
            path.LineTo(w / 2f, h - 4);
            path.LineTo(6, h * 0.38f);
            path.Close();
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [new SKColor(0xFF, 0x8A, 0xD8), new SKColor(0x8A, 0x3B, 0xFF)], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(path, fill);
            // White at alpha 90 of 255, about 35%, lightens the upper part while the gradient
            // still shows through.
            using var facet = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90) };
            using var top = new SKPath();
            top.MoveTo(w / 2f, 4);
            top.LineTo(w - 6, h * 0.38f);
            top.LineTo(w / 2f, h * 0.45f);
            top.LineTo(6, h * 0.38f);
            top.Close();
            canvas.DrawPath(top, facet);
            // Drawn last to cover the seams. Half of the 5-pixel stroke falls outside the path,
            // which the 4 and 6 pixel margins leave room for.
            using var edge = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, edge);
        }

        var pixels = new PixelBuffer(w, h, bitmap.Bytes);
        return Sprite.Whole(new Texture("Gallery Gem", pixels));
    }
}

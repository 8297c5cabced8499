using SkiaSharp;

namespace Aerowyn.Engine.Art;

/// <summary>
/// Runs SkiaSharp drawing code on an offscreen canvas and returns the picture as a straight-alpha
/// <see cref="PixelBuffer"/>. Needs no window, so pictures can be painted headless and in parallel.
/// </summary>
public static class Painter
{
    /// <summary>Paints a <paramref name="width"/> × <paramref name="height"/> picture; <paramref name="draw"/> gets a cleared canvas.</summary>
    public static PixelBuffer Paint(int width, int height, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        var pixels = bitmap.GetPixelSpan().ToArray();
        AlphaEdges.Unpremultiply(pixels);
        AlphaEdges.BleedColour(pixels, width, height);
        return new PixelBuffer(width, height, pixels);
    }
}

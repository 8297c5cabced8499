/*
 * Pairs a premultiplied Skia bitmap with the canvas that draws into it: callers paint through
 * Canvas, then call ToPixels before Dispose frees both.
 */
using Aerowyn.Engine.Art;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>A transparent picture to paint on with Skia, handed over as straight-alpha RGBA pixels.</summary>
public sealed class ArtCanvas : IDisposable
{
    readonly SKBitmap bitmap;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas { get; }

    public unsafe PixelBuffer ToPixels()
    {
        Canvas.Flush();
        var bytes = new byte[Width * Height * 4];
        // Skia blends in premultiplied colour; reading into an Unpremul layout makes it divide the
        // alpha back out, so half-transparent white is returned as 255, 255, 255, 128 instead of
        // 128 in all four bytes.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = bytes)
        {
            bitmap.PeekPixels().ReadPixels(info, (IntPtr)p, Width * 4, 0, 0);
        }

        return new PixelBuffer(Width, Height, bytes);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}

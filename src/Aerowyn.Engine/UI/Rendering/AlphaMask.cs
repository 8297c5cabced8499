using SkiaSharp;

namespace Aerowyn.Engine.UI.Rendering;

internal static class AlphaMask
{
    /// <summary>
    /// An 8-bit coverage bitmap as white RGBA pixels with the coverage as alpha: drawn tinted,
    /// and bilinear filtering then never darkens the edges.
    /// </summary>
    public static byte[] ToWhiteRgba(SKBitmap alpha8)
    {
        int width = alpha8.Width;
        int height = alpha8.Height;
        var rgba = new byte[width * height * 4];
        var alpha = alpha8.GetPixelSpan();
        int stride = alpha8.RowBytes;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = ((y * width) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = alpha[(y * stride) + x];
            }
        }

        return rgba;
    }
}

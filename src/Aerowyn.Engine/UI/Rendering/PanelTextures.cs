/*
 * Paints each shape on the CPU as 8-bit coverage, converts it to white RGBA and uploads it as a
 * texture. The public methods differ only in the kind and parameter they hand to Get, which clamps
 * the values, looks them up in the cache and calls Paint on a miss. Repeated requests for the same
 * clamped values therefore share one texture.
 */
using SkiaSharp;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>
/// White nine-slice pictures of rounded shapes, painted with antialiasing at the exact pixel
/// radius they are drawn at (so corners stay crisp at any window size) and tinted when drawn:
/// a filled rounded square, a rounded ring and a blurred rounded square for shadows.
/// </summary>
internal sealed class PanelTextures
{
    readonly Dictionary<long, NineSliceTexture> cache = [];

    public NineSliceTexture Fill(int radiusPx) => Get(0, radiusPx, 0);

    public NineSliceTexture Ring(int radiusPx, int widthPx) => Get(1, radiusPx, Math.Max(1, widthPx));

    public NineSliceTexture Shadow(int radiusPx, int blurPx) => Get(2, radiusPx, Math.Max(1, blurPx));

    NineSliceTexture Get(int kind, int radius, int param)
    {
        radius = Math.Clamp(radius, 0, 512);
        param = Math.Clamp(param, 0, 256);
        // Clamping first keeps radius and param non-negative and below 20 bits, so the three
        // packed fields cannot overlap.
        long key = ((long)kind << 40) | ((long)radius << 20) | (uint)param;
        if (!cache.TryGetValue(key, out var tex))
        {
            tex = Paint(kind, radius, param);
            cache[key] = tex;
        }

        return tex;
    }

    static NineSliceTexture Paint(int kind, int radius, int param)
    {
        // The blur's sigma is half of param, so this leaves three sigmas plus a pixel for the
        // spill: param 8 gives 13.
        int pad = kind == 2 ? (int)MathF.Ceiling(param * 1.5f) + 1 : 0;
        // One pixel beyond the curve keeps the whole corner inside the border, and size leaves two
        // pixels between borders to stretch. Radius 8 with pad 13 gives border 22 and size 46.
        int border = pad + radius + 1;
        int size = (2 * border) + 2;
        var info = new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            var outer = new SKRoundRect(new SKRect(pad, pad, size - pad, size - pad), radius);
            switch (kind)
            {
                case 0:
                    canvas.DrawRoundRect(outer, paint);
                    break;
                case 1:
                    var innerRect = new SKRect(param, param, size - param, size - param);
                    // Reducing the radius by the ring's width keeps the corners evenly thick; a
                    // width at or above the radius gives a square inner corner.
                    var inner = new SKRoundRect(innerRect, Math.Max(0, radius - param));
                    canvas.DrawRoundRectDifference(outer, inner, paint);
                    break;
                default:
                    using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, param * 0.5f))
                    {
                        paint.MaskFilter = blur;
                        canvas.DrawRoundRect(outer, paint);
                    }

                    break;
            }
        }

        var rgba = AlphaMask.ToWhiteRgba(bitmap);
        uint id = UITextureUploader.Upload(rgba, size, size);
        return new NineSliceTexture(id, size, border, pad);
    }
}

using Aerowyn.Engine.Art;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// An egg turning about its upright axis, as a strip of frames side by side. The shell, its shading and its
/// shine stay where the light is; only the marking travels round: each pixel of the shell looks up the
/// longitude it shows at that turn and takes the marking painted there (the front painting for the near
/// half, a mirrored and shifted copy for the far half). Frame 0 is the egg's ordinary picture.
/// </summary>
public static class EggSpinPainter
{
    const int W = EggPainter.Width, H = EggPainter.Height;

    public static PixelBuffer PaintStrip(AW_Egg egg, int frames)
    {
        var shell = egg.shell;
        float cx = W / 2f, rx = EggPainter.HalfWidth(EggPainter.NarrowOf(egg));
        var under = Premultiplied(Layer(c => EggPainter.Shell(c, shell, cx, rx)));
        var over = Premultiplied(Layer(c => EggPainter.Light(c, shell, cx, rx)));
        var front = Premultiplied(Layer(c => EggPainter.Marking(c, shell, cx, rx)));
        var back = Premultiplied(Layer(c =>
        {
            // Bands run all round the shell and must meet themselves; scattered marks differ on the far side.
            c.Scale(-1, 1, cx, 0);
            if (shell.marking is 0 or 3 or 5 or 6)
            {
                c.Translate(0, 16);
            }

            EggPainter.Marking(c, shell, cx, rx);
        }));
        var mask = Layer(c =>
        {
            using var path = EggPainter.Shape(cx, rx);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawPath(path, paint);
        });

        var strip = new float[frames * W * H * 4];
        Parallel.For(0, frames, f => Frame(strip, f, frames, 2 * MathF.PI * f / frames, under, over, front, back, mask));
        return ToStraight(strip, frames * W, H);
    }

    static void Frame(float[] strip, int f, int frames, float turn, float[] under, float[] over, float[] front, float[] back, PixelBuffer mask)
    {
        int stride = frames * W;
        Span<float> pixel = stackalloc float[4];
        Span<float> mark = stackalloc float[4];
        Span<float> top = stackalloc float[4];
        for (int y = 0; y < H; y++)
        {
            var (left, right) = Extent(mask, y);
            float centre = (left + right + 1) * 0.5f, half = MathF.Max(1, (right - left + 1) * 0.5f);
            for (int x = 0; x < W; x++)
            {
                int at = ((y * W) + x) * 4;
                float coverage = mask.Pixels[at + 3] / 255f;
                for (int k = 0; k < 4; k++)
                {
                    pixel[k] = under[at + k];
                }

                if (coverage > 0 && right >= left)
                {
                    float t = Math.Clamp((x + 0.5f - centre) / half, -1f, 1f);
                    float longitude = Wrap(MathF.Asin(t) + turn);
                    bool near = MathF.Abs(longitude) <= MathF.PI / 2;
                    float seen = near ? longitude : Wrap(longitude - MathF.PI);
                    float sx = centre + (half * MathF.Sin(seen)) - 0.5f;
                    Sample(near ? front : back, sx, y, mark);
                    Over(pixel, mark, coverage);
                }

                for (int k = 0; k < 4; k++)
                {
                    top[k] = over[at + k];
                }

                Over(pixel, top, 1f);
                int to = ((y * stride) + (f * W) + x) * 4;
                for (int k = 0; k < 4; k++)
                {
                    strip[to + k] = pixel[k];
                }
            }
        }
    }

    /// <summary>The first and last column of a row inside the shell (right &lt; left for a row outside it).</summary>
    static (int Left, int Right) Extent(PixelBuffer mask, int y)
    {
        int left = W, right = -1;
        for (int x = 0; x < W; x++)
        {
            if (mask.Pixels[(((y * W) + x) * 4) + 3] >= 128)
            {
                left = Math.Min(left, x);
                right = x;
            }
        }

        return (left, right);
    }

    static void Sample(float[] layer, float sx, int y, Span<float> into)
    {
        int x0 = Math.Clamp((int)MathF.Floor(sx), 0, W - 1), x1 = Math.Min(W - 1, x0 + 1);
        float u = Math.Clamp(sx - x0, 0, 1);
        int a = ((y * W) + x0) * 4, b = ((y * W) + x1) * 4;
        for (int k = 0; k < 4; k++)
        {
            into[k] = (layer[a + k] * (1 - u)) + (layer[b + k] * u);
        }
    }

    /// <summary>Premultiplied "source over": <paramref name="dst"/> = src × coverage + dst × (1 − src alpha × coverage).</summary>
    static void Over(Span<float> dst, ReadOnlySpan<float> src, float coverage)
    {
        float keep = 1 - (src[3] * coverage);
        for (int k = 0; k < 4; k++)
        {
            dst[k] = (src[k] * coverage) + (dst[k] * keep);
        }
    }

    static float Wrap(float a)
    {
        a %= 2 * MathF.PI;
        return a > MathF.PI ? a - (2 * MathF.PI) : a < -MathF.PI ? a + (2 * MathF.PI) : a;
    }

    static PixelBuffer Layer(Action<SKCanvas> paint)
    {
        using var art = new ArtCanvas(W, H);
        paint(art.Canvas);
        return art.ToPixels();
    }

    static float[] Premultiplied(PixelBuffer buffer)
    {
        var p = buffer.Pixels;
        var result = new float[p.Length];
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3] / 255f;
            result[i] = p[i] / 255f * a;
            result[i + 1] = p[i + 1] / 255f * a;
            result[i + 2] = p[i + 2] / 255f * a;
            result[i + 3] = a;
        }

        return result;
    }

    static PixelBuffer ToStraight(float[] pixels, int width, int height)
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            float inv = a > 0.0001f ? 1f / a : 0f;
            bytes[i] = (byte)Math.Clamp((pixels[i] * inv * 255f) + 0.5f, 0, 255);
            bytes[i + 1] = (byte)Math.Clamp((pixels[i + 1] * inv * 255f) + 0.5f, 0, 255);
            bytes[i + 2] = (byte)Math.Clamp((pixels[i + 2] * inv * 255f) + 0.5f, 0, 255);
            bytes[i + 3] = (byte)Math.Clamp((a * 255f) + 0.5f, 0, 255);
        }

        return new PixelBuffer(width, height, bytes);
    }
}

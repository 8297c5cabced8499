using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Engine.Art;

/// <summary>
/// The shared strokes of the house style: flat fills with a dark outline, soft drop shadows, glows,
/// gradients and a glossy highlight. Everything antialiased.
/// </summary>
public static class PaintKit
{
    public static SKColor ToSk(this ColorF c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>A colour darker by <paramref name="amount"/> (0..1), for outlines and shading.</summary>
    public static ColorF Darker(ColorF c, float amount) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);

    /// <summary>A colour lighter by <paramref name="amount"/> (0..1) toward white.</summary>
    public static ColorF Lighter(ColorF c, float amount) => ColorF.Lerp(c, ColorF.White.WithAlpha(c.A), amount);

    public static SKPaint Fill(ColorF color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color.ToSk() };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKShader VerticalGradient(SKRect bounds, ColorF top, ColorF bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom), [top.ToSk(), bottom.ToSk()], [0f, 1f], SKShaderTileMode.Clamp);

    public static SKShader RadialGradient(SKPoint centre, float radius, ColorF inner, ColorF outer) =>
        SKShader.CreateRadialGradient(centre, radius, [inner.ToSk(), outer.ToSk()], [0f, 1f], SKShaderTileMode.Clamp);

    /// <summary>Fills <paramref name="path"/> with an outline of <paramref name="outlineWidth"/> pixels drawn outside the fill.</summary>
    public static void FillOutlined(SKCanvas canvas, SKPath path, SKPaint fill, ColorF outline, float outlineWidth)
    {
        if (outlineWidth > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outlineWidth * 2,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = outline.ToSk(),
            };
            canvas.DrawPath(path, stroke);
        }

        canvas.DrawPath(path, fill);
    }

    public static void FillOutlined(SKCanvas canvas, SKPath path, ColorF fill, ColorF outline, float outlineWidth)
    {
        using var paint = Fill(fill);
        FillOutlined(canvas, path, paint, outline, outlineWidth);
    }

    /// <summary>A blurred copy of the shape, offset below it.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, ColorF color)
    {
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft halo around the shape.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, float radius, ColorF color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = radius,
            Color = color.ToSk(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, radius * 0.5f)),
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A glossy light patch in the upper part of the shape, clipped to it.</summary>
    public static void Highlight(SKCanvas canvas, SKPath path, ColorF color)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        using var paint = Fill(RadialGradient(new SKPoint(b.Left + (b.Width * 0.35f), b.Top + (b.Height * 0.25f)), Math.Max(b.Width, b.Height) * 0.6f, color, color.WithAlpha(0)));
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>A star of <paramref name="points"/> tips around (<paramref name="cx"/>, <paramref name="cy"/>), pointing up.</summary>
    public static SKPath StarPath(float cx, float cy, int points, float outerRadius, float innerRadius)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outerRadius : innerRadius;
            float a = (-MathF.PI / 2) + (i * MathF.PI / points);
            var p = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>A soft round dot, white with falling alpha: the default particle picture.</summary>
    public static PixelBuffer SoftDot(int size) => Painter.Paint(size, size, canvas =>
    {
        float r = size * 0.5f;
        using var paint = Fill(SKShader.CreateRadialGradient(new SKPoint(r, r), r, [SKColors.White, new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp));
        canvas.DrawCircle(r, r, r, paint);
    });
}

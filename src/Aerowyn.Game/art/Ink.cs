using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The house style: flat bright fills with a soft top light, a dark outline tinted by the fill, and glows.
/// Every painter draws through these so the whole game reads as one hand.
/// </summary>
public static class Ink
{
    static readonly ColorF Night = ColorF.FromHex("#1E1633");

    /// <summary>The dark rim of the particle and projectile pictures, whose white fill the particle's colour tints.</summary>
    public static readonly ColorF ParticleOutline = ColorF.FromHex("#1B2A41");

    public static SKColor Sk(ColorF c) => new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    public static ColorF Lighter(ColorF c, float k) => ColorF.Lerp(c, ColorF.White.WithAlpha(c.A), k);

    public static ColorF Darker(ColorF c, float k) => ColorF.Lerp(c, ColorF.Black.WithAlpha(c.A), k);

    /// <summary>The outline colour of a fill: a deep version of it, leaning to night blue.</summary>
    public static ColorF OutlineOf(ColorF fill) => ColorF.Lerp(Darker(fill, 0.65f), Night, 0.45f).WithAlpha(1f);

    /// <summary>A shape with its outline outside the fill and a light from above.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, ColorF fill, float outline, float light = 0.22f)
    {
        if (outline > 0)
        {
            Stroke(canvas, path, OutlineOf(fill), outline * 2f);
        }

        Fill(canvas, path, fill, light);
    }

    public static void Fill(SKCanvas canvas, SKPath path, ColorF fill, float light = 0.22f)
    {
        var bounds = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (light > 0)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
                [Sk(Lighter(fill, light)), Sk(fill), Sk(Darker(fill, light * 0.8f))], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = Sk(fill);
        }

        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, ColorF color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Sk(color) };
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, ColorF color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = Sk(color) };
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float r, ColorF fill, float outline = 0, float light = 0.22f)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        Shape(canvas, path, fill, outline, light);
    }

    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, ColorF fill, float outline = 0, float light = 0.22f)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Shape(canvas, path, fill, outline, light);
    }

    /// <summary>A soft round light, for auras, gems and magic.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float r, ColorF color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Sk(color), Sk(color.WithAlpha(0))], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>The white shine that makes a round thing look glossy.</summary>
    public static void Shine(SKCanvas canvas, float x, float y, float rx, float ry, float alpha = 0.7f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(ColorF.White.WithAlpha(alpha)) };
        canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float r, ColorF color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y + r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y - r);
        path.Close();
        Fill(canvas, path, color, 0);
    }

    /// <summary>A star with <paramref name="points"/> points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turn + (i * 180f / points)) * MathF.PI / 180f;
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

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    /// <summary>A closed smooth shape through the points (a Catmull-Rom loop).</summary>
    public static SKPath Blob(params SKPoint[] points)
    {
        var path = new SKPath();
        int n = points.Length;
        path.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f));
            path.CubicTo(c1, c2, p2);
        }

        path.Close();
        return path;
    }
}

using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// One tower of a world's columns, drawn standing with its cap at the top; the top tower of a column is the same
/// picture flipped. The look (stone, coral, crystal…) comes from the world's tower style.
/// </summary>
public static class TowerPainter
{
    /// <summary>Picture size: 1.3 × 4 world units at the course's 160 pixels per unit.</summary>
    public const int Width = 208, Height = 640;

    /// <summary>Left and right edge of the shaft inside the picture.</summary>
    public const float ShaftLeft = 34, ShaftRight = Width - 34;

    /// <summary>The tower's top: its cap with the first stretch of shaft; with <paramref name="platform"/> a flat ledge for what it carries.</summary>
    public static PixelBuffer Cap(AW_World world, bool platform)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var t = world.towers;
        Shaft(c, t, 60, Height + 40);
        Cap(c, platform ? -1 : t.style, t.capColor.WithAlpha(1), t.detailColor.WithAlpha(1), 4f);
        return art.ToPixels();
    }

    /// <summary>A stretch of shaft that repeats seamlessly below the cap.</summary>
    public static PixelBuffer Shaft(AW_World world)
    {
        using var art = new ArtCanvas(Width, Height);
        Shaft(art.Canvas, world.towers, -40, Height + 40);
        return art.ToPixels();
    }

    static void Shaft(SKCanvas c, TowerLook t, float top, float bottom)
    {
        var body = t.bodyColor.WithAlpha(1);
        var shade = t.shadeColor.WithAlpha(1);
        var detail = t.detailColor.WithAlpha(1);
        const float o = 4f;
        using var shaft = Ink.RoundRect(ShaftLeft, top, ShaftRight - ShaftLeft, bottom - top, 10);
        Ink.Stroke(c, shaft, Ink.OutlineOf(body), o * 2);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(ShaftLeft, 0), new SKPoint(ShaftRight, 0),
            [Ink.Sk(Ink.Lighter(body, 0.18f)), Ink.Sk(body), Ink.Sk(shade)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(shaft, paint);
        c.Save();
        c.ClipPath(shaft);
        Texture(c, t.style, body, shade, detail, ShaftLeft, ShaftRight);
        c.Restore();
    }

    static void Texture(SKCanvas c, int style, ColorF body, ColorF shade, ColorF detail, float left, float right)
    {
        var line = Ink.Darker(shade, 0.2f).WithAlpha(0.7f);
        var random = new Random(style * 31 + 3);
        switch (style)
        {
            case 1:
                for (int i = 0; i < 22; i++)
                {
                    Ink.Circle(c, left + 8 + ((float)random.NextDouble() * (right - left - 16)), 90 + (i * 26), 4 + ((float)random.NextDouble() * 7), Ink.Lighter(body, 0.25f), 0, 0);
                }

                break;
            case 2:
                for (int i = 0; i < 6; i++)
                {
                    float y = 100 + (i * 90);
                    using var facet = new SKPath();
                    facet.MoveTo(left, y);
                    facet.LineTo(right, y + 40);
                    facet.LineTo(right, y + 70);
                    facet.LineTo(left, y + 30);
                    facet.Close();
                    Ink.Fill(c, facet, ColorF.White.WithAlpha(0.18f), 0);
                }

                break;
            case 3:
                for (float x = left + 22; x < right; x += 27)
                {
                    Ink.Line(c, x, 60, x, Height, line, 3);
                }

                for (int i = 0; i < 7; i++)
                {
                    Ink.Circle(c, left + 14 + (i % 2 * 70), 120 + (i * 75), 3.5f, line, 0, 0);
                }

                break;
            case 4:
                for (int i = 0; i < 5; i++)
                {
                    Ink.Line(c, left + 10 + (i * 20), 80, left + 20 + (i * 18), Height, ColorF.White.WithAlpha(0.35f), 5);
                }

                break;
            case 5:
                for (int i = 0; i < 12; i++)
                {
                    Ink.Circle(c, left + 14 + ((float)random.NextDouble() * (right - left - 28)), 110 + (i * 44), 7 + ((float)random.NextDouble() * 8), detail.WithAlpha(0.8f), 0, 0);
                }

                break;
            case 7:
                for (float y = 100; y < Height; y += 60)
                {
                    Ink.Line(c, left, y, right, y, line, 3);
                    Ink.Circle(c, left + 10, y + 10, 3, ColorF.White.WithAlpha(0.7f), 0, 0);
                    Ink.Circle(c, right - 10, y + 10, 3, ColorF.White.WithAlpha(0.7f), 0, 0);
                }

                break;
            default:
                for (int row = 0; row < 12; row++)
                {
                    float y = 96 + (row * 48);
                    Ink.Line(c, left, y, right, y, line, 3);
                    float offset = row % 2 == 0 ? 0 : 27;
                    for (float x = left + 27 + offset; x < right; x += 54)
                    {
                        Ink.Line(c, x, y, x, y + 48, line, 3);
                    }
                }

                if (style == 6)
                {
                    for (int i = 0; i < 5; i++)
                    {
                        Ink.Line(c, left + 20 + (i * 18), 120 + (i * 100), left + 50 + (i * 14), 170 + (i * 100), detail, 3);
                    }
                }

                break;
        }
    }

    static void Cap(SKCanvas c, int style, ColorF cap, ColorF detail, float o)
    {
        switch (style)
        {
            case 1:
            case 5:
                using (var dome = new SKPath())
                {
                    dome.AddArc(new SKRect(8, 8, Width - 8, 120), 180, 180);
                    dome.Close();
                    Ink.Shape(c, dome, cap, o, 0.3f);
                }

                for (int i = 0; i < 4; i++)
                {
                    Ink.Circle(c, 36 + (i * 30), 40 + (i % 2 * 12), 7, style == 5 ? ColorF.White : detail, 0, 0);
                }

                break;
            case 2:
            case 4:
                using (var spikes = new SKPath())
                {
                    spikes.MoveTo(14, 80);
                    spikes.LineTo(36, 10);
                    spikes.LineTo(58, 60);
                    spikes.LineTo(80, 0);
                    spikes.LineTo(102, 60);
                    spikes.LineTo(124, 14);
                    spikes.LineTo(146, 80);
                    spikes.Close();
                    Ink.Shape(c, spikes, cap, o, 0.35f);
                }

                break;
            case -1:
                using (var ledge = Ink.RoundRect(4, 30, Width - 8, 40, 8))
                {
                    Ink.Shape(c, ledge, cap, o, 0.3f);
                }

                break;
            default:
                using (var slab = Ink.RoundRect(10, 36, Width - 20, 48, 10))
                {
                    Ink.Shape(c, slab, cap, o, 0.3f);
                }

                using (var moss = Ink.Blob(new(14, 44), new(50, 30), new(96, 36), new(146, 34), new(146, 54), new(110, 62), new(70, 58), new(30, 64)))
                {
                    Ink.Shape(c, moss, detail, o * 0.6f, 0.3f);
                }

                break;
        }
    }
}

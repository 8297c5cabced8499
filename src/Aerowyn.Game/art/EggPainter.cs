/*
 * Paints an egg in layers: glow and shell, then the marking clipped to the shell, then shading and
 * shine, then the crack if asked for. Shell, Marking and Light are separate because EggSpinPainter
 * paints each on its own layer and turns only the marking; they must stay independent, and both
 * painters must stack them in the same order for the still and turning eggs to match. The centre
 * cx and half-width rx tie the layers together, so one picture needs the same pair throughout.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Paints an egg from its shell colours and marking; the broken variant has a zigzag crack.</summary>
public static class EggPainter
{
    /// <summary>
    /// The shell and markings use literal heights made for this size, so changing it does not
    /// rescale them. The cracks and the turning frames use the same size.
    /// </summary>
    public const int Width = 192, Height = 240;

    public static PixelBuffer Paint(AW_Egg egg, bool cracked = false) => Paint(egg.shell, NarrowOf(egg), cracked);

    public static PixelBuffer Paint(EggShell shell, float narrow = 1f, bool cracked = false)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        float cx = Width / 2f, rx = HalfWidth(narrow);
        Shell(c, shell, cx, rx);
        using (var path = Shape(cx, rx))
        {
            c.Save();
            c.ClipPath(path);
            Marking(c, shell, cx, rx);
            c.Restore();
        }

        Light(c, shell, cx, rx);
        if (cracked)
        {
            using var crack = new SKPath();
            crack.MoveTo(cx - rx, 118);
            // Eight steps of rx / 4 cross the full width of 2 × rx. With rx = 74 the crack runs
            // from x = 22 to 170 in steps of 18.5, between y = 130 on odd steps and 106 on even
            // ones.
            for (int i = 1; i <= 8; i++)
            {
                crack.LineTo(cx - rx + (i * rx / 4f), 118 + (i % 2 == 0 ? -12 : 12));
            }

            Ink.Stroke(c, crack, Ink.OutlineOf(shell.baseColor), 5f);
        }

        return art.ToPixels();
    }

    /// <summary>The glow (of a special egg) and the outlined shell, under the marking.</summary>
    internal static void Shell(SKCanvas c, EggShell shell, float cx, float rx)
    {
        if (shell.glowColor.A > 0.01f)
        {
            Ink.Glow(c, cx, 130, 100, shell.glowColor);
        }

        using var path = Shape(cx, rx);
        Ink.Shape(c, path, shell.baseColor.WithAlpha(1), 4f, 0.3f);
    }

    /// <summary>The shading toward the shell's edge and the shine, over the marking.</summary>
    internal static void Light(SKCanvas c, EggShell shell, float cx, float rx)
    {
        using (var path = Shape(cx, rx))
        {
            c.Save();
            c.ClipPath(path);
            using var shade = new SKPaint { IsAntialias = true };
            // Nothing is shaded within 0.55 × 190 = 104.5 pixels of the light's centre; from there
            // the alpha climbs to 0.35 at 190. With rx = 74 the shell's bottom is about 140 pixels
            // away, which gives an alpha near 0.15.
            shade.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (rx * 0.35f), 90), 190,
                [SKColors.Transparent, SKColors.Transparent, Ink.Sk(Ink.OutlineOf(shell.baseColor).WithAlpha(0.35f))], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, shade);
            c.Restore();
        }

        // Position and width follow rx, so the shine narrows with the shell, while its height
        // stays the same.
        Ink.Shine(c, cx - (rx * 0.42f), 82, rx * 0.16f, 26, 0.55f);
        Ink.Shine(c, cx - (rx * 0.3f), 124, rx * 0.06f, 7, 0.45f);
    }

    /// <summary>The width-to-height ratio an egg is painted with.</summary>
    public static float NarrowOf(AW_Egg egg) => egg.eggScale.X / MathF.Max(0.01f, egg.eggScale.Y);

    /// <summary>The shell's half-width for a width-to-height ratio (at most 1).</summary>
    public static float HalfWidth(float narrow) => 74 * Math.Clamp(narrow, 0.6f, 1f);

    /// <summary>The shell outline centred on cx with half-width rx, in the 192 × 240 picture.</summary>
    internal static SKPath Shape(float cx, float rx)
    {
        // The caller owns the returned path and must dispose it. Only x depends on rx, so a narrow
        // egg keeps its height from 12 to 228 and is widest at y = 150. The left half mirrors the
        // right, so control points must be edited in pairs.
        var path = new SKPath();
        path.MoveTo(cx, 12);
        path.CubicTo(cx + (rx * 0.75f), 12, cx + rx, 120, cx + rx, 150);
        path.CubicTo(cx + rx, 200, cx + (rx * 0.55f), 228, cx, 228);
        path.CubicTo(cx - (rx * 0.55f), 228, cx - rx, 200, cx - rx, 150);
        path.CubicTo(cx - rx, 120, cx - (rx * 0.75f), 12, cx, 12);
        path.Close();
        return path;
    }

    /// <summary>The shell's marking, unclipped (callers clip to the shape).</summary>
    internal static void Marking(SKCanvas c, EggShell shell, float cx, float rx)
    {
        var mark = shell.markColor.WithAlpha(1);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Sk(mark) };
        switch (shell.marking)
        {
            case 0:
                // Each row is an offset from cx, a height and a radius; the first covers x 55 to
                // 77 and y 61.2 to 78.8. Offsets don't shrink with rx, so on a narrow shell the
                // clip cuts the outer spots.
                float[,] spots = { { -30, 70, 11 }, { 22, 96, 15 }, { -8, 150, 13 }, { 40, 170, 9 }, { -44, 190, 10 }, { 10, 210, 8 }, { 34, 50, 7 } };
                for (int i = 0; i < spots.GetLength(0); i++)
                {
                    c.DrawOval(new SKRect(cx + spots[i, 0] - spots[i, 2], spots[i, 1] - (spots[i, 2] * 0.8f), cx + spots[i, 0] + spots[i, 2], spots[i, 1] + (spots[i, 2] * 0.8f)), paint);
                }

                break;
            case 1:
                c.DrawRect(0, 140, Width, 26, paint);
                paint.Color = Ink.Sk(Ink.Lighter(mark, 0.4f));
                c.DrawRect(0, 172, Width, 8, paint);
                c.DrawRect(0, 126, Width, 8, paint);
                break;
            case 2:
                using (var zig = new SKPath())
                {
                    for (int band = 0; band < 2; band++)
                    {
                        float y = 110 + (band * 56);
                        zig.MoveTo(0, y);
                        // Points i and 12 - i share a height, so the zigzag is symmetric about x =
                        // 96 and the mirrored far side of a turning egg matches it.
                        for (int i = 0; i <= 12; i++)
                        {
                            zig.LineTo(i * 16, y + (i % 2 == 0 ? -12 : 12));
                        }
                    }

                    Ink.Stroke(c, zig, mark, 9f);
                }

                break;
            case 3:
                float[,] stars = { { -24, 80, 16 }, { 28, 130, 20 }, { -20, 180, 13 }, { 36, 198, 9 }, { 20, 60, 8 } };
                for (int i = 0; i < stars.GetLength(0); i++)
                {
                    using var star = Ink.Star(cx + stars[i, 0], stars[i, 1], stars[i, 2], stars[i, 2] * 0.45f);
                    c.DrawPath(star, paint);
                }

                break;
            case 4:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 10;
                paint.StrokeCap = SKStrokeCap.Round;
                using (var swirl = new SKPath())
                {
                    // Both strands run from edge to edge, so the mirrored copy on the far side
                    // meets them at the same heights.
                    swirl.MoveTo(cx - rx, 90);
                    swirl.CubicTo(cx - 10, 60, cx + 10, 150, cx + rx, 120);
                    swirl.MoveTo(cx - rx, 170);
                    swirl.CubicTo(cx - 10, 140, cx + 10, 220, cx + rx, 196);
                    c.DrawPath(swirl, paint);
                }

                break;
            case 5:
                Ink.Glow(c, cx, 140, 60, mark.WithAlpha(0.6f));
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 6;
                paint.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(cx - 30, 100, cx - 30, 170, paint);
                c.DrawLine(cx - 30, 100, cx - 6, 124, paint);
                c.DrawLine(cx + 6, 150, cx + 34, 110, paint);
                c.DrawLine(cx + 20, 130, cx + 34, 176, paint);
                c.DrawCircle(cx, 200, 8, paint);
                break;
            default:
                // Any marking outside 0 to 5 ends up here.
                QuestionMark(c, cx, paint);
                break;
        }
    }

    /// <summary>The mystery egg's question mark in <paramref name="paint"/>'s colour, about <paramref name="cx"/>; the paint's style is changed.</summary>
    public static void QuestionMark(SKCanvas c, float cx, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 16;
        paint.StrokeCap = SKStrokeCap.Round;
        using (var q = new SKPath())
        {
            q.MoveTo(cx - 26, 104);
            q.CubicTo(cx - 26, 64, cx + 30, 64, cx + 28, 104);
            q.CubicTo(cx + 26, 128, cx, 128, cx, 152);
            c.DrawPath(q, paint);
        }

        // Back to fill for a solid dot; the 16-wide stroke would swell it to a radius of 18 and
        // leave a hole. The caller's paint is left in this style.
        paint.Style = SKPaintStyle.Fill;
        c.DrawCircle(cx, 186, 10, paint);
    }
}

/*
 * Paints a world's tower in two pieces that stack: Cap, with its top and the first stretch of
 * shaft, and Shaft, the stretch repeated below. Both call the private Shaft, which draws outline,
 * shaded fill and clipped texture; Cap then lays Crown or Ledge over the shaft's upper end. The
 * style number picks the branch in Texture and Crown, and unknown numbers fall to the default
 * stone look. The pieces join only while the shaft looks the same at the top and bottom edge of
 * the picture, so texture changes must respect its height.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The towers of a world's columns, drawn standing with the tip at the top of the picture: a cap (plain, or with a
/// ledge for what the tower carries) over the first stretch of shaft, and a stretch of shaft that repeats below it.
/// The look (stone, coral, crystal, timber, ice, mushroom, obsidian, metal) comes from the world's tower style.
/// </summary>
public static class TowerPainter
{
    /// <summary>Picture size: 1.3 × 4 world units at the course's 160 pixels per unit.</summary>
    public const int Width = 208, Height = 640;

    /// <summary>Left and right edge of the shaft inside the picture.</summary>
    public const float ShaftLeft = 36, ShaftRight = Width - 36;

    /// <summary>How deep the cap reaches below the tip.</summary>
    const float CapDepth = 70;

    /// <summary>
    /// The visible line's width. The private Shaft strokes at twice this because its fill hides the
    /// inner half.
    /// </summary>
    const float Outline = 4f;

    /// <summary>The tower's top: its cap with the first stretch of shaft; with <paramref name="platform"/> a flat ledge for what it carries.</summary>
    public static PixelBuffer Cap(AW_World world, bool platform)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var t = world.towers;
        // The shaft begins at y = 50, 20 pixels above the cap's lower limit, so its top edge is
        // hidden by whatever is drawn next. It runs 40 pixels past the bottom, which keeps the
        // lower outline out of the picture.
        Shaft(c, t, CapDepth - 20, Height + 40, world.id);
        if (platform)
        {
            Ledge(c, t);
        }
        else
        {
            Crown(c, t);
        }

        return art.ToPixels();
    }

    /// <summary>A stretch of shaft that repeats seamlessly below the cap.</summary>
    public static PixelBuffer Shaft(AW_World world)
    {
        using var art = new ArtCanvas(Width, Height);
        // Both ends lie 40 pixels outside the picture, so only the side outlines show and no line
        // crosses the joint. The seed is the one Cap uses, so both pieces carry the same texture.
        Shaft(art.Canvas, world.towers, -40, Height + 40, world.id);
        return art.ToPixels();
    }

    static void Shaft(SKCanvas c, TowerLook t, float top, float bottom, int seed)
    {
        var body = t.bodyColor.WithAlpha(1);
        var shade = t.shadeColor.WithAlpha(1);
        using var shaft = new SKPath();
        shaft.AddRect(new SKRect(ShaftLeft, top, ShaftRight, bottom));
        // The outline goes first at 8 pixels; the fill then covers the 4 that lie inside the shaft
        // and leaves 4 outside.
        Ink.Stroke(c, shaft, Ink.OutlineOf(body), Outline * 2);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient runs only from left to right, lit on the left and shaded on the right.
            // Nothing changes with height, so stacked pieces match.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(ShaftLeft, 0), new SKPoint(ShaftRight, 0),
                [Ink.Sk(Ink.Lighter(body, 0.22f)), Ink.Sk(body), Ink.Sk(body), Ink.Sk(shade)], [0f, 0.3f, 0.62f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(shaft, paint);
        }

        // The clip lets Texture draw past the shaft's sides without spilling. It has to be lifted
        // again: Crown and Ledge are wider than the shaft and would be cut at x = 36 and 172.
        c.Save();
        c.ClipPath(shaft);
        // Seeded from the world's id, so a world's spots fall in the same places on each call.
        // Only the default style in Texture draws from it.
        Texture(c, t, top, bottom, new Random((seed * 31) + 3));
        c.Restore();
    }

    /// <summary>The shaft's surface; patterns repeat every 640 pixels (a divisor of each period) so pieces join.</summary>
    static void Texture(SKCanvas c, TowerLook t, float top, float bottom, Random random)
    {
        var body = t.bodyColor.WithAlpha(1);
        var shade = t.shadeColor.WithAlpha(1);
        var detail = t.detailColor.WithAlpha(1);
        var line = Ink.Darker(shade, 0.25f).WithAlpha(0.75f);
        const float l = ShaftLeft, r = ShaftRight, w = ShaftRight - ShaftLeft;
        // Rows are counted from y = 0, not from top, so cap and shaft place them alike. Row steps
        // divide the 640 pixel height (64 × 10, 160 × 4, 80 × 8, 128 × 5, 40 × 16), and a new step
        // must do so too. Where rows alternate, their number must also be even.
        switch (t.style)
        {
            case 1:
                for (float y = 0; y < Height; y += 64)
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // The row number's parity shifts odd rows by 20. Their third hole is then
                        // centred at 174, past the shaft's edge at 172, and the clip trims it.
                        float x = l + 22 + (i * 48) + ((y / 64 % 2) * 20);
                        Ink.Oval(c, x, y + 30, 9, 12, Ink.Darker(body, 0.25f), 0, 0);
                        Ink.Oval(c, x - 2, y + 27, 4, 5, Ink.Lighter(body, 0.35f), 0, 0);
                    }
                }

                break;
            case 2:
                for (float y = 0; y < Height; y += 160)
                {
                    using var facet = new SKPath();
                    // The slanted facet ends 110 pixels into its 160 pixel step, so none is split
                    // by the joint.
                    facet.MoveTo(l, y);
                    facet.LineTo(r, y + 60);
                    facet.LineTo(r, y + 110);
                    facet.LineTo(l, y + 50);
                    facet.Close();
                    Ink.Fill(c, facet, ColorF.White.WithAlpha(0.2f), 0);
                    Ink.Line(c, l + (w * 0.3f), y + 20, l + (w * 0.3f), y + 150, ColorF.White.WithAlpha(0.35f), 4);
                }

                break;
            case 3:
                // Boards are plain vertical lines, so they simply run from top to bottom and need
                // no step. They fall at x = 60, 90, 120 and 150.
                for (float x = l + 24; x < r; x += 30)
                {
                    Ink.Line(c, x, top, x, bottom, line, 3);
                }

                // Starting at 40 instead of 0 keeps the crossbeams, at 40, 200, 360 and 520, away
                // from the joint.
                for (float y = 40; y < Height; y += 160)
                {
                    Ink.Line(c, l, y, r, y, Ink.Darker(shade, 0.35f), 9);
                    Ink.Line(c, l, y - 6, r, y - 6, Ink.Lighter(body, 0.2f).WithAlpha(0.6f), 3);
                    Ink.Oval(c, l + 40, y + 70, 6, 9, line, 0, 0);
                }

                break;
            case 4:
                for (float y = 0; y < Height; y += 160)
                {
                    Ink.Line(c, l + 20, y + 10, l + 48, y + 120, ColorF.White.WithAlpha(0.55f), 6);
                    Ink.Line(c, r - 30, y + 70, r - 44, y + 150, ColorF.White.WithAlpha(0.4f), 4);
                    Ink.Line(c, l + 70, y + 40, l + 92, y + 70, Ink.Darker(shade, 0.1f).WithAlpha(0.5f), 3);
                }

                break;
            case 5:
                for (float y = 0; y < Height; y += 80)
                {
                    Ink.Line(c, l + 10, y + 40, r - 10, y + 46, Ink.Darker(body, 0.12f).WithAlpha(0.6f), 3);
                }

                break;
            case 6:
                for (float y = 0; y < Height; y += 160)
                {
                    using var crack = new SKPath();
                    crack.MoveTo(l + 30, y);
                    crack.LineTo(l + 60, y + 50);
                    crack.LineTo(l + 44, y + 90);
                    crack.LineTo(l + 90, y + 160);
                    // The wide, faint stroke goes under the narrow, full one, which makes the
                    // crack look as if it glows.
                    Ink.Stroke(c, crack, detail.WithAlpha(0.45f), 12);
                    Ink.Stroke(c, crack, detail, 4);
                }

                break;
            case 7:
                Ink.Line(c, l + 22, top, l + 22, bottom, ColorF.White.WithAlpha(0.35f), 10);
                // Starting half a step down puts the seams at 64, 192 and so on to 576, clear of
                // the picture's ends.
                for (float y = 64; y < Height; y += 128)
                {
                    Ink.Line(c, l, y, r, y, Ink.Darker(shade, 0.2f), 5);
                    Ink.Circle(c, l + 12, y + 14, 4, detail.WithAlpha(0.8f), 0, 0);
                    Ink.Circle(c, r - 12, y + 14, 4, detail.WithAlpha(0.8f), 0, 0);
                }

                break;
            default:
                for (float y = 0; y < Height; y += 40)
                {
                    Ink.Line(c, l, y, r, y, line, 3);
                    // Odd rows move by half a brick. Even rows have their upright joints at x = 71
                    // and 141, odd rows at 106 only, since 176 is beyond the shaft.
                    float offset = y / 40 % 2 == 0 ? 0 : 35;
                    for (float x = l + 35 + offset; x < r; x += 70)
                    {
                        Ink.Line(c, x, y, x, y + 40, line, 3);
                    }
                }

                for (int i = 0; i < 6; i++)
                {
                    // Centres stay within x 48 to 160 and y 20 to 620, so the 8 by 4 spots touch
                    // neither the sides nor the joint.
                    float x = l + 12 + ((float)random.NextDouble() * (w - 24)), y = 20 + ((float)random.NextDouble() * (Height - 40));
                    Ink.Oval(c, x, y, 8, 4, Ink.Lighter(body, 0.3f).WithAlpha(0.6f), 0, 0);
                }

                break;
        }
    }

    /// <summary>The plain cap of each style, within the top <see cref="CapDepth"/> pixels.</summary>
    static void Crown(SKCanvas c, TowerLook t)
    {
        var cap = t.capColor.WithAlpha(1);
        var detail = t.detailColor.WithAlpha(1);
        var body = t.bodyColor.WithAlpha(1);
        switch (t.style)
        {
            case 1:
                using (var dome = Ink.Blob(new(6, 66), new(20, 22), new(70, 6), new(140, 8), new(190, 24), new(202, 66)))
                {
                    Ink.Shape(c, dome, cap, Outline, 0.35f);
                }

                for (int i = 0; i < 5; i++)
                {
                    // Spots zigzag: y is 36 for even i and 46 for odd, with x from 36 to 172.
                    Ink.Circle(c, 36 + (i * 34), 36 + (i % 2 * 10), 7, detail, 2.5f, 0.2f);
                }

                break;
            case 2:
            case 4:
                // Styles 2 and 4 share this shape, but style 4 ignores the cap colour and uses
                // white and a pale blue. The spikes are painted after the band and stand 4 pixels
                // into it, at y = 44, so no gap opens between them.
                using (var band = Ink.RoundRect(6, 40, Width - 12, 30, 8))
                {
                    Ink.Shape(c, band, t.style == 4 ? ColorF.White : cap, Outline, 0.3f);
                }

                float[] peaks = [6, 0, 14, 2, 10];
                for (int i = 0; i < 5; i++)
                {
                    using var spike = new SKPath();
                    float x = 18 + (i * 43);
                    spike.MoveTo(x - 16, 44);
                    // The uneven peaks give tips at y = 8, 2, 16, 4 and 12.
                    spike.LineTo(x + 2, peaks[i] + 2);
                    spike.LineTo(x + 20, 44);
                    spike.Close();
                    Ink.Shape(c, spike, t.style == 4 ? ColorF.FromHex("#E8F7FF") : cap, Outline * 0.8f, 0.45f);
                }

                break;
            case 3:
                using (var rim = Ink.RoundRect(10, 18, Width - 20, 52, 12))
                {
                    Ink.Shape(c, rim, cap, Outline, 0.3f);
                }

                for (int i = 0; i < 6; i++)
                {
                    Ink.Line(c, 26 + (i * 31), 24, 26 + (i * 31), 64, Ink.Darker(cap, 0.3f).WithAlpha(0.7f), 3);
                }

                Ink.Line(c, 16, 30, Width - 16, 30, Ink.Lighter(cap, 0.35f), 4);
                break;
            case 5:
                using (var shroom = Ink.Blob(new(2, 68), new(14, 26), new(60, 4), new(148, 4), new(194, 26), new(206, 68)))
                {
                    Ink.Shape(c, shroom, cap, Outline, 0.3f);
                }

                Ink.Circle(c, 54, 34, 12, detail, 0, 0);
                Ink.Circle(c, 118, 22, 10, detail, 0, 0);
                Ink.Circle(c, 162, 46, 9, detail, 0, 0);
                break;
            case 6:
                using (var jag = new SKPath())
                {
                    jag.MoveTo(4, 68);
                    jag.LineTo(18, 18);
                    jag.LineTo(50, 34);
                    jag.LineTo(84, 2);
                    jag.LineTo(118, 30);
                    jag.LineTo(152, 8);
                    jag.LineTo(186, 30);
                    jag.LineTo(204, 68);
                    jag.Close();
                    // This style builds the cap from the body colour and saves the cap colour for
                    // the glow and the cracks painted over it.
                    Ink.Shape(c, jag, body, Outline, 0.35f);
                }

                Ink.Glow(c, 84, 40, 40, cap.WithAlpha(0.6f));
                Ink.Line(c, 50, 52, 84, 20, cap, 6);
                Ink.Line(c, 118, 44, 150, 24, cap, 5);
                break;
            case 7:
                using (var lip = Ink.RoundRect(4, 6, Width - 8, 64, 10))
                {
                    Ink.Shape(c, lip, cap, Outline, 0.3f);
                }

                Ink.Line(c, 24, 14, 24, 62, ColorF.White.WithAlpha(0.5f), 10);
                Ink.Line(c, 8, 66, Width - 8, 66, Ink.Darker(cap, 0.35f), 6);
                break;
            default:
                using (var slab = Ink.RoundRect(6, 22, Width - 12, 48, 10))
                {
                    Ink.Shape(c, slab, cap, Outline, 0.3f);
                }

                // The moss goes on after the slab and hangs over its upper edge, which starts at y
                // = 22.
                using (var moss = Ink.Blob(new(12, 30), new(50, 16), new(104, 24), new(160, 14), new(196, 30), new(180, 50), new(130, 44), new(80, 56), new(30, 48)))
                {
                    Ink.Shape(c, moss, detail, Outline * 0.6f, 0.3f);
                }

                break;
        }
    }

    /// <summary>The ledge a carried pickup stands on: flat on top at the tip, in the style's material.</summary>
    static void Ledge(SKCanvas c, TowerLook t)
    {
        // Style 6 uses its cap colour for glowing cracks, so the ledge takes the body colour, as
        // Crown does.
        var cap = (t.style == 6 ? t.bodyColor : t.capColor).WithAlpha(1);
        var detail = t.detailColor.WithAlpha(1);
        using (var ledge = Ink.RoundRect(4, 2, Width - 8, 44, 10))
        {
            Ink.Shape(c, ledge, cap, Outline, 0.3f);
        }

        using (var under = new SKPath())
        {
            // A bracket that tapers from the ledge to the shaft's own width. It starts at y = 44,
            // inside the ledge that ends at 46, and reaches 74, so it also covers the shaft's top
            // edge at 50.
            under.MoveTo(20, 44);
            under.LineTo(Width - 20, 44);
            under.LineTo(ShaftRight, 74);
            under.LineTo(ShaftLeft, 74);
            under.Close();
            Ink.Shape(c, under, Ink.Darker(cap, 0.18f), Outline, 0.1f);
        }

        Ink.Line(c, 14, 10, Width - 14, 10, Ink.Lighter(cap, 0.4f), 4);
        for (int i = 0; i < 4; i++)
        {
            // Four studs at x = 34, 80, 126 and 172; style 7 has them in translucent white instead
            // of the detail colour.
            Ink.Circle(c, 34 + (i * 46), 28, 5, t.style == 7 ? ColorF.White.WithAlpha(0.8f) : detail, 0, 0);
        }
    }
}

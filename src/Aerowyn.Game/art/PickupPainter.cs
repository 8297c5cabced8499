/*
 * Paints course pickups, each method on a canvas of its own that it returns as pixels. Power-ups
 * and rifts take their colours from the caller or the game data, while the donut's are fixed.
 * Layers run from a soft glow through the solid shape to the small highlights, and Rift and
 * Portrait make a matching frame and view as separate pictures.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Pickups on the course: power-up bubbles, the stellar donut and the dimensional rift.</summary>
public static class PickupPainter
{
    public const int Size = 128;

    public static PixelBuffer PowerUp(AW_PowerUp powerUp)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        // Any alpha in the data is dropped here, so the rim and glyph are solid and the glow sets
        // its own.
        var ring = powerUp.primaryColor.WithAlpha(1);
        Ink.Glow(c, 64, 64, 64, ring.WithAlpha(0.45f));
        using (var bubble = new SKPaint { IsAntialias = true })
        {
            // The light sits 20 up and left of the bubble's centre. The far edge is 70 away, past
            // the gradient's 60, and clamping holds the outer colour there.
            bubble.Shader = SKShader.CreateRadialGradient(new SKPoint(52, 48), 60,
                [Ink.Sk(Ink.Lighter(powerUp.secondaryColor, 0.6f).WithAlpha(0.95f)), Ink.Sk(powerUp.secondaryColor.WithAlpha(0.85f))], SKShaderTileMode.Clamp);
            c.DrawCircle(64, 64, 50, bubble);
        }

        using (var rim = new SKPath())
        {
            rim.AddCircle(64, 64, 50);
            Ink.Stroke(c, rim, Ink.OutlineOf(ring), 7);
            Ink.Stroke(c, rim, ring, 4);
        }

        Glyphs.Draw(c, powerUp.glyph, 64, 66, 34, ring);
        Ink.Shine(c, 44, 36, 12, 7, 0.75f);
        return art.ToPixels();
    }

    public static PixelBuffer StellarDonut()
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        Ink.Glow(c, 64, 64, 64, ColorF.FromHex("#C77DFF").WithAlpha(0.55f));
        Glyphs.Donut(c, 64, 64, 44, ColorF.FromHex("#FF7EB6"));
        Ink.Sparkle(c, 104, 24, 10, ColorF.White);
        Ink.Sparkle(c, 22, 100, 7, ColorF.FromHex("#FFE066"));
        return art.ToPixels();
    }

    /// <summary>A rift's frame; the theme portrait is shown inside it.</summary>
    public static PixelBuffer Rift(ColorF color)
    {
        using var art = new ArtCanvas(192, 256);
        var c = art.Canvas;
        Ink.Glow(c, 96, 128, 110, color.WithAlpha(0.55f));
        using var ring = new SKPath();
        ring.AddOval(new SKRect(34, 22, 158, 234));
        ring.AddOval(new SKRect(50, 40, 142, 216), SKPathDirection.CounterClockwise);
        // Even-odd filling leaves the inner oval empty, so the middle shows whatever lies behind,
        // and Ink.Shape outlines both edges.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Shape(c, ring, color, 3, 0.35f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            // One sparkle every 36 degrees, just outside the frame's outer edge, with radii
            // cycling through 6, 8 and 10.
            Ink.Sparkle(c, 96 + (MathF.Cos(a) * 64), 128 + (MathF.Sin(a) * 108), 6 + (i % 3 * 2), ColorF.White.WithAlpha(0.9f));
        }

        return art.ToPixels();
    }

    /// <summary>What a rift shows inside: a small round window onto the theme's sky and hills.</summary>
    public static PixelBuffer Portrait(AW_Theme theme)
    {
        using var art = new ArtCanvas(128, 192);
        var c = art.Canvas;
        using var window = new SKPath();
        window.AddOval(new SKRect(4, 4, 124, 188));
        // Set before any drawing and kept to the end, so sky, hills and light are all cut to the
        // oval.
        c.ClipPath(window, antialias: true);
        SkyPainter.Gradient(c, theme, 128, 192);
        // The points run past both sides and the bottom, so the curve's rounded ends fall outside
        // the window and only the crest shows.
        using var hills = Ink.Blob(new(-20, 150), new(30, 120), new(70, 140), new(110, 112), new(150, 150), new(150, 220), new(-20, 220));
        Ink.Fill(c, hills, theme.hillsColor.WithAlpha(1), 0.15f);
        if (theme.isNight)
        {
            Ink.Circle(c, 86, 46, 14, ColorF.FromHex("#FFF3B0"), 0, 0);
        }
        else
        {
            Ink.Glow(c, 86, 46, 30, ColorF.FromHex("#FFF3B0").WithAlpha(0.8f));
        }

        return art.ToPixels();
    }
}

using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>
/// The woven nest of the nest screen, in two pictures of the same size: the hollow and the far side of the
/// rim behind the egg, and the bowl with the near side of the rim in front of it, so an egg set between them
/// sits down in the straw. Twigs are laid from fixed seeds, so the nest is the same every time.
/// </summary>
public static class NestPainter
{
    public const int Width = 600, Height = 300;
    public const string BackName = "NestBack";
    public const string FrontName = "NestFront";

    /// <summary>Where an egg's lowest point rests, from the picture's top.</summary>
    public const float RestY = 192;

    const float Cx = Width / 2f, RimY = 112, RimRx = 250, RimRy = 62, Braid = 34;
    static readonly ColorF Straw = ColorF.FromHex("#C98B4B");
    static readonly ColorF StrawLight = ColorF.FromHex("#EDBE78");
    static readonly ColorF StrawDark = ColorF.FromHex("#8A5530");
    static readonly ColorF Hollow = ColorF.FromHex("#4B2E1C");

    static SKRect RimOval => new(Cx - RimRx, RimY - RimRy, Cx + RimRx, RimY + RimRy);

    public static PixelBuffer Back()
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        Stray(c, seed: 4, count: 7, upward: true);
        using (var hollow = new SKPath())
        {
            hollow.AddOval(RimOval);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Cx, RimY + 24), RimRx, [Ink.Sk(Ink.Darker(Hollow, 0.35f)), Ink.Sk(Hollow)], SKShaderTileMode.Clamp);
            c.DrawPath(hollow, paint);
        }

        Ring(c, 0, 360, seed: 2, dim: 0.12f);
        return art.ToPixels();
    }

    public static PixelBuffer Front()
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        Stray(c, seed: 9, count: 6, upward: false);
        using var body = new SKPath();
        body.MoveTo(Cx - RimRx - 6, RimY);
        body.CubicTo(Cx - RimRx + 4, RimY + 130, Cx - 130, Height - 12, Cx, Height - 12);
        body.CubicTo(Cx + 130, Height - 12, Cx + RimRx - 4, RimY + 130, Cx + RimRx + 6, RimY);
        body.ArcTo(RimOval, 0, 180, false);
        body.Close();
        Ink.Shape(c, body, Straw, 4.5f, 0.25f);
        c.Save();
        c.ClipPath(body);
        Weave(c, seed: 7, count: 120);
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, RimY + 40), new SKPoint(0, Height),
                [SKColors.Transparent, Ink.Sk(StrawDark.WithAlpha(0.5f))], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, shade);
        }

        c.Restore();

        // The near half of the rim, cut level with the rim's middle so it joins the far half without a seam.
        c.Save();
        c.ClipRect(new SKRect(0, RimY, Width, Height));
        Ring(c, -10, 200, seed: 5, dim: 0f);
        c.Restore();
        return art.ToPixels();
    }

    /// <summary>Part of the braided rim, from <paramref name="start"/> degrees over <paramref name="sweep"/> (0 is the right, 90 the front).</summary>
    static void Ring(SKCanvas c, float start, float sweep, int seed, float dim)
    {
        using var arc = new SKPath();
        arc.AddArc(RimOval, start, sweep);
        Ink.Stroke(c, arc, Ink.OutlineOf(Straw), Braid + 9);
        Ink.Stroke(c, arc, Ink.Darker(Straw, dim), Braid);
        using var highlight = new SKPath();
        highlight.AddArc(new SKRect(Cx - RimRx, RimY - RimRy - 8, Cx + RimRx, RimY + RimRy - 8), start, sweep);
        Ink.Stroke(c, highlight, Ink.Darker(StrawLight, dim).WithAlpha(0.8f), 9);
        var random = new Random(seed);
        int ticks = (int)(sweep / 5);
        for (int i = 0; i <= ticks; i++)
        {
            float a = (start + (i * sweep / ticks)) * MathF.PI / 180f;
            float x = Cx + (MathF.Cos(a) * RimRx), y = RimY + (MathF.Sin(a) * RimRy);
            float lean = 12 + ((float)random.NextDouble() * 6);
            Ink.Line(c, x - lean, y - 11, x + lean, y + 11, Ink.Darker(StrawDark, dim).WithAlpha(0.75f), 3.5f);
        }
    }

    /// <summary>Short straws at every angle across the bowl, dark under light.</summary>
    static void Weave(SKCanvas c, int seed, int count)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = Cx + (((float)random.NextDouble() - 0.5f) * 2 * RimRx);
            float y = RimY + 10 + ((float)random.NextDouble() * (Height - RimY));
            float angle = (((float)random.NextDouble() - 0.5f) * 70f) * MathF.PI / 180f;
            float half = 26 + ((float)random.NextDouble() * 46);
            float dx = MathF.Cos(angle) * half, dy = MathF.Sin(angle) * half;
            var tone = (i % 3) switch { 0 => StrawLight, 1 => Straw, _ => StrawDark };
            using var straw = new SKPath();
            straw.MoveTo(x - dx, y - dy);
            straw.QuadTo(x, y + (half * 0.12f), x + dx, y + dy);
            Ink.Stroke(c, straw, Ink.Darker(tone, 0.3f), 7f);
            Ink.Stroke(c, straw, tone, 4f);
        }
    }

    /// <summary>A few twigs poking out past the rim, so the outline is not a perfect bowl.</summary>
    static void Stray(SKCanvas c, int seed, int count, bool upward)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            bool right = i % 2 == 0;
            float a = (upward ? 200 + ((float)random.NextDouble() * 140) : 10 + ((float)random.NextDouble() * 30)) * MathF.PI / 180f;
            if (!upward && !right)
            {
                a = MathF.PI - a;
            }

            float x = Cx + (MathF.Cos(a) * RimRx), y = RimY + (MathF.Sin(a) * RimRy);
            float length = 50 + ((float)random.NextDouble() * 40);
            float out1 = upward ? -1 : 1;
            float tx = x + ((right ? 1 : -1) * length * 0.8f), ty = y + (out1 * length * 0.45f);
            Ink.Line(c, x, y, tx, ty, Ink.OutlineOf(Straw), 9f);
            Ink.Line(c, x, y, tx, ty, StrawDark, 5f);
        }
    }
}

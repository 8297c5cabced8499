using Aerowyn.Engine.Mathematics;
using SkiaSharp;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>
/// Shapes for scenery strips that repeat seamlessly side by side: skylines made of whole waves over the strip's
/// width, things placed with a wrap at the edges, and the common props (trees, rocks, clouds of foliage).
/// </summary>
public static class SceneryKit
{
    public const int Width = 1024, Height = 512;

    /// <summary>The grey at the foot of far silhouettes (multiplied by the theme's hill colour on screen).</summary>
    public static readonly ColorF Dim = new(0.72f, 0.74f, 0.78f);

    /// <summary>One wave of a skyline: <c>k</c> whole periods over the strip, amplitude in pixels, phase in turns.</summary>
    public readonly record struct Wave(int k, float amplitude, float phase);

    /// <summary>A filled skyline: the top follows <paramref name="baseY"/> minus the waves, the fill runs to the bottom.</summary>
    public static SKPath Ridge(float baseY, params Wave[] waves) => Ridge(baseY, Height + 8, false, waves);

    /// <summary>A skyline hanging from the top (ceilings): the bottom edge follows the waves.</summary>
    public static SKPath Hanging(float baseY, params Wave[] waves) => Ridge(baseY, -8, false, waves);

    /// <summary>A sharp skyline: the waves folded into peaks (mountains, crystals).</summary>
    public static SKPath Peaks(float baseY, params Wave[] waves) => Ridge(baseY, Height + 8, true, waves);

    static SKPath Ridge(float baseY, float fillTo, bool sharp, Wave[] waves)
    {
        var path = new SKPath();
        path.MoveTo(-8, fillTo);
        for (int x = -8; x <= Width + 8; x += 4)
        {
            path.LineTo(x, baseY - Rise(x, sharp, waves));
        }

        path.LineTo(Width + 8, fillTo);
        path.Close();
        return path;
    }

    public static float Rise(float x, bool sharp, Wave[] waves)
    {
        float y = 0;
        foreach (var w in waves)
        {
            float s = MathF.Sin((MathF.Tau * w.k * x / Width) + (MathF.Tau * w.phase));
            y += w.amplitude * (sharp ? (1 - MathF.Abs(s)) * 2 - 1 : s);
        }

        return y;
    }

    /// <summary>The top of a skyline at <paramref name="x"/>.</summary>
    public static float Top(float x, float baseY, params Wave[] waves) => baseY - Rise(x, false, waves);

    /// <summary>A far silhouette: a washed skyline from white at its tops to <see cref="Dim"/> at the strip's foot.</summary>
    public static void Silhouette(SKCanvas c, SKPath path, float fromY)
    {
        Shade(c, path, ColorF.White, Dim, fromY, Height);
    }

    /// <summary>Runs <paramref name="draw"/> at x and again one strip to the left or right when it reaches over an edge.</summary>
    public static void Wrapped(float x, float reach, Action<float> draw)
    {
        draw(x);
        if (x - reach < 0)
        {
            draw(x + Width);
        }

        if (x + reach > Width)
        {
            draw(x - Width);
        }
    }

    /// <summary>Evenly spread positions with a little jitter, so props never bunch up across the seam.</summary>
    public static IEnumerable<float> Spread(int count, Random random, float jitter = 0.35f)
    {
        float step = Width / (float)count;
        for (int i = 0; i < count; i++)
        {
            yield return (i + 0.5f + ((float)(random.NextDouble() - 0.5) * jitter * 2)) * step;
        }
    }

    public static float Range(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>A round-crowned tree: trunk and a cloud of foliage.</summary>
    public static void RoundTree(SKCanvas c, float x, float groundY, float size, ColorF leaves, ColorF trunk, float outline)
    {
        using (var stem = Ink.RoundRect(x - (size * 0.09f), groundY - (size * 0.7f), size * 0.18f, size * 0.72f, size * 0.05f))
        {
            Ink.Shape(c, stem, trunk, outline, 0.1f);
        }

        using var crown = Ink.Blob(
            new(x - (size * 0.5f), groundY - (size * 0.75f)), new(x - (size * 0.36f), groundY - (size * 1.15f)), new(x, groundY - (size * 1.3f)),
            new(x + (size * 0.4f), groundY - (size * 1.12f)), new(x + (size * 0.5f), groundY - (size * 0.74f)), new(x, groundY - (size * 0.55f)));
        Ink.Shape(c, crown, leaves, outline, 0.25f);
    }

    /// <summary>A pine: three stacked tiers on a short trunk.</summary>
    public static void Pine(SKCanvas c, float x, float groundY, float size, ColorF needles, ColorF trunk, float outline, ColorF? snow = null)
    {
        using (var stem = Ink.RoundRect(x - (size * 0.06f), groundY - (size * 0.25f), size * 0.12f, size * 0.26f, 2))
        {
            Ink.Shape(c, stem, trunk, outline, 0.1f);
        }

        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = groundY - (size * 0.2f) - (tier * size * 0.28f);
            float half = size * (0.36f - (tier * 0.08f));
            using var cone = new SKPath();
            cone.MoveTo(x - half, bottom);
            cone.LineTo(x, bottom - (size * 0.42f));
            cone.LineTo(x + half, bottom);
            cone.Close();
            Ink.Shape(c, cone, needles, outline, 0.2f);
            if (snow is { } white)
            {
                using var cap = new SKPath();
                cap.MoveTo(x - (half * 0.45f), bottom - (size * 0.25f));
                cap.LineTo(x, bottom - (size * 0.42f));
                cap.LineTo(x + (half * 0.45f), bottom - (size * 0.25f));
                cap.Close();
                Ink.Fill(c, cap, white, 0);
            }
        }
    }

    /// <summary>A rounded boulder.</summary>
    public static void Rock(SKCanvas c, float x, float groundY, float w, float h, ColorF stone, float outline)
    {
        using var rock = Ink.Blob(new(x - (w * 0.5f), groundY + 4), new(x - (w * 0.42f), groundY - (h * 0.6f)), new(x - (w * 0.1f), groundY - h),
            new(x + (w * 0.35f), groundY - (h * 0.8f)), new(x + (w * 0.5f), groundY + 4));
        Ink.Shape(c, rock, stone, outline, 0.3f);
    }

    /// <summary>A vertical wash from <paramref name="top"/> to <paramref name="bottom"/> over the whole strip, clipped to <paramref name="path"/>.</summary>
    public static void Shade(SKCanvas c, SKPath path, ColorF top, ColorF bottom, float fromY, float toY)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, fromY), new SKPoint(0, toY), [Ink.Sk(top), Ink.Sk(bottom)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }
}

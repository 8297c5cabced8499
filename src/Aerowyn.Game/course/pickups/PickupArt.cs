using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>The particle pictures of the pickups, painted once per runtime: a dozing royal's "z", a chest's rune, a soft glimmer.</summary>
public static class PickupArt
{
    public const string Snooze = "pickup-snooze";
    public const string Rune = "pickup-rune";
    public const string Glimmer = "pickup-glimmer";
    public const string Halo = "pickup-halo";

    static readonly ColorF Outline = Ink.ParticleOutline;

    static readonly PaintJob[] Jobs =
    [
        new(Snooze, 64, 64, PaintSnooze),
        new(Rune, 64, 64, PaintRune),
        new(Glimmer, 32, 32, PaintGlimmer),
        new(Halo, 128, 128, PaintHalo),
    ];

    /// <summary>The picture named <paramref name="name"/>, painted on first use.</summary>
    public static Texture Get(Runtime runtime, string name) => PaintedPictures.Get(runtime, Jobs, name);

    /// <summary>A round, slanted "z" with a dark rim, white so the particle tints it.</summary>
    static void PaintSnooze(SKCanvas c)
    {
        using var z = new SKPath();
        z.MoveTo(16, 16);
        z.LineTo(48, 16);
        z.LineTo(22, 46);
        z.LineTo(48, 46);
        Ink.Stroke(c, z, Outline, 15);
        Ink.Stroke(c, z, ColorF.White, 8);
    }

    /// <summary>A glowing runic sign.</summary>
    static void PaintRune(SKCanvas c)
    {
        Ink.Glow(c, 32, 32, 30, ColorF.White.WithAlpha(0.45f));
        using var rune = new SKPath();
        rune.MoveTo(32, 8);
        rune.LineTo(32, 56);
        rune.MoveTo(32, 20);
        rune.LineTo(46, 32);
        rune.LineTo(32, 44);
        rune.MoveTo(32, 24);
        rune.LineTo(18, 14);
        Ink.Stroke(c, rune, ColorF.White, 6);
    }

    static void PaintGlimmer(SKCanvas c)
    {
        using var glow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(16, 16), 16, ColorF.White, ColorF.White.WithAlpha(0)));
        c.DrawCircle(16, 16, 16, glow);
        Ink.Sparkle(c, 16, 16, 11, ColorF.White);
    }

    /// <summary>A soft ring of light for the glow behind a power-up bubble.</summary>
    static void PaintHalo(SKCanvas c)
    {
        using var paint = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0)],
            [0.35f, 0.62f, 0.78f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(64, 64, 64, paint);
    }
}

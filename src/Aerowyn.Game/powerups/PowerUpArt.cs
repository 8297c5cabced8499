using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using SkiaSharp;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The particle and sprite pictures of the power-ups' effects, painted once per runtime: clovers, snowflakes, bolts,
/// the comet of a cosmic star, a flame, the psychic ring and the orbiting heart. The particle pictures are pale, so
/// a particle's colour tints them.
/// </summary>
public static class PowerUpArt
{
    public const string Clover = "pu-clover";
    public const string Snowflake = "pu-snowflake";
    public const string Bolt = "pu-bolt";
    public const string Comet = "pu-comet";
    public const string Flame = "pu-flame";
    public const string Wave = "pu-wave";
    public const string Heart = "pu-heart";
    public const string Dust = "pu-dust";

    const int Size = 64;

    static readonly PaintJob[] Jobs =
    [
        new(Clover, Size, Size, c => Glyphs.Draw(c, "clover", 32, 32, 28, ColorF.White)),
        new(Snowflake, Size, Size, c => Glyphs.Draw(c, "snowflake", 32, 32, 28, ColorF.White)),
        new(Bolt, Size, Size, PaintBolt),
        new(Comet, 128, 128, PaintComet),
        new(Flame, Size, Size, PaintFlame),
        new(Wave, 128, 128, PaintWave),
        new(Heart, 96, 96, PaintHeart),
        new(Dust, 32, 32, PaintDust),
    ];

    /// <summary>The picture named <paramref name="name"/>, painted on first use.</summary>
    public static Texture Get(Runtime runtime, string name) => PaintedPictures.Get(runtime, Jobs, name);

    /// <summary>A zig-zag bolt with a bright glow, for the thunder cloud's crackling aura.</summary>
    static void PaintBolt(SKCanvas c)
    {
        using var glow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(32, 32), 32, ColorF.White.WithAlpha(0.55f), ColorF.White.WithAlpha(0)));
        c.DrawCircle(32, 32, 32, glow);
        using var bolt = new SKPath();
        bolt.MoveTo(36, 4);
        bolt.LineTo(16, 36);
        bolt.LineTo(30, 36);
        bolt.LineTo(24, 60);
        bolt.LineTo(48, 26);
        bolt.LineTo(34, 26);
        bolt.Close();
        PaintKit.FillOutlined(c, bolt, ColorF.White, ColorF.FromHex("#3A2F80"), 3f);
    }

    /// <summary>A five-pointed star at the right with its glowing tail streaming to the left (it always flies right).</summary>
    static void PaintComet(SKCanvas c)
    {
        using (var tail = new SKPath())
        {
            tail.MoveTo(96, 50);
            tail.QuadTo(40, 52, 4, 64);
            tail.QuadTo(40, 76, 96, 78);
            tail.Close();
            using var paint = PaintKit.Fill(SKShader.CreateLinearGradient(new SKPoint(100, 64), new SKPoint(4, 64),
                [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
            c.DrawPath(tail, paint);
        }

        using var halo = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(96, 64), 32, ColorF.White.WithAlpha(0.8f), ColorF.White.WithAlpha(0)));
        c.DrawCircle(96, 64, 32, halo);
        using var star = PaintKit.StarPath(96, 65, 5, 24, 10);
        PaintKit.FillOutlined(c, star, ColorF.White, ColorF.FromHex("#3B1F6E"), 3f);
        Ink.Shine(c, 90, 58, 5, 3, 0.8f);
    }

    /// <summary>A soft, tongue-shaped lick of fire; colour over its life turns it from white-hot to smoke.</summary>
    static void PaintFlame(SKCanvas c)
    {
        using var outer = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(32, 34), 30, ColorF.White.WithAlpha(0.95f), ColorF.White.WithAlpha(0)));
        c.DrawCircle(32, 34, 30, outer);
        using var core = new SKPath();
        core.MoveTo(32, 8);
        core.CubicTo(44, 22, 50, 34, 44, 46);
        core.CubicTo(40, 54, 24, 54, 20, 46);
        core.CubicTo(14, 34, 22, 22, 32, 8);
        core.Close();
        using var fill = PaintKit.Fill(ColorF.White.WithAlpha(0.9f));
        c.DrawPath(core, fill);
    }

    /// <summary>A thin bright ring with a soft inner edge: one wave of the curved spoon's mind.</summary>
    static void PaintWave(SKCanvas c)
    {
        using var paint = PaintKit.Fill(SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 120), SKColors.White, new SKColor(255, 255, 255, 0)],
            [0f, 0.7f, 0.86f, 0.93f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(64, 64, 64, paint);
    }

    /// <summary>A glossy red heart, the stored extra life circling the dragon.</summary>
    static void PaintHeart(SKCanvas c)
    {
        Ink.Glow(c, 48, 48, 48, ColorF.FromHex("#FF4D6D").WithAlpha(0.5f));
        Glyphs.Draw(c, "heart", 48, 50, 30, ColorF.FromHex("#FF4D6D"));
    }

    static void PaintDust(SKCanvas c)
    {
        using var glow = PaintKit.Fill(PaintKit.RadialGradient(new SKPoint(16, 16), 16, ColorF.White, ColorF.White.WithAlpha(0)));
        c.DrawCircle(16, 16, 16, glow);
        Ink.Sparkle(c, 16, 16, 12, ColorF.White);
    }
}

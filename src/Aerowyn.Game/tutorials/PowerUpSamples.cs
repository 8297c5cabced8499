/*
 * Turns a power-up's id into a particle preset through one switch expression. For first settles
 * the glyph colour, then the matching arm names its glyphs and sets the rates, speeds and sizes.
 * Nothing is kept between calls, so each result depends on the arguments alone. Ids outside 1 to
 * 12 get a plain sparkle.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Tutorials;

/// <summary>The sample effect of each power-up on the guide, chosen by its id, drawn from the game's glyphs and art.</summary>
public static class PowerUpSamples
{
    /// <summary>
    /// Used as a case label below, so it must stay a compile-time constant and differ from the
    /// other ids; it fills the place between 6 and 8.
    /// </summary>
    public const int SandsOfTime = 7;

    /// <summary>
    /// The switch has a default arm that also builds a preset, so an unknown id such as 13 still
    /// gives a result. A null art only affects id 9, which then uses the crown glyph.
    /// </summary>
    public static PowerUpSamplePreset? For(AW_PowerUp powerUp, SettingsIcons icons, ContentArt? art)
    {
        // Only an alpha of exactly 0 or less falls back to white; a faint colour with alpha 0.1 is
        // kept.
        var primary = powerUp.primaryColor.A > 0 ? powerUp.primaryColor : ColorF.White;
        Sprite G(string glyph) => icons.Glyph(glyph, primary);
        // Only the chosen arm runs, so only its glyphs are looked up, and properties it omits keep
        // the preset's defaults. Keep VelocityMin at or below VelocityMax per axis, negative
        // speeds included: id 9 has Y from -220 to -120. The arms with an OrbitRadius use X speeds
        // of 1.2 to 3 in size, not tens or hundreds.
        return powerUp.id switch
        {
            1 => new() { Sprites = [G("heart")], PerSecond = 6, SpawnExtent = new(120, 40), SpawnOffset = new(0, -60), VelocityMin = new(-30, 120), VelocityMax = new(30, 220), Life = 1.8f, PulseAmount = 0.08f, PulseSpeed = 1.2f },
            2 => new() { Sprites = [G("mushroom")], PerSecond = 3, SpawnExtent = new(260, 40), SpawnOffset = new(0, -180), VelocityMin = new(-20, 60), VelocityMax = new(20, 120), Life = 2f, SizeMin = 50, SizeMax = 90, PulseAmount = 0.3f, PulseSpeed = 0.5f },
            3 => new() { Sprites = [G("sparkle")], PerSecond = 22, SpawnExtent = new(40, 40), OrbitRadius = 220, VelocityMin = new(1.5f, 0), VelocityMax = new(3f, 0), Life = 1.4f, SizeMin = 30, SizeMax = 60, Tint = ColorF.FromHex("#FFF3A0") },
            4 => new() { Sprites = [G("eye")], PerSecond = 2, SpawnExtent = new(10, 10), VelocityMin = Vector2.Zero, VelocityMax = Vector2.Zero, Life = 1.5f, SizeMin = 300, SizeMax = 320, Tint = ColorF.White.WithAlpha(0.35f), PulseAmount = 0.05f },
            5 => new() { Sprites = [G("chilli"), G("star")], PerSecond = 26, SpawnExtent = new(20, 30), SpawnOffset = new(110, 0), VelocityMin = new(260, -40), VelocityMax = new(420, 40), Life = 0.8f, SizeMin = 24, SizeMax = 56, Spin = 180, Tint = ColorF.FromHex("#FFB347") },
            6 => new() { Sprites = [G("bolt"), G("cloud")], PerSecond = 8, SpawnExtent = new(280, 120), SpawnOffset = new(0, 80), VelocityMin = new(-10, -80), VelocityMax = new(10, -20), Life = 0.9f, SizeMin = 50, SizeMax = 100 },
            SandsOfTime => new() { Sprites = [G("hourglass")], PerSecond = 4, SpawnExtent = new(300, 200), VelocityMin = new(-10, -30), VelocityMax = new(10, -10), Life = 2.5f, Spin = 30, SizeMin = 40, SizeMax = 70 },
            8 => new() { Sprites = [G("star")], PerSecond = 14, OrbitRadius = 260, SpawnExtent = new(10, 10), VelocityMin = new(-2.4f, 0), VelocityMax = new(-1.2f, 0), Life = 1.8f, SizeMin = 40, SizeMax = 80 },
            9 => new() { Sprites = [G("clover"), art?.Find(MenuIconPainter.CrownName) ?? G("crown")], PerSecond = 9, SpawnExtent = new(320, 20), SpawnOffset = new(0, 380), VelocityMin = new(-20, -220), VelocityMax = new(20, -120), Life = 2.4f, Spin = 90, SizeMin = 40, SizeMax = 70 },
            10 => new() { Sprites = [G("spoon")], PerSecond = 2, SpawnExtent = new(260, 160), VelocityMin = new(-30, -30), VelocityMax = new(30, 30), Life = 1.6f, Spin = 160, Sway = 14, PulseSpeed = 0.8f },
            11 => new() { Sprites = [G("snowflake")], PerSecond = 14, SpawnExtent = new(420, 20), SpawnOffset = new(0, 420), VelocityMin = new(-40, -200), VelocityMax = new(40, -110), Life = 4f, Spin = 60, SizeMin = 30, SizeMax = 70, Tint = ColorF.FromHex("#DDF6FF") },
            12 => new() { Sprites = [G("ghost")], PerSecond = 3, SpawnExtent = new(60, 140), SpawnOffset = new(-320, 0), VelocityMin = new(180, -20), VelocityMax = new(260, 20), Life = 3f, SizeMin = 70, SizeMax = 120, Tint = ColorF.White.WithAlpha(0.8f), PulseAmount = 0.04f },
            _ => new() { Sprites = [G("sparkle")], PerSecond = 10 },
        };
    }
}

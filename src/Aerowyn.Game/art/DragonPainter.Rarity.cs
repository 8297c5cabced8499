/*
 * Adds what a dragon's rarity shows: RarityAura paints a glow that has to go down before the body,
 * RarityOrnaments the gem, crown and sparkles that go on top afterwards. Gem and crown are tested
 * with >=, so they rely on the enum rising from Rare to Mythic and higher rarities keep the lower
 * ones' ornaments; sparkles belong to one exact rarity.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>The rarity's aura behind the dragon and its ornaments on it.</summary>
public static partial class DragonPainter
{
    /// <summary>
    /// Shared by the legendary aura, the crown and one mythic sparkle.
    /// </summary>
    static readonly ColorF Gold = ColorF.FromHex("#FFD23F");

    /// <summary>Legendary and mythic dragons carry a light of their own behind them.</summary>
    static void RarityAura(SKCanvas c, DragonRarity rarity, Palette p)
    {
        if (rarity >= DragonRarity.Legendary)
        {
            Ink.Glow(c, 130, 130, 118, (rarity == DragonRarity.Mythic ? p.Glow : Gold).WithAlpha(0.42f));
        }
    }

    /// <summary>A gem from rare up, gold horn caps from epic, a crown from legendary, sparkles for mythic.</summary>
    static void RarityOrnaments(SKCanvas c, AW_Dragon d, Palette p)
    {
        if (d.rarity >= DragonRarity.Rare)
        {
            var gem = d.rarity switch
            {
                DragonRarity.Rare => ColorF.FromHex("#3FA9F5"),
                DragonRarity.Epic => ColorF.FromHex("#B45CF0"),
                DragonRarity.Legendary => ColorF.FromHex("#FFB81C"),
                _ => ColorF.FromHex("#FF4D5E"),
            };
            float scale = d.type == DragonType.Fairy ? 0.86f : 1f;
            // Repeats the body's scaling about (128, 128) so the gem stays on the forehead; bulk
            // stretches x only. At bulk 1 it lands on (196, 90), or for a fairy on about (186.5,
            // 95.3).
            float gx = 128 + ((196 - 128) * scale * d.look.bulk), gy = 128 + ((90 - 128) * scale);
            Ink.Glow(c, gx, gy, 10, gem.WithAlpha(0.7f));
            using var diamond = new SKPath();
            diamond.MoveTo(gx, gy - 6);
            diamond.LineTo(gx + 5, gy);
            diamond.LineTo(gx, gy + 6);
            diamond.LineTo(gx - 5, gy);
            diamond.Close();
            Ink.Shape(c, diamond, gem, 1.4f, 0.4f);
        }

        if (d.rarity >= DragonRarity.Legendary)
        {
            float scale = d.type == DragonType.Fairy ? 0.86f : 1f;
            // Must use the same scaling as the gem, or the two drift apart on bulky dragons: bulk
            // 1.1 moves the crown from x = 200 to 207.2.
            float cx = 128 + ((200 - 128) * scale * d.look.bulk), cy = 128 + ((72 - 128) * scale);
            using var crown = new SKPath();
            crown.MoveTo(cx - 14, cy + 8);
            crown.LineTo(cx - 16, cy - 8);
            crown.LineTo(cx - 7, cy);
            crown.LineTo(cx, cy - 12);
            crown.LineTo(cx + 7, cy);
            crown.LineTo(cx + 16, cy - 8);
            crown.LineTo(cx + 14, cy + 8);
            crown.Close();
            Ink.Shape(c, crown, Gold, 2.2f, 0.35f);
            Ink.Circle(c, cx, cy + 3, 2.4f, ColorF.FromHex("#FF4D5E"), 0, 0);
        }

        // Sparkles sit at fixed canvas points and ignore type and bulk.
        if (d.rarity == DragonRarity.Mythic)
        {
            Ink.Sparkle(c, 40, 60, 11, ColorF.White);
            Ink.Sparkle(c, 226, 200, 8, ColorF.White.WithAlpha(0.9f));
            Ink.Sparkle(c, 66, 214, 6, Gold);
        }
        else if (d.rarity == DragonRarity.Epic)
        {
            Ink.Sparkle(c, 48, 70, 7, ColorF.White.WithAlpha(0.85f));
        }
    }
}

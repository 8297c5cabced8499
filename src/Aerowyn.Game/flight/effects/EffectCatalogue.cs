/*
 * Supplies the numbers and colours behind each effect as EffectRecipe values; EffectBuilder turns
 * a recipe's first layer into the root particle system and the later ones into its children. The
 * three name lists feed both RecordNames and the loops in All, so a name added to a list is
 * accepted and gets a recipe in one step. The name prefixes, however, are spelled out in both
 * places and must stay the same. All is an iterator: recipes are made while the caller enumerates,
 * and made again on a second enumeration. Properties that a layer leaves out take the defaults of
 * EffectLayer.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>
/// Every effect the effects manager can play, by name: the game's own bursts and one for each effect name a record
/// may use. Sizes are world units (the view is ten units tall).
/// </summary>
public static class EffectCatalogue
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these lists must stay above RecordNames,
    /// which reads them; below it they would still be null and the class would fail to initialise.
    /// Each entry is also the key TowerDebris switches on, so its spelling and case matter.
    /// </summary>
    static readonly string[] Debris = ["Stone", "Coral", "Crystal", "Timber", "Ice", "Mushroom", "Obsidian", "Metal"];
    /// <summary>
    /// Each entry is joined to its prefix and compared exactly with the record's
    /// powerUpPickupParticles, as in "PS_PowerUpPickup_SandsofTime". A difference in case alone is
    /// enough to miss the record and lose its colours.
    /// </summary>
    static readonly string[] PowerUps = ["DragonHeart", "GiantMushroom", "FairyDust", "DragonSenses", "DragonChilli", "ThunderCloud", "SandsofTime", "CosmicStars", "LuckyCharm", "CurvedSpoon", "MagicSnowflake", "SpookyGhost"];
    /// <summary>
    /// "Coral" is a tower material too; the differing prefixes keep the two effect names apart.
    /// </summary>
    static readonly string[] Chests = ["Wooden", "Iron", "Golden", "Runic", "Coral", "Royal", "Space"];
    /// <summary>
    /// Serves as the main colour of a pickup without a record and as one end of the chest sparks'
    /// colour range.
    /// </summary>
    static readonly ColorF Gold = ColorF.FromHex("#FFC93C");

    /// <summary>Every name a record may use for an effect.</summary>
    public static IReadOnlySet<string> RecordNames { get; } = new HashSet<string>(
        ["PS_RoyalPoof", "PS_RoyalBubbles", "PS_RoyalStardust", .. Debris.Select(d => "PS_TowerDebris_" + d), .. PowerUps.Select(p => "PS_PowerUpPickup_" + p), .. Chests.Select(c => "PS_ChestBreak_" + c)],
        StringComparer.Ordinal);

    /// <summary>The recipes of every effect; the power-up bursts take their colours from <paramref name="database"/> when given.</summary>
    public static IEnumerable<EffectRecipe> All(AW_Database? database)
    {
        // The eight effects from here to the blue score flag take their names from EffectNames and
        // are absent from RecordNames. The death effect has a single copy, and its ghost has
        // sorting order 10 so that it draws over its own sparks (6) and smoke (5).
        yield return DragonDeath();
        // The first colour paints the large ring, the second the small one, and the spray ranges
        // between them. The large ring's size of 16 is scaled by its curve: 0.8 units at birth,
        // 12.8 at half its 0.7 seconds, 16 at the end, so it outgrows the ten-unit view before it
        // has faded.
        yield return Ring(EffectNames.HeartNova, ColorF.FromHex("#FF4F7B"), ColorF.FromHex("#FFC2D4"), EffectArt.Heart);
        yield return Ring(EffectNames.Nova, ColorF.FromHex("#7DF9FF"), ColorF.White, EffectArt.Spark);
        yield return Ring(EffectNames.ThunderCloudExplosion, ColorF.FromHex("#FFE24A"), ColorF.FromHex("#B6A4FF"), EffectArt.Spark);
        // The order of the two colours matters: the shapes range between both, but the sparks run
        // from white to the second one only.
        yield return Confetti(EffectNames.StellarDonutExplosion, ColorF.FromHex("#FF8AD8"), ColorF.FromHex("#8AF0FF"), EffectArt.Star);
        yield return Confetti(EffectNames.MisteryEggExplosion, ColorF.FromHex("#B79CFF"), ColorF.FromHex("#FFE066"), EffectArt.Spark);
        yield return Confetti(EffectNames.ScoreFlagRed, ColorF.FromHex("#FF3B5C"), ColorF.FromHex("#FFB3C0"), EffectArt.Star);
        yield return Confetti(EffectNames.ScoreFlagBlue, ColorF.FromHex("#3B8BFF"), ColorF.FromHex("#B3D4FF"), EffectArt.Star);

        // Drag is the share of speed kept after a second, so 0.05 stops the puffs close to where
        // they burst. The coins set Rotation to 0 to start upright, where the default would turn
        // each one at random, and then spin either way.
        yield return new EffectRecipe("PS_RoyalPoof", 3,
            new EffectLayer(EffectArt.Puff, 10) { Speed = new(0.6f, 1.8f), Size = new(0.35f, 0.6f), Lifetime = new(0.35f, 0.6f), Drag = 0.05f, SizeOverLife = Curve.Linear(0, 0.6f, 1, 1.3f) },
            new EffectLayer(EffectArt.Coin, 4) { Speed = new(1.5f, 3f), Size = new(0.25f, 0.32f), Lifetime = new(0.5f, 0.7f), Gravity = 0.6f, Spin = new(-360, 360), Rotation = 0 });
        // The negative gravity makes the bubbles drift upwards while the coins beside them fall.
        yield return new EffectRecipe("PS_RoyalBubbles", 3,
            new EffectLayer(EffectArt.Bubble, 12) { Speed = new(0.4f, 1.4f), Size = new(0.12f, 0.32f), Lifetime = new(0.6f, 1f), Gravity = -0.12f, Drag = 0.3f, Color = new(ColorF.White, ColorF.FromHex("#9BE7FF")) },
            new EffectLayer(EffectArt.Coin, 4) { Speed = new(1.5f, 3f), Size = new(0.25f, 0.32f), Lifetime = new(0.5f, 0.7f), Gravity = 0.6f, Spin = new(-360, 360), Rotation = 0 });
        yield return new EffectRecipe("PS_RoyalStardust", 3,
            new EffectLayer(EffectArt.Spark, 16) { Speed = new(0.8f, 2.6f), Size = new(0.12f, 0.28f), Lifetime = new(0.4f, 0.8f), Drag = 0.1f, Blend = BlendKind.Additive, Color = new(ColorF.FromHex("#FFF3A0"), ColorF.FromHex("#C8A0FF")) },
            new EffectLayer(EffectArt.Coin, 4) { Speed = new(1.5f, 3f), Size = new(0.25f, 0.32f), Lifetime = new(0.5f, 0.7f), Gravity = 0.6f, Spin = new(-360, 360), Rotation = 0 });

        // Recipes come out in list order, one per material, under the same names RecordNames
        // builds.
        foreach (var material in Debris)
        {
            yield return TowerDebris(material);
        }

        foreach (var name in PowerUps)
        {
            string effect = "PS_PowerUpPickup_" + name;
            // Find gives the first power-up whose pickup name matches, or null when there is none.
            // Without a database the whole expression is null as well, so both cases reach the
            // same fallback below.
            var record = database?.powerUps.Find(p => p.powerUpPickupParticles == effect);
            // Each colour falls back by itself: with no record the pickup bursts in gold and
            // white.
            yield return Pickup(effect, record?.primaryColor ?? Gold, record?.secondaryColor ?? ColorF.White);
        }

        foreach (var chest in Chests)
        {
            yield return ChestBreak(chest);
        }
    }

    /// <summary>The dragon's ghost rising from a puff of smoke and sparks.</summary>
    static EffectRecipe DragonDeath() => new(EffectNames.DragonDeath, 1,
        new EffectLayer(EffectArt.Ghost, 1)
        {
            Shape = ParticleShape.Cone(0f),
            Speed = new(0.9f, 0.9f),
            Size = new(1.5f, 1.5f),
            Lifetime = new(1.9f, 1.9f),
            Rotation = 0,
            Gravity = -0.04f,
            Drag = 0.4f,
            SizeOverLife = new Curve(new Keyframe(0, 0.3f), new Keyframe(0.15f, 1.05f), new Keyframe(0.3f, 1f), new Keyframe(1, 0.9f)),
            Fade = new((0f, ColorF.White.WithAlpha(0)), (0.1f, ColorF.White), (0.65f, ColorF.White.WithAlpha(0.85f)), (1f, ColorF.White.WithAlpha(0))),
            SortingOrder = 10,
        },
        new EffectLayer(EffectArt.Puff, 18) { Speed = new(1f, 3.2f), Size = new(0.5f, 0.9f), Lifetime = new(0.5f, 0.9f), Drag = 0.03f, Color = new(ColorF.White, ColorF.FromHex("#D9D4E8")), SizeOverLife = Curve.Linear(0, 0.5f, 1, 1.4f), SortingOrder = 5 },
        new EffectLayer(EffectArt.Spark, 26) { Speed = new(2.5f, 6.5f), Size = new(0.12f, 0.3f), Lifetime = new(0.35f, 0.75f), Drag = 0.05f, Blend = BlendKind.Additive, Color = new(ColorF.White, ColorF.FromHex("#FFE9A8")), SortingOrder = 6 });

    /// <summary>A shock ring that fills the screen, with a spray of shapes in its colour.</summary>
    static EffectRecipe Ring(string name, ColorF main, ColorF light, string spray) => new(name, 2,
        new EffectLayer(EffectArt.Ring, 1)
        {
            Shape = ParticleShape.Point,
            Speed = 0f,
            Size = new(16f, 16f),
            Lifetime = new(0.7f, 0.7f),
            Rotation = 0,
            Color = main,
            Blend = BlendKind.Additive,
            SizeOverLife = new Curve(new Keyframe(0, 0.05f), new Keyframe(0.5f, 0.8f), new Keyframe(1, 1f)),
            Fade = new((0f, ColorF.White), (0.5f, ColorF.White.WithAlpha(0.8f)), (1f, ColorF.White.WithAlpha(0))),
            SortingOrder = 0,
        },
        new EffectLayer(EffectArt.Ring, 1) { Shape = ParticleShape.Point, Speed = 0f, Size = new(7f, 7f), Lifetime = new(0.45f, 0.45f), Rotation = 0, Color = light, Blend = BlendKind.Additive, SizeOverLife = Curve.Linear(0, 0.1f, 1, 1f), SortingOrder = 1 },
        new EffectLayer(spray, 30) { Speed = new(4f, 10f), Size = new(0.25f, 0.5f), Lifetime = new(0.5f, 0.9f), Drag = 0.08f, Spin = new(-240, 240), Color = new(main, light), SortingOrder = 2 });

    /// <summary>A cheerful shower of shapes in two colours.</summary>
    static EffectRecipe Confetti(string name, ColorF a, ColorF b, string shape) => new(name, 2,
        new EffectLayer(shape, 24) { Speed = new(2f, 5.5f), Size = new(0.18f, 0.36f), Lifetime = new(0.7f, 1.2f), Gravity = 0.35f, Drag = 0.2f, Spin = new(-300, 300), Color = new(a, b) },
        new EffectLayer(EffectArt.Spark, 14) { Speed = new(1f, 3f), Size = new(0.15f, 0.35f), Lifetime = new(0.3f, 0.6f), Blend = BlendKind.Additive, Color = new(ColorF.White, b) });

    /// <summary>Chunks of a tower's material tumbling down in a cloud of its dust.</summary>
    static EffectRecipe TowerDebris(string material)
    {
        // Picks chunk colour, dust colour and picture together. "Stone" has no arm of its own and
        // takes the grey default, as would a material added to Debris without an arm here; nothing
        // throws, so a forgotten arm shows only as grey chunks.
        var (body, dust, piece) = material switch
        {
            "Coral" => (ColorF.FromHex("#FF7F6B"), ColorF.FromHex("#FFD1C4"), EffectArt.Chunk),
            "Crystal" => (ColorF.FromHex("#9FE7FF"), ColorF.FromHex("#E6FAFF"), EffectArt.Shard),
            "Timber" => (ColorF.FromHex("#B5703A"), ColorF.FromHex("#E8C9A0"), EffectArt.Plank),
            "Ice" => (ColorF.FromHex("#CFF4FF"), ColorF.White, EffectArt.Shard),
            "Mushroom" => (ColorF.FromHex("#E35D5B"), ColorF.FromHex("#F6E7B0"), EffectArt.Chunk),
            "Obsidian" => (ColorF.FromHex("#4A3B5C"), ColorF.FromHex("#A08CB8"), EffectArt.Shard),
            "Metal" => (ColorF.FromHex("#B8C2CC"), ColorF.FromHex("#E5EAF0"), EffectArt.Chunk),
            _ => (ColorF.FromHex("#98A3B8"), ColorF.FromHex("#DDE2EA"), EffectArt.Chunk),
        };

        // Four copies are pooled, more than for the other effects here. Both layers start from
        // circles wider than the default 0.15, which spreads the burst over the tower's body. The
        // dust grows as it fades: a puff of size 1 goes from 0.6 to 1.5 units.
        return new EffectRecipe("PS_TowerDebris_" + material, 4,
            new EffectLayer(piece, 14) { Speed = new(2.5f, 6.5f), Size = new(0.25f, 0.6f), Lifetime = new(0.8f, 1.3f), Gravity = 1.1f, Spin = new(-420, 420), Color = new(body, PaintShade(body)), Shape = ParticleShape.Circle(0.4f) },
            new EffectLayer(EffectArt.Puff, 10) { Speed = new(0.5f, 1.6f), Size = new(0.7f, 1.2f), Lifetime = new(0.5f, 0.9f), Drag = 0.05f, Color = dust.WithAlpha(0.85f), SizeOverLife = Curve.Linear(0, 0.6f, 1, 1.5f), Shape = ParticleShape.Circle(0.5f) });
    }

    /// <summary>A twinkling pop in the power-up's colours.</summary>
    static EffectRecipe Pickup(string name, ColorF primary, ColorF secondary) => new(name, 2,
        new EffectLayer(EffectArt.Ring, 1) { Shape = ParticleShape.Point, Speed = 0f, Size = new(2.4f, 2.4f), Lifetime = new(0.35f, 0.35f), Rotation = 0, Color = primary, Blend = BlendKind.Additive, SizeOverLife = Curve.Linear(0, 0.2f, 1, 1f) },
        new EffectLayer(EffectArt.Spark, 22) { Speed = new(1.5f, 4.5f), Size = new(0.15f, 0.35f), Lifetime = new(0.4f, 0.8f), Drag = 0.1f, Blend = BlendKind.Additive, Color = new(primary, secondary) },
        new EffectLayer(EffectArt.Star, 8) { Speed = new(1f, 3f), Size = new(0.2f, 0.32f), Lifetime = new(0.6f, 0.9f), Gravity = 0.3f, Spin = new(-200, 200), Color = new(secondary, primary) });

    /// <summary>A chest bursting: its boards fly, its gold spills.</summary>
    static EffectRecipe ChestBreak(string kind)
    {
        // Only the boards take this colour; coins and sparks are the same for every chest.
        // "Wooden" uses the brown default, as does a kind with no arm.
        var wood = kind switch
        {
            "Iron" => ColorF.FromHex("#8C96A3"),
            "Golden" => ColorF.FromHex("#F2B632"),
            "Runic" => ColorF.FromHex("#6C5CE7"),
            "Coral" => ColorF.FromHex("#FF8C7A"),
            "Royal" => ColorF.FromHex("#C0392B"),
            "Space" => ColorF.FromHex("#3D3B8E"),
            _ => ColorF.FromHex("#A0612E"),
        };

        // The boards vary between the chest's colour and its darker shade, so they don't look like
        // one flat piece. The coins set no colour and keep the default white.
        return new EffectRecipe("PS_ChestBreak_" + kind, 2,
            new EffectLayer(EffectArt.Plank, 10) { Speed = new(2.5f, 5.5f), Size = new(0.3f, 0.55f), Lifetime = new(0.8f, 1.2f), Gravity = 1f, Spin = new(-480, 480), Color = new(wood, PaintShade(wood)) },
            new EffectLayer(EffectArt.Coin, 12) { Speed = new(2f, 5f), Size = new(0.26f, 0.36f), Lifetime = new(0.7f, 1.1f), Gravity = 0.8f, Spin = new(-360, 360), Rotation = 0 },
            new EffectLayer(EffectArt.Spark, 16) { Speed = new(1f, 3.5f), Size = new(0.15f, 0.35f), Lifetime = new(0.4f, 0.7f), Blend = BlendKind.Additive, Color = new(Gold, ColorF.White) });
    }

    /// <summary>
    /// Darkens a colour to 72 percent of each channel and leaves alpha alone: a channel of 1
    /// becomes 0.72 and black stays black. The factor is below 1, so channels within 0 to 1 stay in
    /// range.
    /// </summary>
    static ColorF PaintShade(ColorF c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
}

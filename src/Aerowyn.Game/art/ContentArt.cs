using System.Diagnostics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Art;

/// <summary>
/// Paints every picture the catalogue names, in parallel, and hands each record its sprites. The pictures are the
/// same whatever the number of threads: each is painted from its record alone.
/// </summary>
public sealed class ContentArt
{
    const string Tag = "<b><color=orange>CONTENT ART ► </color></b>";

    readonly List<ArtPiece> pieces = [];
    readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    ContentArt()
    {
    }

    public IReadOnlyList<ArtPiece> Pieces => pieces;

    public double PaintMilliseconds { get; private set; }

    public Sprite StellarDonut => byName["StellarDonut"];

    public Sprite Rift => byName["Rift"];

    public Sprite MysteryEgg => byName["MysteryEgg"];

    public Sprite MysteryEggBroken => byName["MysteryEggBroken"];

    /// <summary>The top of each world's tower (cap and first stretch of shaft, tip up), by world id; the top tower is the same picture flipped.</summary>
    public IReadOnlyDictionary<int, Sprite> Towers => towers;

    readonly Dictionary<int, Sprite> towers = [];

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    public static ContentArt PaintAll(AW_Database db, bool parallel = true)
    {
        var clock = Stopwatch.StartNew();
        var art = new ContentArt();
        var jobs = Jobs(db, art).ToList();
        var results = new PixelBuffer[jobs.Count];
        if (parallel)
        {
            Parallel.For(0, jobs.Count, i => results[i] = jobs[i].Paint());
        }
        else
        {
            for (int i = 0; i < jobs.Count; i++)
            {
                results[i] = jobs[i].Paint();
            }
        }

        for (int i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            var sprite = Sprite.Whole(new Texture(job.Name, results[i]));
            job.Attach?.Invoke(sprite);
            art.pieces.Add(new ArtPiece(job.Group, job.Name, job.Caption ?? job.Name, sprite));
            art.byName[job.Name] = sprite;
        }

        art.PaintMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"{Tag}{jobs.Count} pictures painted in {art.PaintMilliseconds:F0} ms");
        return art;
    }

    /// <summary>
    /// Hands each record of <paramref name="db"/> its picture from this painting: the catalogue of another game,
    /// loaded from the same content, shares the pictures without painting them again.
    /// </summary>
    public void AttachTo(AW_Database db)
    {
        foreach (var job in Jobs(db, this))
        {
            if (job.Attach is not null && byName.TryGetValue(job.Name, out var sprite))
            {
                job.Attach(sprite);
            }
        }
    }

    static IEnumerable<Job> Jobs(AW_Database db, ContentArt art)
    {
        foreach (var d in db.dragons)
        {
            yield return new("Dragons", $"Dragon{d.id}_Up", () => DragonPainter.Paint(d, true), s => d.dragonUp = s, $"{d.id} {d.name} {d.rarity}");
            yield return new("Dragons", $"Dragon{d.id}_Down", () => DragonPainter.Paint(d, false), s => d.dragonDown = s, $"{d.id} {d.type} down");
        }

        foreach (var e in db.eggs)
        {
            yield return new("Eggs", $"Egg{e.id}", () => EggPainter.Paint(e), s => e.shopIcon = s);
        }

        var mystery = new EggShell { baseColor = ColorF.FromHex("#8E7CC3"), markColor = ColorF.FromHex("#FFE066"), glowColor = ColorF.FromHex("#C77DFF60"), marking = 6 };
        yield return new("Eggs", "MysteryEgg", () => EggPainter.Paint(mystery), null);
        yield return new("Eggs", "MysteryEggBroken", () => EggPainter.Paint(mystery, cracked: true), null);

        foreach (var r in db.royals)
        {
            yield return new("Royals", $"Royal{r.id}_Idle", () => RoyalPainter.Paint(r, false), s => r.idle = s);
            yield return new("Royals", $"Royal{r.id}_Blink", () => RoyalPainter.Paint(r, true), s => r.idle2 = s);
        }

        foreach (var c in db.chests)
        {
            yield return new("Chests", $"Chest{c.id}", () => ChestPainter.Paint(c), s => c.sprite = s);
        }

        foreach (var p in db.powerUps)
        {
            yield return new("Pickups", $"PowerUp{p.id}", () => PickupPainter.PowerUp(p), s => p.sprite = s);
        }

        yield return new("Pickups", "StellarDonut", PickupPainter.StellarDonut, null);
        yield return new("Pickups", "Rift", () => PickupPainter.Rift(ColorF.FromHex("#9B5DE5")), null);

        foreach (var w in db.worlds)
        {
            yield return new("Towers", $"TowerCap{w.id}", () => TowerPainter.Cap(w, platform: false), s => art.towers[w.id] = s, $"{w.id} {w.name}");
            yield return new("Towers", $"TowerCapContent{w.id}", () => TowerPainter.Cap(w, platform: true), null, $"{w.id} with content");
            yield return new("Towers", $"TowerShaft{w.id}", () => TowerPainter.Shaft(w), null, $"{w.id} shaft");
        }

        for (int i = 0; i < DecorationPainter.TotemCount; i++)
        {
            int variant = i;
            yield return new("Decorations", $"Totem{variant}", () => DecorationPainter.Totem(variant), null);
        }

        foreach (string element in DecorationPainter.Elements)
        {
            yield return new("Decorations", "Element" + element, () => DecorationPainter.Element(element), null, element);
        }

        for (int i = 0; i < GalaxyPainter.AsteroidCount; i++)
        {
            int variant = i;
            yield return new("Weather", $"Asteroid{variant}", () => GalaxyPainter.Asteroid(variant), null);
        }

        for (int i = 0; i < GalaxyPainter.PlanetCount; i++)
        {
            int variant = i;
            yield return new("Weather", $"Planet{variant}", () => GalaxyPainter.Planet(variant), null);
        }

        foreach (string weather in WeatherPainter.Names)
        {
            yield return new("Weather", "Weather" + weather, () => WeatherPainter.Paint(weather), null, weather);
        }

        yield return new("Scenery", Scenery.WaterStrip.Name, Scenery.WaterStrip.Paint, null, "Water");
        foreach (string environment in db.themes.Select(t => t.environmentPrefab).Distinct())
        {
            var painter = Scenery.SceneryPainters.For(environment);
            foreach (var kind in painter.Layers)
            {
                yield return new("Scenery", Scenery.SceneryPainters.PictureName(environment, kind), () => painter.Paint(kind), null, $"{environment} {kind}");
            }
        }

        foreach (var t in db.themes)
        {
            yield return new("Skies", $"Sky{t.id}", () => SkyPainter.Paint(t), s => t.skySprite = s);
            yield return new("Portraits", $"Portrait{t.id}", () => PickupPainter.Portrait(t), s => t.portrait = s);
        }

        foreach (var w in db.worlds)
        {
            if (w.themes.Count > 0)
            {
                var first = w.themes[0];
                yield return new("Portraits", $"WorldPortrait{w.id}", () => PickupPainter.Portrait(first), s => w.portrait = s);
            }
        }

        var colors = db.rarityColors;
        foreach (var rarity in Enum.GetValues<AW_Dragon.DragonRarity>())
        {
            yield return new("Rarity", $"Rarity{rarity}", () => IconPainter.RarityBackground(rarity, colors.GetColor(rarity)), s => SetBackground(colors, rarity, s));
        }

        foreach (var s in db.skills)
        {
            yield return new("Skill icons", $"Skill{s.id}", () => IconPainter.Skill(s), sprite => s.icon = sprite);
        }

        foreach (var q in db.quests)
        {
            yield return new("Quest icons", $"Quest{q.id}", () => IconPainter.Quest(q), s => q.icon = s);
        }

        foreach (var pack in db.crownsPacks)
        {
            yield return new("Store", $"CrownsPack_{pack.keyName}", () => IconPainter.CrownsPack(pack), s => pack.shopIcon = s);
        }

        foreach (var (name, glyph, color) in IconPainter.HomeIcons)
        {
            yield return new("Home", $"Home{name}", () => IconPainter.Home(glyph, ColorF.FromHex(color)), null);
        }

        foreach (var (name, glyph) in MenuIconPainter.Icons)
        {
            yield return new("Menu", name, () => MenuIconPainter.Glyph(glyph), null);
        }

        yield return new("Menu", MenuIconPainter.EggsBrokenName, MenuIconPainter.CrackedEgg, null);

        foreach (var (name, paint) in NestArt.Pictures(db))
        {
            yield return new("Nests", name, paint, null);
        }

        foreach (var (name, paint) in CollectionIconPainter.All(db))
        {
            yield return new("Collection", name, paint, null);
        }
    }

    static void SetBackground(AW_RarityColors colors, AW_Dragon.DragonRarity rarity, Sprite sprite)
    {
        switch (rarity)
        {
            case AW_Dragon.DragonRarity.Common: colors.common = sprite; break;
            case AW_Dragon.DragonRarity.Uncommon: colors.uncommon = sprite; break;
            case AW_Dragon.DragonRarity.Rare: colors.rare = sprite; break;
            case AW_Dragon.DragonRarity.Epic: colors.epic = sprite; break;
            case AW_Dragon.DragonRarity.Legendary: colors.legendary = sprite; break;
            default: colors.mythic = sprite; break;
        }
    }

    sealed record Job(string Group, string Name, Func<PixelBuffer> Paint, Action<Sprite>? Attach, string? Caption = null);
}

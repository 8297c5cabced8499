using System.Collections.Concurrent;
using System.Diagnostics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Art;

/// <summary>
/// Paints every picture the catalogue names, in parallel, and hands each record its sprites. The pictures are the
/// same whatever the number of threads: each is painted from its record alone. A boot paints what the first
/// screens show (<see cref="PaintFirst"/>: the course with its rifts' portraits, skies, eggs, icons) before the title,
/// and the rest (dragons, skill, quest and store icons) behind it; a picture asked for sooner is painted on the spot.
/// </summary>
public sealed class ContentArt
{
    const string Tag = "<b><color=orange>CONTENT ART ► </color></b>";

    /// <summary>The groups painted behind the title: no screen before it shows them (the current dragon is asked for; the course under the title shows the rifts' portraits).</summary>
    static readonly string[] BehindTheTitle = ["Dragons", "Skill icons", "Quest icons", "Store"];

    readonly List<Piece> all = [];
    readonly Dictionary<string, Piece> byName = new(StringComparer.Ordinal);
    // One painting serves every game of the process (tests run several at once, on their own threads).
    readonly ConcurrentDictionary<int, Sprite> towers = new();
    List<ArtPiece>? pieces;
    Task? rest;
    Stopwatch clock = new();
    volatile bool complete;

    ContentArt()
    {
    }

    /// <summary>Every picture with its group and caption (waits for the whole painting).</summary>
    public IReadOnlyList<ArtPiece> Pieces
    {
        get
        {
            lock (all)
            {
                return pieces ??= [.. all.Select(p => new ArtPiece(p.Job.Group, p.Job.Name, p.Job.Caption ?? p.Job.Name, p.Sprite.Value))];
            }
        }
    }

    public double PaintMilliseconds { get; private set; }

    /// <summary>True once every picture is painted (at once for <see cref="PaintAll"/>, after <see cref="PaintRest"/> for a boot).</summary>
    public bool IsComplete
    {
        get => complete;
        private set => complete = value;
    }

    /// <summary>The top of each world's tower (cap and first stretch of shaft, tip up), by world id; the top tower is the same picture flipped.</summary>
    public IReadOnlyDictionary<int, Sprite> Towers => towers;

    public Sprite StellarDonut => byName["StellarDonut"].Sprite.Value;

    public Sprite Rift => byName["Rift"].Sprite.Value;

    public Sprite MysteryEgg => byName["MysteryEgg"].Sprite.Value;

    public Sprite MysteryEggBroken => byName["MysteryEggBroken"].Sprite.Value;

    /// <summary>The picture of that name (painted now if it is not yet), or null when the catalogue names none.</summary>
    public Sprite? Find(string name) => byName.TryGetValue(name, out var piece) ? piece.Sprite.Value : null;

    /// <summary>Every picture, painted at once.</summary>
    public static ContentArt PaintAll(AW_Database db, bool parallel = true)
    {
        var clock = Stopwatch.StartNew();
        var art = Plan(db);
        Paint(art.all, parallel);
        art.AttachTo(db);
        art.PaintMilliseconds = clock.Elapsed.TotalMilliseconds;
        art.rest = Task.CompletedTask;
        art.IsComplete = true;
        Log.Info($"{Tag}{art.all.Count} pictures painted in {art.PaintMilliseconds:F0} ms");
        return art;
    }

    /// <summary>
    /// Paints what the first screens show, in parallel, and returns; <see cref="PaintRest"/> paints the rest on
    /// workers, and <see cref="AttachTo"/> or <see cref="EnsureFor"/> hand it out.
    /// </summary>
    public static ContentArt PaintFirst(AW_Database db)
    {
        var clock = Stopwatch.StartNew();
        var art = Plan(db);
        var first = art.all.Where(p => !BehindTheTitle.Contains(p.Job.Group)).ToList();
        Paint(first, parallel: true);
        art.AttachTo(db);
        Log.Info($"{Tag}{first.Count} pictures for the first screens painted in {clock.Elapsed.TotalMilliseconds:F0} ms; {art.all.Count - first.Count} follow behind the title");
        art.clock = clock;
        return art;
    }

    /// <summary>
    /// Starts painting what <see cref="PaintFirst"/> left, on workers, once (the boot calls it when the screen
    /// under the title is up, so that it does not take the processor from the start).
    /// </summary>
    public Task PaintRest()
    {
        lock (all)
        {
            if (rest is null)
            {
                var later = all.Where(p => !p.Sprite.IsValueCreated).ToList();
                rest = Task.Run(() =>
                {
                    Paint(later, parallel: true);
                    PaintMilliseconds = clock.Elapsed.TotalMilliseconds;
                    IsComplete = true;
                    Log.Info($"{Tag}{all.Count} pictures painted ({later.Count} behind the title)");
                });
            }

            return rest;
        }
    }

    /// <summary>
    /// Hands each record of <paramref name="db"/> its picture from this painting, as far as it is painted (call it
    /// again once <see cref="PaintRest"/> is done): the catalogue of another game, loaded from the same content,
    /// shares the pictures without painting them again.
    /// </summary>
    public void AttachTo(AW_Database db)
    {
        foreach (var job in Jobs(db, this))
        {
            if (job.Attach is not null && byName.TryGetValue(job.Name, out var piece) && piece.Sprite.IsValueCreated)
            {
                job.Attach(piece.Sprite.Value);
            }
        }
    }

    /// <summary>
    /// Paints now (unless it is painted) every picture of <paramref name="record"/> (a dragon, a theme…) of the
    /// catalogue <paramref name="db"/>, and hands it over: for a screen before the title that shows one of the
    /// pictures painted behind it.
    /// </summary>
    public void EnsureFor(AW_Database db, object record)
    {
        foreach (var job in Jobs(db, this))
        {
            if (ReferenceEquals(job.Record, record) && job.Attach is not null && byName.TryGetValue(job.Name, out var piece))
            {
                job.Attach(piece.Sprite.Value);
            }
        }
    }

    static ContentArt Plan(AW_Database db)
    {
        var art = new ContentArt();
        foreach (var job in Jobs(db, art))
        {
            var piece = new Piece(job);
            art.all.Add(piece);
            art.byName[job.Name] = piece;
        }

        return art;
    }

    static void Paint(List<Piece> list, bool parallel)
    {
        if (parallel)
        {
            Parallel.For(0, list.Count, i => _ = list[i].Sprite.Value);
        }
        else
        {
            foreach (var piece in list)
            {
                _ = piece.Sprite.Value;
            }
        }
    }

    static IEnumerable<Job> Jobs(AW_Database db, ContentArt art)
    {
        foreach (var d in db.dragons)
        {
            yield return new("Dragons", $"Dragon{d.id}_Up", () => DragonPainter.Paint(d, true), s => d.dragonUp = s, $"{d.id} {d.name} {d.rarity}", d);
            yield return new("Dragons", $"Dragon{d.id}_Down", () => DragonPainter.Paint(d, false), s => d.dragonDown = s, $"{d.id} {d.type} down", d);
        }

        foreach (var e in db.eggs)
        {
            yield return new("Eggs", $"Egg{e.id}", () => EggPainter.Paint(e), s => e.shopIcon = s, Record: e);
        }

        var mystery = RevealArtPainter.MysteryEggShell;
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
            yield return new("Towers", $"TowerCap{w.id}", () => TowerPainter.Cap(w, platform: false), s => art.towers[w.id] = s, $"{w.id} {w.name}", w);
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
            yield return new("Skies", $"Sky{t.id}", () => SkyPainter.Paint(t), s => t.skySprite = s, Record: t);
            yield return new("Portraits", $"Portrait{t.id}", () => PickupPainter.Portrait(t), s => t.portrait = s, Record: t);
        }

        foreach (var w in db.worlds)
        {
            if (w.themes.Count > 0)
            {
                var first = w.themes[0];
                yield return new("Portraits", $"WorldPortrait{w.id}", () => PickupPainter.Portrait(first), s => w.portrait = s, Record: w);
            }
        }

        var colors = db.rarityColors;
        foreach (var rarity in Enum.GetValues<AW_Dragon.DragonRarity>())
        {
            yield return new("Rarity", $"Rarity{rarity}", () => IconPainter.RarityBackground(rarity, colors.GetColor(rarity)), s => SetBackground(colors, rarity, s));
        }

        foreach (var s in db.skills)
        {
            yield return new("Skill icons", $"Skill{s.id}", () => IconPainter.Skill(s), sprite => s.icon = sprite, Record: s);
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

        foreach (var (name, paint) in RevealArtPainter.All())
        {
            yield return new("Reveal", name, paint, null);
        }

        foreach (var (name, paint) in CollectionIconPainter.All(db))
        {
            yield return new("Collection", name, paint, null);
        }

        foreach (var (name, paint) in RunIconPainter.All())
        {
            yield return new("Run", name, paint, null);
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

    /// <summary>One picture to paint: its group, name and caption, its painter, where it goes, and the record it is of.</summary>
    sealed record Job(string Group, string Name, Func<PixelBuffer> Paint, Action<Sprite>? Attach, string? Caption = null, object? Record = null);

    /// <summary>A planned picture, painted once by whichever thread needs it first.</summary>
    sealed class Piece(Job job)
    {
        public Job Job { get; } = job;

        public Lazy<Sprite> Sprite { get; } = new(() => Engine.Art.Sprite.Whole(new Texture(job.Name, job.Paint())), LazyThreadSafetyMode.ExecutionAndPublication);
    }
}

using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>
/// The painted pictures the course draws, sized for the world: tower caps and shafts per world, royals, chests,
/// eggs, donuts, power-ups, the rift and each theme's portrait. Made once per runtime, so rebuilding a column
/// only swaps pictures that already exist.
/// </summary>
public sealed class CoursePictures
{
    const float Ppu = CourseMetrics.PixelsPerUnit;

    readonly Dictionary<int, Sprite> caps = [];
    readonly Dictionary<int, Sprite> contentCaps = [];
    readonly Dictionary<int, Sprite> shafts = [];
    readonly Dictionary<AW_Royal, (Sprite Idle, Sprite Blink)> royals = [];
    readonly Dictionary<AW_Chest, Sprite> chests = [];
    readonly Dictionary<AW_PowerUp, Sprite> powerUps = [];
    readonly Dictionary<AW_Theme, Sprite> portraits = [];

    CoursePictures(ContentArt art, AW_Database db)
    {
        foreach (var w in db.worlds)
        {
            caps[w.id] = Top(art, $"TowerCap{w.id}");
            contentCaps[w.id] = Top(art, $"TowerCapContent{w.id}");
            shafts[w.id] = Top(art, $"TowerShaft{w.id}");
        }

        foreach (var r in db.royals)
        {
            royals[r] = (Scaled(r.idle, 0.66f, new(0.5f, 0.5f)), Scaled(r.idle2, 0.66f, new(0.5f, 0.5f)));
        }

        foreach (var c in db.chests)
        {
            chests[c] = Scaled(c.sprite, 0.8f, new(0.5f, 0.5f));
        }

        foreach (var p in db.powerUps)
        {
            powerUps[p] = Scaled(p.sprite, 0.75f, new(0.5f, 0.5f));
        }

        foreach (var t in db.themes)
        {
            portraits[t] = Scaled(t.portrait, 1.05f, new(0.5f, 0.5f));
        }

        MysteryEgg = Scaled(art.MysteryEgg, 0.5f, new(0.5f, 0.5f));
        StellarDonut = Scaled(art.StellarDonut, 0.7f, new(0.5f, 0.5f));
        Rift = Scaled(art.Rift, 1.6f, new(0.5f, 0.5f));
    }

    public Sprite MysteryEgg { get; }

    public Sprite StellarDonut { get; }

    public Sprite Rift { get; }

    /// <summary>The pictures of <paramref name="runtime"/>, made on first use from the painted content.</summary>
    public static CoursePictures For(Runtime runtime) => runtime.Services.TryGet<CoursePictures>() ?? Create(runtime);

    /// <summary>The top of a world's tower (tip at the top): plain, or with the ledge a carried pickup stands on.</summary>
    public Sprite Cap(int worldId, bool content) => (content ? contentCaps : caps).GetValueOrDefault(worldId) ?? caps[0];

    public Sprite Shaft(int worldId) => shafts.GetValueOrDefault(worldId) ?? shafts[0];

    public Sprite? Royal(AW_Royal royal, bool blink) => royals.TryGetValue(royal, out var r) ? (blink ? r.Blink : r.Idle) : null;

    public Sprite? Chest(AW_Chest chest) => chests.GetValueOrDefault(chest);

    public Sprite? PowerUp(AW_PowerUp powerUp) => powerUps.GetValueOrDefault(powerUp);

    public Sprite? Portrait(AW_Theme theme) => portraits.GetValueOrDefault(theme);

    static CoursePictures Create(Runtime runtime)
    {
        var art = ContentArt.Current ?? throw new InvalidOperationException("The course needs the painted content; load it first.");
        var db = AW_Database.Current ?? throw new InvalidOperationException("The course needs the catalogue; load it first.");
        var made = new CoursePictures(art, db);
        runtime.Services.Set(made);
        return made;
    }

    static Sprite Top(ContentArt art, string name)
    {
        var sprite = art.Find(name) ?? throw new InvalidOperationException($"The picture \"{name}\" was not painted.");
        return new Sprite(sprite.Texture, 0, 0, sprite.Width, sprite.Height, new Vector2(0.5f, 1f), Ppu);
    }

    /// <summary>The same picture drawn <paramref name="width"/> world units wide.</summary>
    static Sprite Scaled(Sprite? sprite, float width, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return new Sprite(sprite.Texture, sprite.X, sprite.Y, sprite.Width, sprite.Height, pivot, sprite.Width / width);
    }
}

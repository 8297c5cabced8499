using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Art.Scenery;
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
    readonly Dictionary<(string, SceneryLayerKind), Sprite> scenery = [];
    readonly Dictionary<string, Texture> weather = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> elements = new(StringComparer.Ordinal);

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

        foreach (string environment in db.themes.Select(t => t.environmentPrefab).Distinct())
        {
            foreach (var kind in SceneryPainters.For(environment).Layers)
            {
                var painted = art.Find(SceneryPainters.PictureName(environment, kind)) ?? throw new InvalidOperationException($"The scenery of {environment} was not painted.");
                var pivot = kind == SceneryLayerKind.Ceiling ? new Vector2(0, 1) : Vector2.Zero;
                scenery[(environment, kind)] = new Sprite(painted.Texture, 0, 0, painted.Width, painted.Height, pivot, SceneryPixelsPerUnit);
            }
        }

        foreach (string name in WeatherPainter.Names)
        {
            weather[name] = (art.Find("Weather" + name) ?? throw new InvalidOperationException($"The weather picture {name} was not painted.")).Texture;
        }

        Totems = [.. Enumerable.Range(0, DecorationPainter.TotemCount).Select(i => Scaled(art.Find($"Totem{i}"), 0.8f, new(0.5f, 0f)))];
        foreach (string element in DecorationPainter.Elements)
        {
            elements[element] = Scaled(art.Find("Element" + element), 0.55f, new(0.5f, 1f));
        }

        Asteroids = [.. Enumerable.Range(0, GalaxyPainter.AsteroidCount).Select(i => Scaled(art.Find($"Asteroid{i}"), 0.7f, new(0.5f, 0.5f)))];
        Planets = [.. Enumerable.Range(0, GalaxyPainter.PlanetCount).Select(i => Scaled(art.Find($"Planet{i}"), 2.4f, new(0.5f, 0.5f)))];
        var water = art.Find(WaterStrip.Name) ?? throw new InvalidOperationException("The water was not painted.");
        WaterSurface = new Sprite(water.Texture, 0, 0, water.Width, water.Height, Vector2.Zero, SceneryPixelsPerUnit);
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        Pixel = new Sprite(new Texture("CoursePixel", new PixelBuffer(4, 4, white)), 0, 0, 4, 4, Vector2.Zero, 4);
        MysteryEgg = Scaled(art.MysteryEgg, 0.5f, new(0.5f, 0.5f));
        StellarDonut = Scaled(art.StellarDonut, 0.7f, new(0.5f, 0.5f));
        Rift = Scaled(art.Rift, 1.6f, new(0.5f, 0.5f));
    }

    /// <summary>Scenery strips are 1024 pixels for 8 world units.</summary>
    public const float SceneryPixelsPerUnit = 128f;

    public Sprite MysteryEgg { get; }

    public Sprite[] Asteroids { get; }

    /// <summary>The sea's surface strip (lower left corner at its origin) and the water's colour below it.</summary>
    public Sprite WaterSurface { get; }

    public ColorF WaterColour => WaterStrip.Deep;

    /// <summary>Carved faces (pivot at their foot), painted pale to take the world's tint.</summary>
    public Sprite[] Totems { get; }

    public Sprite[] Planets { get; }

    /// <summary>A plain white square of one world unit, corner at the origin, for fills and overlays.</summary>
    public Sprite Pixel { get; }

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

    /// <summary>A column ornament (<see cref="DecorationPainter.Elements"/>), hanging from its top edge.</summary>
    public Sprite Element(string name) => elements[name];

    /// <summary>A square particle picture of the sky (<see cref="WeatherPainter.Names"/>).</summary>
    public Texture Weather(string name) => weather[name];

    /// <summary>A strip of an environment's scenery (lower left corner at its origin; a ceiling's upper left).</summary>
    public Sprite Scenery(string environment, SceneryLayerKind layer) => scenery[(environment, layer)];

    static CoursePictures Create(Runtime runtime)
    {
        var made = new CoursePictures(runtime.Game.Art, runtime.Game.Database);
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

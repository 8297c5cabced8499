/*
 * Holds the fixed table that turns a world's tile name into its column recipe. TileBuilder.Build
 * fetches a template through Get, copies its gap and movement values onto the column, then passes
 * it to TileDecorator for the ornaments. Columns of the same name share one template instance, and
 * properties an entry leaves out keep the TileTemplate defaults.
 */
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course;

/// <summary>The column templates the worlds name, by template name.</summary>
public static class TileTemplates
{
    const TileDecor Ledges = TileDecor.SpriteSwitcher | TileDecor.RandomElements;

    /// <summary>
    /// Matching is case-sensitive, so "tile_reef" would fall back to hills. Each key is repeated as
    /// the record's name, and the two must be kept equal by hand. No entry sets closureLevel, so
    /// towers start at +4 and -4; a reef column then swings 0.6 units either way.
    /// </summary>
    static readonly Dictionary<string, TileTemplate> ByName = new(StringComparer.Ordinal)
    {
        ["TILE_hills"] = new("TILE_hills", Ledges) { element = "Moss" },
        ["TILE_pipes"] = new("TILE_pipes", TileDecor.SpriteSwitcher),
        ["TILE_road"] = new("TILE_road", Ledges | TileDecor.Rotation) { element = "Lamp", ornament = "Banner" },
        ["TILE_dunes"] = new("TILE_dunes", TileDecor.SpriteSwitcher | TileDecor.TotemHeads),
        ["TILE_cave"] = new("TILE_cave", Ledges | TileDecor.Rotation) { element = "Lamp", ornament = "Crystal" },
        ["TILE_reef"] = new("TILE_reef", Ledges) { element = "Vine", canMove = true, moveSpeed = 2.6f, offset = 0.6f, easeType = Ease.InOutSine },
        ["TILE_meadow"] = new("TILE_meadow", TileDecor.PinePlatforms | TileDecor.RandomElements) { element = "Vine" },
        ["TILE_islands"] = new("TILE_islands", TileDecor.SpriteSwitcher | TileDecor.TotemHeads),
        ["TILE_volcano"] = new("TILE_volcano", Ledges) { element = "Lava", canMove = true, moveSpeed = 1.8f, offset = 0.35f, easeType = Ease.InOutQuad },
        ["TILE_forest"] = new("TILE_forest", Ledges) { element = "Sprout" },
        ["TILE_crystals"] = new("TILE_crystals", Ledges | TileDecor.Rotation) { element = "Shard", ornament = "Shard" },
        ["TILE_space"] = new("TILE_space", TileDecor.GalaxyTowers | TileDecor.Asteroids | TileDecor.Ghost) { canMove = true, moveSpeed = 3f, offset = 0.5f, easeType = Ease.InOutSine },
        ["TILE_woods"] = new("TILE_woods", TileDecor.PinePlatforms | TileDecor.PineBushes | TileDecor.RandomElements) { element = "Moss" },
        ["TILE_snow"] = new("TILE_snow", Ledges) { element = "Icicle" },
    };

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The template named <paramref name="name"/>; an unknown name gets plain stone columns.</summary>
    public static TileTemplate Get(string name) => ByName.GetValueOrDefault(name) ?? ByName["TILE_hills"];

    /// <summary>
    /// Tells a listed name from one that Get would quietly replace with the hills template.
    /// </summary>
    public static bool Has(string name) => ByName.ContainsKey(name);
}

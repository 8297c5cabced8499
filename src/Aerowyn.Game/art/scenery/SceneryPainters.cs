namespace Aerowyn.Game.Art.Scenery;

/// <summary>The scenery painter of each environment, by the name the themes give it.</summary>
public static class SceneryPainters
{
    static readonly Dictionary<string, IScenery> ByName = new(StringComparer.Ordinal)
    {
        ["ENV_hills"] = new HillsScenery(),
        ["ENV_pipes"] = new PipesScenery(),
        ["ENV_road"] = new RoadScenery(),
        ["ENV_dunes"] = new DunesScenery(),
        ["ENV_cave"] = new CaveScenery(),
        ["ENV_reef"] = new ReefScenery(),
        ["ENV_meadow"] = new MeadowScenery(),
        ["ENV_islands"] = new IslandsScenery(),
        ["ENV_volcano"] = new VolcanoScenery(),
        ["ENV_forest"] = new ForestScenery(),
        ["ENV_crystals"] = new CrystalsScenery(),
        ["ENV_space"] = new SpaceScenery(),
        ["ENV_woods"] = new WoodsScenery(),
        ["ENV_snow"] = new SnowScenery(),
    };

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>The painter of <paramref name="environment"/>; an unknown name gets the mountains.</summary>
    public static IScenery For(string environment) => ByName.GetValueOrDefault(environment) ?? ByName["ENV_hills"];

    public static string PictureName(string environment, SceneryLayerKind layer) => $"Scenery_{environment}_{layer}";
}

/*
 * Answers where one kind of scenery strip stands in a given environment. Placement looks up the
 * environment and kind in a small table of exceptions, then falls back to the shared placement of
 * that depth, so an environment name without an entry still gets a result.
 */
using Aerowyn.Game.Art.Scenery;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>Where each environment's strips stand; most use the common placement of their depth.</summary>
public static class EnvironmentPlans
{
    static readonly LayerPlacement Far = new(0.93f, 0.96f, -4.0f, 0);
    static readonly LayerPlacement Mid = new(0.8f, 0.88f, -4.8f, 10);
    static readonly LayerPlacement Near = new(0.58f, 0.74f, -5.4f, 20);
    static readonly LayerPlacement Ceiling = new(0.7f, 0.8f, 5.8f, 25, hanging: true);

    /// <summary>
    /// Must stay below the shared placements: static fields initialise in written order, and these
    /// entries copy Far and Ceiling, changing only the values named.
    /// </summary>
    static readonly Dictionary<(string, SceneryLayerKind), LayerPlacement> Special = new()
    {
        [("ENV_islands", SceneryLayerKind.Far)] = Far with { edgeY = -3.9f },
        [("ENV_reef", SceneryLayerKind.Far)] = Far with { edgeY = -3.6f },
        [("ENV_space", SceneryLayerKind.Far)] = Far with { parallax = 0.97f, verticalParallax = 0.98f, edgeY = -2.2f },
        [("ENV_cave", SceneryLayerKind.Ceiling)] = Ceiling with { edgeY = 5.4f },
    };

    public static LayerPlacement Placement(string environment, SceneryLayerKind layer) =>
        Special.TryGetValue((environment, layer), out var special) ? special : layer switch
        {
            SceneryLayerKind.Far => Far,
            SceneryLayerKind.Mid => Mid,
            SceneryLayerKind.Near => Near,
            _ => Ceiling,
        };
}

namespace Aerowyn.Game.Art.Scenery;

/// <summary>The strips of a world's scenery, from the farthest to the nearest, and the ceiling of cave-like worlds.</summary>
public enum SceneryLayerKind
{
    /// <summary>A silhouette painted in greys, tinted by the theme's hill colour.</summary>
    Far,
    Mid,
    Near,

    /// <summary>Hangs from the top of the view (stalactites, boughs).</summary>
    Ceiling,
}

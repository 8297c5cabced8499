namespace Aerowyn.Game.Course.Scenery;

/// <summary>Where a scenery strip stands and how it follows the camera.</summary>
public readonly record struct LayerPlacement(float parallax, float verticalParallax, float edgeY, int order, bool hanging = false);

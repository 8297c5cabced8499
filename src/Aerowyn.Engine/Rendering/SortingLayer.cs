namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The two bands the world is drawn in: the backdrop (skies, scenery) under the dramatic tint, and
/// the stage (the course and everything flying through it) above it.
/// </summary>
public enum SortingLayer
{
    Backdrop,
    Stage,
}

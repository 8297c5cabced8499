namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Something drawn in the world through the main camera: sprites, particles, trails. Drawables
/// are drawn by layer, then by ascending <see cref="SortingOrder"/>, then in the order they were added.
/// </summary>
public interface IWorldDrawable
{
    SortingLayer SortingLayer { get; }

    int SortingOrder { get; }

    void Draw(WorldBatch batch);
}

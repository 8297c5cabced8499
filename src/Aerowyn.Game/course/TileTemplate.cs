using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course;

/// <summary>
/// How a world's columns are made: whether they bob (and how), their starting gap, and the decorations the
/// builder hangs on them.
/// </summary>
public sealed record TileTemplate(string name, TileDecor decor)
{
    public bool canMove { get; init; }

    /// <summary>Seconds for one swing of a bobbing column.</summary>
    public float moveSpeed { get; init; } = 2f;

    /// <summary>How far a bobbing column swings either way.</summary>
    public float offset { get; init; } = 0.5f;

    public Ease easeType { get; init; } = Ease.InOutSine;

    public float closureLevel { get; init; } = 4f;

    /// <summary>The ornament that shows by chance on the towers' sides (<see cref="TileDecor.RandomElements"/>).</summary>
    public string element { get; init; } = "Moss";

    /// <summary>The ornament turned at random on the caps (<see cref="TileDecor.Rotation"/>).</summary>
    public string ornament { get; init; } = "Crystal";
}

/*
 * A stand-alone component takes the dragon's place on the course, moved only by assigning X, and
 * logs the calls it receives for tests to assert on.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Course;

namespace Aerowyn.Game.Tests.Course;

/// <summary>A dragon the test places by hand, counting what the course asks of it.</summary>
internal sealed class TestDragon : Component, ICourseDragon
{
    public float horizontalSpeed { get; set; } = 5f;

    /// <summary>
    /// Calls are kept in order with repeats, so a column scored twice would appear twice.
    /// </summary>
    public List<AW_Tile> scored { get; } = [];

    public List<AW_Tile> scoredOffset { get; } = [];

    public List<(GameObject Tower, Vector2 At)> towersDestroyed { get; } = [];

    public int crownChecks { get; private set; }

    public float X
    {
        get => Transform.Position.X;
        // Only the horizontal part is replaced; height and depth stay as they were.
        set => Transform.Position = Transform.Position with { X = value };
    }

    public void CheckSkillsWhenScoring(AW_Tile tile) => scored.Add(tile);

    public void CheckSkillsWhenScoringOffset(AW_Tile tile) => scoredOffset.Add(tile);

    public void CheckSkillsWhenGettingCrown() => crownChecks++;

    public void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart) => towersDestroyed.Add((tower, new Vector2(x, y)));
}

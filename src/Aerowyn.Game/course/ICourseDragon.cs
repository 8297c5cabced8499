using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course;

/// <summary>
/// What the course needs of the player's dragon: where it is, the skill checks a passed column runs, and the
/// tower smash that projectiles trigger. The flight controller implements it.
/// </summary>
public interface ICourseDragon
{
    Transform Transform { get; }

    /// <summary>Current forward speed, world units per second (read by scenery that moves with the flight).</summary>
    float horizontalSpeed { get; }

    /// <summary>The dragon's x has reached the column's score point.</summary>
    void CheckSkillsWhenScoring(AW_Tile tile);

    /// <summary>The dragon's x has passed the column's score point by 1.5 units.</summary>
    void CheckSkillsWhenScoringOffset(AW_Tile tile);

    /// <summary>The crown skill check a crown gained runs (a royal smashed by the dragon's projectiles pays one).</summary>
    void CheckSkillsWhenGettingCrown();

    /// <summary>Destroys the tower owning <paramref name="tower"/> (a collider object tagged "Tower") at the given point.</summary>
    void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart);
}

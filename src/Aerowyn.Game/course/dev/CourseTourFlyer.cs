using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Dev;

/// <summary>
/// A stand-in dragon for the course tour: it flies right at a steady speed and eases towards the open middle of
/// the next column's gap, so the course can be watched scrolling without playing.
/// </summary>
public sealed class CourseTourFlyer : Component, ICourseDragon
{
    const float Climb = 5f;

    readonly CourseColumn[] ahead = new CourseColumn[2];

    public AW_TileManager? tiles { get; set; }

    public float horizontalSpeed { get; set; } = 4.5f;

    public int scored { get; private set; }

    public void CheckSkillsWhenScoring(AW_Tile tile) => scored++;

    public void CheckSkillsWhenScoringOffset(AW_Tile tile)
    {
    }

    public void CheckSkillsWhenGettingCrown()
    {
    }

    public void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart)
    {
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        float target = 0f;
        if (tiles is not null && tiles.GetColumnsAhead(p.X - 0.8f, ahead) > 0)
        {
            target = Math.Clamp(ahead[0].SafeCentre, -6f, 6f);
        }

        float step = Math.Clamp(target - p.Y, -Climb * dt, Climb * dt);
        Transform.Position = new Vector3(p.X + (horizontalSpeed * dt), p.Y + step, 0);
        Transform.LocalRotation = Math.Clamp(step / MathF.Max(dt, 1e-4f) * 4f, -25f, 25f);
    }
}

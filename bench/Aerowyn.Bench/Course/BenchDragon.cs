using Aerowyn.Engine.Core;
using Aerowyn.Game.Course;

namespace Aerowyn.Bench.Course;

/// <summary>A dragon that flies right at a steady pace through the middle of each gap, for measuring the course alone.</summary>
internal sealed class BenchDragon : Component, ICourseDragon
{
    readonly CourseColumn[] ahead = new CourseColumn[1];

    public AW_TileManager? tiles { get; set; }

    public float horizontalSpeed { get; set; } = 6f;

    /// <summary>Columns passed, one per recycle once the row is under way.</summary>
    public int recycles { get; private set; }

    public void CheckSkillsWhenScoring(AW_Tile tile) => recycles++;

    public void CheckSkillsWhenScoringOffset(AW_Tile tile)
    {
    }

    public void CheckSkillsWhenGettingCrown()
    {
    }

    public void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart)
    {
    }

    protected internal override void Update()
    {
        var p = Transform.Position;
        float y = tiles is not null && tiles.GetColumnsAhead(p.X, ahead) > 0 ? ahead[0].SafeCentre : p.Y;
        Transform.Position = p with { X = p.X + (horizontalSpeed * Time.DeltaTime), Y = y };
    }
}

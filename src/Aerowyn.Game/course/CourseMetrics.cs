namespace Aerowyn.Game.Course;

/// <summary>
/// The course's world units. A column's towers stand with their tips <c>closureLevel</c> above and below its
/// centre line, so the gap is 2 × closureLevel tall and, wherever the column's height is drawn, stays inside the
/// band −<see cref="Band"/> &lt; y &lt; <see cref="Band"/> the dragon must keep to.
/// </summary>
public static class CourseMetrics
{
    public const float Band = 8f;

    /// <summary>How far a tower's tip stands past its object's origin, towards the gap (the tip is the origin).</summary>
    public const float TipReach = 0f;

    public const float TowerWidth = 1.3f;

    /// <summary>Length of a tower from its tip outwards; enough to cover the view from any gap in the band.</summary>
    public const float TowerLength = 16f;

    /// <summary>Pixels per world unit of the course pictures.</summary>
    public const float PixelsPerUnit = 160f;

    /// <summary>Past this many units beyond the score point the offset skills run.</summary>
    public const float ScoreOffset = 1.5f;
}

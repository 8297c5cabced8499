namespace Aerowyn.Game.Course;

/// <summary>
/// The course's world units. A column's towers stand <c>closureLevel</c> above and below its centre line and
/// reach <see cref="TipReach"/> past that towards the gap, so the gap is 2 × (closureLevel − TipReach) tall.
/// The dragon must stay inside the band −<see cref="Band"/> &lt; y &lt; <see cref="Band"/>.
/// </summary>
public static class CourseMetrics
{
    public const float Band = 8f;

    /// <summary>How far a tower's tip stands past its object's origin, towards the gap.</summary>
    public const float TipReach = 1.4f;

    public const float TowerWidth = 1.3f;

    /// <summary>Length of a tower from its tip outwards; enough to cover the view from any gap in the band.</summary>
    public const float TowerLength = 16f;

    /// <summary>Pixels per world unit of the course pictures.</summary>
    public const float PixelsPerUnit = 160f;

    /// <summary>Past this many units beyond the score point the offset skills run.</summary>
    public const float ScoreOffset = 1.5f;
}

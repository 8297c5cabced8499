namespace Aerowyn.Game.Course;

/// <summary>
/// Drawing orders of the course on the stage layer. The course keeps below <see cref="Dragon"/>, so the dragon and
/// what it carries draw over every column; weather in front of everything uses <see cref="Weather"/>.
/// </summary>
public static class CourseSorting
{
    public const int Towers = 0;
    public const int TowerDecorations = 4;
    public const int Portal = 8;
    public const int Pickups = 10;

    /// <summary>The lowest order the dragon should use.</summary>
    public const int Dragon = 40;

    public const int Weather = 80;
}

namespace Aerowyn.Game.Course;

/// <summary>The tags that tie the course to the dragon: what a collider on the course is.</summary>
public static class CourseTags
{
    public const string Tower = "Tower";
    public const string Portal = "Portal";
    public const string Royal = "Royal";
    public const string Chest = "Chest";
    public const string Egg = "Egg";
    public const string Donut = "Donut";
    public const string PowerUp = "PowerUp";
}

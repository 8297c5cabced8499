namespace Aerowyn.Game.Flight;

/// <summary>The tags that tie what the course carries to the dragon's contacts.</summary>
public static class FlightTags
{
    public const string Tower = "Tower";
    public const string Portal = "Portal";
    public const string Royal = "Royal";
    public const string Chest = "Chest";
    public const string Egg = "Egg";
    public const string Donut = "Donut";
    public const string PowerUp = "PowerUp";
}

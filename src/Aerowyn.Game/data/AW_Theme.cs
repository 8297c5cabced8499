using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One look of a world: sky, weather and the accent colour of every screen.</summary>
public sealed class AW_Theme
{
    public int worldId { get; set; }
    public int id { get; set; }
    public string name { get; set; } = "";
    [JsonIgnore] public Sprite? portrait { get; set; }
    public bool isNight { get; set; }
    public bool hasStars { get; set; }
    public bool hasMist { get; set; }
    public bool hasHighLevelClouds { get; set; }
    public float cloudDensity { get; set; }
    public float windForce { get; set; }
    public bool hasRain { get; set; }
    public ColorF UIAccentColor { get; set; }

    /// <summary>Name of the sky picture; its colours are <see cref="sky"/>.</summary>
    public string skyMaterial { get; set; } = "";
    public ColorF cloudColor { get; set; } = ColorF.White;

    /// <summary>Name of the scenery template behind the course.</summary>
    public string environmentPrefab { get; set; } = "";
    public ColorF clarityBackgroundColor { get; set; }
    public bool overrideStarsColor { get; set; }
    public ColorF starsColor { get; set; } = ColorF.White;

    /// <summary>Sky gradient from top to bottom, and the far hills.</summary>
    public ColorF[] sky { get; set; } = [];
    public ColorF hillsColor { get; set; }

    /// <summary>The sky picture, painted from <see cref="sky"/>.</summary>
    [JsonIgnore] public Sprite? skySprite { get; set; }

    public override string ToString() => $"{worldId}.{id} {name}";
}

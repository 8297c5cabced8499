using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One power-up; its behaviour is chosen by <see cref="id"/> (1..12).</summary>
public sealed class AW_PowerUp
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public string description { get; set; } = "";
    public int chance { get; set; }
    [JsonIgnore] public Sprite? sprite { get; set; }
    public ColorF primaryColor { get; set; }
    public ColorF secondaryColor { get; set; }
    public ColorF dramaticBackgroundColor { get; set; }
    public bool isActive { get; set; } = true;
    public bool isPassive { get; set; }
    public int duration { get; set; }
    public int radius { get; set; }
    public int power { get; set; }
    public int ticks { get; set; }
    public float newCameraOrthographicSize { get; set; }
    public float newTimeScale { get; set; } = 1f;
    public bool givesExtraLife { get; set; }
    public bool givesExtraShield { get; set; }

    /// <summary>Clip names, played through the audio manager; empty means none.</summary>
    public string powerUpPickUpSound { get; set; } = "";
    public string powerUpActiveSound { get; set; } = "";
    public string powerUpDestroySound { get; set; } = "";

    /// <summary>Effect name of the pickup burst.</summary>
    public string powerUpPickupParticles { get; set; } = "";
    public string localizedName { get; set; } = "";
    public string localizedDescription { get; set; } = "";

    /// <summary>Painter glyph of the pickup.</summary>
    public string glyph { get; set; } = "";

    public override string ToString() => $"{id} {name}";
}

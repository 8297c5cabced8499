using System.Numerics;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One treasure-chest kind.</summary>
public sealed class AW_Chest
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int chance { get; set; }

    /// <summary>(minimum, maximum) crowns of a broken chest.</summary>
    public Vector2 crowns { get; set; }
    public int randomEggChance { get; set; }
    [JsonIgnore] public Sprite? sprite { get; set; }

    /// <summary>Clip names, all played when the chest breaks.</summary>
    public List<string> explosionAudioClips { get; set; } = [];
    public bool hasExtraRunes { get; set; }
    public string brokenChestParticles { get; set; } = "";
    public string brokenChestParticlesInSpace { get; set; } = "";

    /// <summary>Painter colours: wood, metal bands, glow.</summary>
    public ColorF woodColor { get; set; } = ColorF.FromHex("#9B5B2E");
    public ColorF metalColor { get; set; } = ColorF.FromHex("#F2C14E");
    public ColorF glowColor { get; set; } = ColorF.Clear;

    public override string ToString() => $"{id} {name}";
}

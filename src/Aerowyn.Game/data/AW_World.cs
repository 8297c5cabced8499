using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One world: its themes, royals, difficulty curves, tile template and music.</summary>
public sealed class AW_World
{
    public int id { get; set; }
    public string name { get; set; } = "";
    [JsonIgnore] public Sprite? portrait { get; set; }
    [JsonIgnore] public List<AW_Theme> themes { get; set; } = [];
    [JsonIgnore] public List<AW_Royal> royals { get; set; } = [];

    /// <summary>Effect name of the burst where a tower is destroyed.</summary>
    public string towerDestructionParticles { get; set; } = "";
    public Curve spacingCurve { get; set; } = Curve.Constant(4f);
    public Curve closureCurve { get; set; } = Curve.Constant(0f);

    /// <summary>Name of the tile template; its content weights are <see cref="tileChances"/>.</summary>
    public string tile { get; set; } = "";

    /// <summary>Name of the world's music clip.</summary>
    public string audioClip { get; set; } = "";
    public bool hasWater { get; set; }
    public bool isUnderwater { get; set; }

    [JsonPropertyName("themes")] public List<int> themeIds { get; set; } = [];
    [JsonPropertyName("royals")] public List<int> royalIds { get; set; } = [];
    public string localizedName { get; set; } = "";
    public AW_TileChances tileChances { get; set; } = new();
    public TowerLook towers { get; set; } = new();

    public override string ToString() => $"{id} {name}";
}

using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>Content weights of a tile template; the portal weight follows the difficulty score / 100.</summary>
public sealed class AW_TileChances
{
    public int normalChance { get; set; }
    public int royalChance { get; set; }
    public int chestChance { get; set; }
    public int powerUpChance { get; set; }
    public int eggChance { get; set; }
    public int stellarDonutChance { get; set; }
    public Curve portalChanceCurve { get; set; } = Curve.Constant(0f);
}

using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>How the tower painter draws a world's columns.</summary>
public sealed class TowerLook
{
    /// <summary>0 stone, 1 coral, 2 crystal, 3 timber, 4 ice, 5 mushroom, 6 bone, 7 metal.</summary>
    public int style { get; set; }
    public ColorF bodyColor { get; set; } = ColorF.FromHex("#8C8C99");
    public ColorF shadeColor { get; set; } = ColorF.FromHex("#5E5E6E");
    public ColorF capColor { get; set; } = ColorF.FromHex("#B5B5C4");
    public ColorF detailColor { get; set; } = ColorF.FromHex("#6FBF4A");
}

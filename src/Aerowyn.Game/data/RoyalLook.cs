using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>How the royal painter draws a royal.</summary>
public sealed class RoyalLook
{
    /// <summary>0 knight, 1 fish, 2 bird, 3 sheep, 4 snowman, 5 alien, 6 bat, 7 mushroom folk.</summary>
    public int body { get; set; }
    public ColorF mainColor { get; set; } = ColorF.FromHex("#E8E8F0");
    public ColorF accentColor { get; set; } = ColorF.FromHex("#D64545");
}

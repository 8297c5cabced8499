using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>Shell colours and marking of an egg for the painter and the breaking effect.</summary>
public sealed class EggShell
{
    public ColorF baseColor { get; set; } = ColorF.FromHex("#F2EEE4");
    public ColorF markColor { get; set; } = ColorF.FromHex("#C9B99A");
    public ColorF glowColor { get; set; } = ColorF.Clear;

    /// <summary>0 spots, 1 band, 2 zigzag, 3 stars, 4 swirl, 5 runes, 6 question mark.</summary>
    public int marking { get; set; }
}

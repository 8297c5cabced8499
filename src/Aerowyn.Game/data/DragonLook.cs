using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>What the dragon painter needs beyond the record's own colours.</summary>
public sealed class DragonLook
{
    public ColorF bellyColor { get; set; } = ColorF.FromHex("#F6E7B0");
    public ColorF hornColor { get; set; } = ColorF.FromHex("#FFF4D6");
    public ColorF eyeColor { get; set; } = ColorF.FromHex("#FFD23F");

    /// <summary>0 none, 1 short, 2 swept, 3 crown, 4 antlers.</summary>
    public int horns { get; set; } = 1;

    /// <summary>0 plain, 1 stripes, 2 spots, 3 scales.</summary>
    public int pattern { get; set; }

    /// <summary>Body length factor, 0.85..1.2.</summary>
    public float bulk { get; set; } = 1f;
}

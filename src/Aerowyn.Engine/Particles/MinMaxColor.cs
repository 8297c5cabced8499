using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Particles;

/// <summary>A constant colour, or a blend between two drawn per particle.</summary>
public readonly record struct MinMaxColor(ColorF Min, ColorF Max)
{
    public static implicit operator MinMaxColor(ColorF constant) => new(constant, constant);

    public ColorF Evaluate(float t) => ColorF.Lerp(Min, Max, t);
}

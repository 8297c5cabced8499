namespace Aerowyn.Engine.Particles;

/// <summary>A constant, or a range drawn uniformly per particle.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public static implicit operator MinMaxFloat(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    public float Evaluate(float t) => Min + ((Max - Min) * t);
}

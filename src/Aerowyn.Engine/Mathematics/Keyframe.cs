namespace Aerowyn.Engine.Mathematics;

/// <summary>A point of a <see cref="Curve"/>; tangents of NaN are computed from the neighbours.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN);

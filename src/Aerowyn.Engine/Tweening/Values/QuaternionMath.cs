using System.Numerics;

namespace Aerowyn.Engine.Tweening.Values;

/// <summary>Rotations as quaternions: spherical, so always the shortest way.</summary>
internal sealed class QuaternionMath : ITweenMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    public Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Concatenate(a, b);
}

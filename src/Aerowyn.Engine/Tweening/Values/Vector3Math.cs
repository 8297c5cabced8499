/*
 * Blends and sums three-component vectors for tweens; stateless, so the one shared Instance can
 * serve many tweens.
 */
using System.Numerics;

namespace Aerowyn.Engine.Tweening.Values;

internal sealed class Vector3Math : ITweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

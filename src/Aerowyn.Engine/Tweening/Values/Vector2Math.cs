/*
 * Blends and sums two-component vectors for tweens; t is not clamped, so 1.5 overshoots the
 * target.
 */
using System.Numerics;

namespace Aerowyn.Engine.Tweening.Values;

internal sealed class Vector2Math : ITweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

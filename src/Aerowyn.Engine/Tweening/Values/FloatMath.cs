/*
 * Straight-line float arithmetic for tweens, unclamped: from 10 to 20 at t = 1.1 gives 21.
 */
namespace Aerowyn.Engine.Tweening.Values;

internal sealed class FloatMath : ITweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public float Add(float a, float b) => a + b;
}

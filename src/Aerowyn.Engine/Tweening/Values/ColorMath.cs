/*
 * Blends and adds colours for tweens, unclamped so that an overshooting ease can pass the end
 * colour.
 */
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Tweening.Values;

internal sealed class ColorMath : ITweenMath<ColorF>
{
    public static readonly ColorMath Instance = new();

    public ColorF Lerp(ColorF from, ColorF to, float t) => ColorF.LerpUnclamped(from, to, t);

    public ColorF Add(ColorF a, ColorF b) => a + b;
}

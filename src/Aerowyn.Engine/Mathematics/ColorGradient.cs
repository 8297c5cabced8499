/*
 * Sorts the keys once at construction, then scans them in Evaluate for the pair around t. An empty
 * list becomes one white key, so the first and last keys can be indexed unchecked.
 */
namespace Aerowyn.Engine.Mathematics;

/// <summary>Colour keys over 0..1, blended linearly; the end colours are held outside the keys.</summary>
public sealed class ColorGradient
{
    readonly (float Time, ColorF Color)[] keys;

    public ColorGradient(params (float Time, ColorF Color)[] keys)
    {
        // The sort is stable, so keys sharing a time keep their given order and form a hard step.
        this.keys = keys.Length == 0 ? [(0f, ColorF.White)] : keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<(float Time, ColorF Color)> Keys => keys;

    public static ColorGradient Solid(ColorF color) => new((0f, color));

    public static ColorGradient Between(ColorF start, ColorF end) => new((0f, start), (1f, end));

    public ColorF Evaluate(float t)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return ColorF.Lerp(c0, c1, t1 <= t0 ? 1 : (t - t0) / (t1 - t0));
            }
        }

        return keys[^1].Color;
    }
}

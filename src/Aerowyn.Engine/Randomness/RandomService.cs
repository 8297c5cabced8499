using System.Numerics;

namespace Aerowyn.Engine.Randomness;

/// <summary>
/// The one random service. Every draw in the game goes through these named operations, so the
/// order and kind of draws is part of the behaviour and tests can script them.
/// </summary>
public sealed class RandomService
{
    public RandomService(IRandomSource source) => Source = source;

    public RandomService(ulong seed)
        : this(new SeededRandomSource(seed))
    {
    }

    public IRandomSource Source { get; set; }

    /// <summary>"Chance x": draws a uniform integer 0..99 and passes when x ≥ the draw.</summary>
    public bool Chance(float x) => x >= Source.NextInt(0, 100);

    /// <summary>An integer in [min, maxExclusive); returns min for an empty range.</summary>
    public int Range(int min, int maxExclusive) => Source.NextInt(min, maxExclusive);

    /// <summary>An integer in [min, max], both ends included.</summary>
    public int RangeInclusive(int min, int max) => max < min ? min : Source.NextInt(min, max + 1);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Source.NextFloat01());

    /// <summary>A float in [0, 1].</summary>
    public float Value() => Source.NextFloat01();

    /// <summary>
    /// The weighted walk: r is drawn uniformly from 0 to the total, both ends included; the weights
    /// are walked in order and the first weight ≥ r wins, each passed weight being subtracted from r.
    /// Returns −1 when there are no weights.
    /// </summary>
    public int WeightedIndex(ReadOnlySpan<int> weights)
    {
        if (weights.IsEmpty)
        {
            return -1;
        }

        long total = 0;
        foreach (int w in weights)
        {
            total += Math.Max(0, w);
        }

        int r = Source.NextInt(0, (int)Math.Min(int.MaxValue - 1, total) + 1);
        return WalkWeights(weights, r);
    }

    /// <summary>The walk alone, for a draw already made.</summary>
    public static int WalkWeights(ReadOnlySpan<int> weights, int r)
    {
        for (int i = 0; i < weights.Length; i++)
        {
            int w = Math.Max(0, weights[i]);
            if (w >= r)
            {
                return i;
            }

            r -= w;
        }

        // r equal to the total lands on the last weight above; reaching here means all weights were 0.
        return weights.Length - 1;
    }

    /// <summary>A uniform point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(Source.NextFloat01());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>Picks one element uniformly.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

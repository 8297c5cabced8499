using System.Numerics;

namespace Aerowyn.Engine.Randomness;

/// <summary>
/// The one random service. Every draw in the game goes through these named operations, so the
/// order and kind of draws is part of the behaviour and tests can script them. Effects draw their
/// seeds from a stream of their own (<see cref="NextEffectSeed"/>), so a particle system made or not
/// made never shifts the game's draws, and a seeded runtime gives the same effects every time.
/// </summary>
public sealed class RandomService
{
    const ulong UnseededEffects = 0x1234567;

    ulong effectState;

    public RandomService(IRandomSource source)
    {
        Source = source;
        effectState = UnseededEffects;
    }

    public RandomService(ulong seed)
        : this(new SeededRandomSource(seed))
    {
        effectState = seed ^ 0x9E3779B97F4A7C15UL;
    }

    public IRandomSource Source { get; set; }

    /// <summary>A seed for an effect's own random numbers (particles), from the effects' stream.</summary>
    public uint NextEffectSeed()
    {
        // SplitMix64 step: distinct, well-mixed seeds for consecutive effects.
        ulong z = effectState += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)(z ^ (z >> 31));
    }

    /// <summary>A random service of an effect's own (a motion's timing, a burst's spread), seeded from the effects' stream.</summary>
    public RandomService NewEffectRandom() => new(new SeededRandomSource(NextEffectSeed()));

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

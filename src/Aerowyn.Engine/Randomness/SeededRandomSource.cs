using System.Numerics;

namespace Aerowyn.Engine.Randomness;

/// <summary>
/// xoshiro128** seeded through splitmix64: the same seed gives the same draws on every
/// runtime and machine, which keeps seeded runs and replays reproducible.
/// </summary>
public sealed class SeededRandomSource : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandomSource(ulong seed) => Reseed(seed);

    /// <summary>Starts the draws again as a source made with <paramref name="seed"/> would, so a kept source can stand for a new one.</summary>
    public void Reseed(ulong seed)
    {
        ulong x = seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    public int NextInt(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        ulong range = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * range) >> 32));
    }

    public float NextFloat01() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

namespace Aerowyn.Game.Sound;

/// <summary>A small deterministic generator (xorshift32) so every render of a clip is the same, on any thread.</summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed made from a name and a number, stable across runs and machines.</summary>
    public static uint SeedFrom(string name, int variation)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (hash ^ (uint)(variation * 0x632BE5AB)) * 16777619u;
    }

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    public float Bipolar() => (Next() * 2f) - 1f;

    public float Range(float min, float max) => min + ((max - min) * Next());

    public int Range(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));
}

namespace Aerowyn.Engine.Particles;

/// <summary>
/// A particle system's own random numbers (xorshift), so effects never take draws from the game's
/// seeded random service and a seeded system repeats exactly.
/// </summary>
internal struct ParticleRandom
{
    uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}

namespace Aerowyn.Engine.Randomness;

/// <summary>The raw draws behind <see cref="RandomService"/>; tests replace it with a script.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, maxExclusive).</summary>
    int NextInt(int min, int maxExclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float NextFloat01();
}

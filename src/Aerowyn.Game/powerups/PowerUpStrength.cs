namespace Aerowyn.Game.Powerups;

/// <summary>
/// A power-up's <c>power</c> (0 … 10) as a blend factor: the stronger the record, the further a value goes from its
/// first end towards its second.
/// </summary>
public static class PowerUpStrength
{
    /// <summary>The power mapped from [0, 10] to [0, 1], clamped.</summary>
    public static float Factor(int power) => Math.Clamp(power / 10f, 0f, 1f);

    /// <summary>a + (b − a) × the factor of <paramref name="power"/>.</summary>
    public static float Blend(float a, float b, int power) => a + ((b - a) * Factor(power));
}

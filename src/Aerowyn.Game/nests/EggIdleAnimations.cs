/*
 * Maps the crack level to a motion through rising thresholds, drawing a random number only from
 * 0.12 up: 0.05 gives None, 0.1 LightShake, 0.2 either shake, and 0.35 any of the three motions.
 */
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Nests;

/// <summary>Chooses the idle motion for a crack level (0..0.35).</summary>
public static class EggIdleAnimations
{
    public static EggIdleAnimation Pick(float breakingLevel, RandomService random)
    {
        if (breakingLevel < 0.06f)
        {
            return EggIdleAnimation.None;
        }

        if (breakingLevel < 0.12f)
        {
            return EggIdleAnimation.LightShake;
        }

        if (breakingLevel <= 0.24f)
        {
            return random.Range(0, 2) == 0 ? EggIdleAnimation.LightShake : EggIdleAnimation.HeavyShake;
        }

        // Offsets 0, 1 and 2 become LightShake, HeavyShake and Jumpy, so this cast depends on the
        // enum's order.
        return (EggIdleAnimation)(1 + random.Range(0, 3));
    }
}

using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>What a royal does once set up: whether it blinks, whether it dozes, and how it moves.</summary>
public readonly record struct RoyalPlan(bool blinks, bool sleeps, RoyalPlan.Motion motion)
{
    public enum Motion { None, Hover, Bob, Panic }

    /// <summary>Share of vertical royals that bob, and of panicky ones that run (out of 100).</summary>
    public const int BobFrom = 40, PanicFrom = 35;

    /// <summary>
    /// The royal's plan: hoverers always hover and blink; at night the rest doze (blinking still in the space and
    /// night worlds); by day vertical royals may bob, panicky ones may run, and all blink. A draw of 0..99 decides
    /// the bob and the run, made only for those two kinds.
    /// </summary>
    public static RoyalPlan Choose(AW_Royal.RoyalBehaviour behaviour, bool isNight, int worldId, RandomService random)
    {
        bool nightBlink = isNight && worldId is AW_RoyalDisplay.SpaceWorldId or AW_RoyalDisplay.NightWorldId;
        if (behaviour == AW_Royal.RoyalBehaviour.Hover)
        {
            return new RoyalPlan(true, false, Motion.Hover);
        }

        if (isNight)
        {
            return new RoyalPlan(nightBlink, true, Motion.None);
        }

        return behaviour switch
        {
            AW_Royal.RoyalBehaviour.Vertical => new RoyalPlan(true, false, random.Range(0, 100) >= BobFrom ? Motion.Bob : Motion.None),
            AW_Royal.RoyalBehaviour.Panic => new RoyalPlan(true, false, random.Range(0, 100) >= PanicFrom ? Motion.Panic : Motion.None),
            _ => new RoyalPlan(true, false, Motion.None),
        };
    }
}

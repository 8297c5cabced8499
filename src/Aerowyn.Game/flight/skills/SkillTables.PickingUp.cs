/*
 * Answers a pick-up with the current skill's effect, once Accepts has let the condition through.
 * The skill id selects a row, and each row must pass Chance with P; those that start a power-up
 * also need none to be running. The result is true only when a row has called the host.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The pick-up table: every royal, chest, egg, donut or power-up touched, before its own rule.</summary>
public static partial class SkillTables
{
    public static bool PickingUp(ISkillHost host)
    {
        if (!Accepts(host, C.WhenPickingUpSomething, out var skill))
        {
            return false;
        }

        float p = P(host);
        float s = S(host);
        switch (skill.id)
        {
            case 61 when Chance(host, p):
                host.Roar();
                return true;
            case 70 when Chance(host, p):
                // S is a percentage again, so 20 asks for a speed change of 0.2.
                host.TweenSpeedBy(s / 100f, 1f);
                return true;
            case 72 when Chance(host, p):
                host.CactusAtEndOfFrame();
                return true;
            case 76 when Chance(host, p) && !host.PowerUpActive:
                host.StartPowerUp(10, s);
                return true;
            case 77 when Chance(host, p) && !host.PowerUpActive:
                host.StartPowerUp(7, s);
                return true;
            case 88 when Chance(host, p):
                host.ToxicCloud(true);
                return true;
            case 96 when Chance(host, p) && !host.PowerUpActive:
                host.StartPowerUp(2, s);
                return true;
            default:
                return false;
        }
    }
}

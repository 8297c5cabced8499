/*
 * Decides what a flap sets off for the current skill. Flapping first asks Accepts whether the
 * skill answers to flaps, then lets FlapRow pick a row by skill id and call the host. A row whose
 * guard fails falls through to the default, so false means that nothing was triggered.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The flap table: every flap of a Tap scheme, and the brave heart's rush whatever the condition.</summary>
public static partial class SkillTables
{
    public static bool Flapping(ISkillHost host)
    {
        // The && keeps FlapRow from running, and skill.id from being read, when Accepts refuses.
        bool fired = Accepts(host, C.WhenFlapping, out var skill) && FlapRow(host, skill.id);
        // This stands outside the Accepts check on purpose of the rule above it; with no skill the
        // comparison is simply false.
        if (host.skill?.id == 19 && host.HoldsDragonHeart)
        {
            // S is read as a percentage: 50 multiplies the speed by 1.5, and 0 leaves it as it is.
            host.ScaleSpeed(1f + (S(host) / 100f));
            fired = true;
        }

        return fired;
    }

    static bool FlapRow(ISkillHost host, int id)
    {
        float p = P(host);
        float s = S(host);
        switch (id)
        {
            case 14:
            case 59:
                // Here p is the amount taken off the cooldown, not a chance, so these two skills
                // act on every accepted flap.
                host.ReduceSkillCooldown(p);
                return true;
            case 18 when Chance(host, p) && !host.PowerUpActive:
                // One draw picks the power-up: 50 or less starts 11, anything higher starts 5.
                return NameAndStart(host, host.Random.Range(0, 100) <= 50 ? 11 : 5, s);
            case 20 when Chance(host, p):
                host.ShowSkillName();
                host.Hedgehog(false);
                return true;
            case 21 when Chance(host, p):
                host.ShowSkillName();
                host.GrantCrowns(1, 1, 1);
                return true;
            case 22 when Chance(host, p):
                return NameAndStart(host, 1, 0f);
            case 23 when PowerUpFlap(host, p):
                return NameAndStart(host, 12, s);
            case 29 when Chance(host, p):
                host.Roar();
                return true;
            case 50 when Chance(host, p):
                host.DemonBlade();
                return true;
            case 68 when PowerUpFlap(host, p):
                return NameAndStart(host, 11, s);
            case 78 when PowerUpFlap(host, p):
                return NameAndStart(host, 5, s);
            case 79 when Chance(host, p):
                host.Cybergeddon();
                return true;
            case 85 when Chance(host, p):
                host.ShowSkillName();
                host.ToxicCloud(true);
                return true;
            case 91 when Chance(host, p):
                host.XCharge();
                return true;
            case 94 when PowerUpFlap(host, p):
                return NameAndStart(host, 3, s);
            case 95 when PowerUpFlap(host, p):
                return NameAndStart(host, 8, s);
            case 111 when PowerUpFlap(host, p):
                return NameAndStart(host, 4, s);
            // Night triples the chance value, so a p of 10 is tested as 30.
            case 113 when Chance(host, host.IsNight ? 3f * p : p):
                host.Roar();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The flaps that start a power-up of their own: nothing running, the chance, and no rift jump under way.</summary>
    static bool PowerUpFlap(ISkillHost host, float p) => !host.PowerUpActive && Chance(host, p) && !host.InRiftJump;
}

/*
 * Turns an eaten royal into the current skill's reward: crowns, a roar, a power-up, an egg or a
 * change to night. EatingRoyal passes two conditions to Accepts, then selects a row by skill id,
 * where P usually serves as the chance and S as the value handed to NameAndStart. Guards add
 * demands on the running power-up, the weather or the royal's place, and a failed guard ends in
 * false. Skill 49 is decided in NightCaller.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The royal table: a royal eaten by the dragon itself, for the royal skills and the scoring ones alike.</summary>
public static partial class SkillTables
{
    /// <param name="bottomRoyal">The royal stood on the lower tower of its column.</param>
    public static bool EatingRoyal(ISkillHost host, bool bottomRoyal)
    {
        if (!Accepts(host, C.WhenEatingRoyal, C.WhenScoring, out var skill))
        {
            return false;
        }

        float p = P(host);
        float s = S(host);
        switch (skill.id)
        {
            case 10 when Chance(host, p):
                host.ShowSkillName();
                host.GrantCrowns(1, 1, 1);
                return true;
            case 15 when Chance(host, p):
                host.ShowSkillName();
                host.Roar();
                return true;
            case 19 when Chance(host, p):
                return NameAndStart(host, 1, 0f);
            case 24 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 10, s);
            case 25 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 5, s);
            // The lower-tower rule is part of the guard, so a royal on the upper tower gives this
            // skill nothing even when the chance succeeds.
            case 27 when Chance(host, p) && bottomRoyal:
                host.ShowSkillName();
                host.GrantCrowns(4, 4, 4);
                return true;
            // This row tests S as its chance, where its neighbours test P; tuning P does not
            // change how often it roars.
            case 28 when Chance(host, s) && bottomRoyal:
                host.ShowSkillName();
                host.Roar();
                return true;
            case 32 when Chance(host, p) && bottomRoyal:
                return NameAndStart(host, 1, 0f);
            // No chance is tested: any accepted royal restarts the power-up, provided one is
            // running. Skill 92 makes the same call but must pass Chance as well.
            case 35 when host.PowerUpActive:
                host.ShowSkillName();
                host.RestartPowerUp(0f);
                return true;
            // Rain in the theme is the whole condition, so under rain every accepted royal pays.
            case 45 when host.ThemeHasRain:
                host.ShowSkillName();
                host.GrantCrowns(2, 2, 2);
                return true;
            // The row has no guard because NightCaller tests the chance itself and its result is
            // returned as it stands.
            case 49:
                return NightCaller(host, p);
            case 53 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 2, s);
            case 55 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 11, s);
            case 71 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 9, s);
            case 74 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 3, s);
            case 75 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 4, s);
            case 87 when Chance(host, p):
                host.ShowSkillName();
                host.PlayClip(Sound.ClipNames.ShinyWin);
                host.GrantMysteryEgg();
                return true;
            case 90 when Chance(host, p):
                return NameAndStart(host, 1, 0f);
            case 92 when Chance(host, p) && host.PowerUpActive:
                host.ShowSkillName();
                host.RestartPowerUp(0f);
                return true;
            case 102 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 8, s);
            default:
                return false;
        }
    }

    /// <summary>Skill 49: at night a royal pays two crowns; by day it may call the night.</summary>
    static bool NightCaller(ISkillHost host, float p)
    {
        // Both branches test the same p, so the hour changes the reward and not the odds. The
        // night branch pays without showing the skill's name.
        if (host.IsNight)
        {
            if (!Chance(host, p))
            {
                return false;
            }

            host.GrantCrowns(2, 2, 2);
            return true;
        }

        if (!Chance(host, p))
        {
            return false;
        }

        host.ShowSkillName();
        // Once the night theme makes IsNight true, later royals take the crown branch above.
        host.ChangeToNightTheme();
        return true;
    }
}

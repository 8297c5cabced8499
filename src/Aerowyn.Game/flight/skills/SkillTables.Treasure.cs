/*
 * Runs the dragon's skill after a chest has paid out. Accepts checks the condition, then the id
 * picks a row that starts a power-up, calls a nova or, through TreasureNose, adds crowns. Most of
 * the power-up rows hold back while another one is active.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The treasure table: after a chest broken and paid.</summary>
public static partial class SkillTables
{
    public static bool GettingTreasure(ISkillHost host)
    {
        if (!Accepts(host, C.WhenGettingTreasure, out var skill))
        {
            return false;
        }

        float p = P(host);
        float s = S(host);
        switch (skill.id)
        {
            case 9:
                return TreasureNose(host, p);
            // This row does not look at PowerUpActive, so it starts its power-up even over a
            // running one.
            case 30 when Chance(host, p):
                return NameAndStart(host, 1, 0f);
            case 73 when Chance(host, p) && !host.PowerUpActive:
                host.ShowSkillName();
                host.StartRandomPowerUp(s);
                return true;
            case 80 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 4, s);
            case 84 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 12, s);
            case 93 when Chance(host, p) && !host.PowerUpActive:
                // Night changes the seconds passed, 0 instead of s, while the power-up stays 8.
                return NameAndStart(host, 8, host.IsNight ? 0f : s);
            case 105 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 3, s);
            case 106 when Chance(host, p) && !host.PowerUpActive:
                // Here night changes the power-up itself, 12 instead of 3, and the seconds stay s.
                return NameAndStart(host, host.IsNight ? 12 : 3, s);
            case 114 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 5, s);
            case 123 when Chance(host, p):
                host.ShowSkillName();
                host.NovaSoon();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Skill 9: up to round(P) crowns more from a chest, both ends included.</summary>
    static bool TreasureNose(ISkillHost host, float p)
    {
        // The draw is both the chance and the amount. With p at 4 it gives 0 to 4, and a 0 means
        // the skill did not act, so no name is shown.
        int n = host.Random.RangeInclusive(0, (int)Math.Round(p));
        if (n <= 0)
        {
            return false;
        }

        host.ShowSkillName();
        // Only the first argument is capped at 3: a draw of 5 grants (3, 5, 5), a draw of 2 grants
        // (2, 2, 2).
        host.GrantCrowns(Math.Min(n, 3), n, n);
        return true;
    }
}

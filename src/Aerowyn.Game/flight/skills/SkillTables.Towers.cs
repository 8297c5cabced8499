/*
 * Runs the dragon's skill after a tower is destroyed, with the same steps as the other tables:
 * Accepts checks the condition, the id picks a row, and the row's guard decides.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The tower table: after every tower destroyed, by the dragon or anything of its.</summary>
public static partial class SkillTables
{
    public static bool DestroyingTowers(ISkillHost host, bool causedByDragonHeart)
    {
        if (!Accepts(host, C.WhenDestroyingTowers, out var skill))
        {
            return false;
        }

        float p = P(host);
        switch (skill.id)
        {
            // A tower brought down by a dragon heart is refused before the draw; the other rows
            // ignore that flag.
            case 2 when !causedByDragonHeart && Chance(host, p):
                return NameAndStart(host, 1, 0f);
            case 6 when Chance(host, p):
                host.ShowSkillName();
                host.GrantCrowns(1, 1, 0);
                return true;
            // This row needs a power-up already running, since it restarts it.
            case 38 when Chance(host, p) && host.PowerUpActive:
                host.ShowSkillName();
                host.RestartPowerUp(S(host));
                return true;
            default:
                return false;
        }
    }
}

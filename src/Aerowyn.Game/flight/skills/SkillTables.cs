using System.Diagnostics.CodeAnalysis;
using Aerowyn.Game.Data;
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The passive skills, one table per moment of the run: each moment accepts its activation conditions, then the
/// row of the dragon's skill id runs its tests in order (every chance draws on its own, and a test that fails
/// draws nothing more) and its effect. Each returns whether the skill acted. This part holds the shared terms
/// and the smaller moments; the others have a part each.
/// </summary>
public static partial class SkillTables
{
    /// <summary>The crown check: skill 7 with a power-up running or a heart held.</summary>
    public static bool GettingCrown(ISkillHost host)
    {
        if (!Accepts(host, C.WhenGettingCrown, out var skill))
        {
            return false;
        }

        if (skill.id == 7 && (host.PowerUpActive || host.HoldsDragonHeart) && Chance(host, P(host)))
        {
            host.GrantCrowns(1, 1, 1);
            return true;
        }

        return false;
    }

    /// <summary>The stellar donut check: skill 99 starts the cosmic stars when nothing else runs.</summary>
    public static bool GettingStellarDonut(ISkillHost host)
    {
        if (!Accepts(host, C.WhenGettingStellarDonut, C.WhenCalculatingTileChances, out var skill))
        {
            return false;
        }

        if (skill.id == 99 && !host.PowerUpActive)
        {
            host.ShowSkillName();
            host.StartPowerUp(8, 0f);
            return true;
        }

        return false;
    }

    /// <summary>What the run sets up for the skill once per home scene, whatever its condition: the companions.</summary>
    public static bool OnStart(ISkillHost host)
    {
        if (host.skill is not { } skill)
        {
            return false;
        }

        switch (skill.id)
        {
            case 108: host.EnableGhostHead(P(host)); return true;
            case 117: host.EnableDeathScythe(); return true;
            case 118: host.EnableTwinCrows(P(host)); return true;
            case 119: host.EnableCrowGift(); return true;
            case 120: host.EnableWillOfTheWisps(); return true;
            default: return false;
        }
    }

    /// <summary>The skill's primary value at the dragon's level.</summary>
    static float P(ISkillHost host) => host.skill?.GetSkillPrimaryValue(host.level) ?? 0f;

    /// <summary>The skill's secondary value at the dragon's level.</summary>
    static float S(ISkillHost host) => host.skill?.GetSkillSecondaryValue(host.level) ?? 0f;

    /// <summary>x ≥ a uniform draw of 0..99.</summary>
    static bool Chance(ISkillHost host, float x) => host.Random.Chance(x);

    static bool Accepts(ISkillHost host, C condition, [NotNullWhen(true)] out AW_Skill? skill)
    {
        skill = host.skill;
        return skill is not null && skill.activateCondition == condition;
    }

    static bool Accepts(ISkillHost host, C condition, C orCondition, [NotNullWhen(true)] out AW_Skill? skill)
    {
        skill = host.skill;
        return skill is not null && (skill.activateCondition == condition || skill.activateCondition == orCondition);
    }

    /// <summary>The name shown, then the power-up started: the effect of most rows.</summary>
    static bool NameAndStart(ISkillHost host, int powerUp, float seconds)
    {
        host.ShowSkillName();
        host.StartPowerUp(powerUp, seconds);
        return true;
    }
}

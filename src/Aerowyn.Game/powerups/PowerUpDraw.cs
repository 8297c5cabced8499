using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// Which power-up a column offers: one weight per power-up (its chance), raised for the one the dragon's skill
/// favours, then a walk of a draw over them. The catalogue's power-ups hold ids 1 … n in order.
/// </summary>
public static class PowerUpDraw
{
    /// <summary>The skill that takes Lucky Charm out of the draw.</summary>
    public const int NoLuckSkill = 112;

    public const int LuckyCharm = 9;

    /// <summary>The power-up a chance skill makes likelier (0 for a skill that favours none).</summary>
    public static int FavouredBy(int skillId) => skillId switch
    {
        41 => 1,
        56 => 2,
        60 => 3,
        46 => 4,
        12 => 5,
        51 => 6,
        40 => 7,
        65 => 8,
        44 => 9,
        13 => 10,
        39 => 11,
        33 => 12,
        _ => 0,
    };

    /// <summary>
    /// Fills <paramref name="weights"/> (one per power-up) and returns the id the dragon's skill raised, or 0. A skill
    /// of the power-up chances adds the whole part of its primary value at <paramref name="level"/> to its power-up's
    /// weight; skill 112 sets Lucky Charm's to 0 instead.
    /// </summary>
    public static int FillWeights(Span<int> weights, IReadOnlyList<AW_PowerUp> powerUps, AW_Skill? skill, int level)
    {
        for (int k = 0; k < weights.Length; k++)
        {
            weights[k] = k < powerUps.Count ? Math.Max(0, powerUps[k].chance) : 0;
        }

        if (skill is null || (skill.activateCondition & AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances) == 0)
        {
            return 0;
        }

        if (skill.id == NoLuckSkill)
        {
            if (weights.Length >= LuckyCharm)
            {
                weights[LuckyCharm - 1] = 0;
            }

            return 0;
        }

        int favoured = FavouredBy(skill.id);
        if (favoured == 0 || favoured > weights.Length)
        {
            return 0;
        }

        weights[favoured - 1] += (int)skill.GetSkillPrimaryValue(level);
        return favoured;
    }

    /// <summary>The index the draw <paramref name="r"/> (0 … the sum, both ends included) lands on.</summary>
    public static int Walk(ReadOnlySpan<int> weights, int r) => Math.Max(0, RandomService.WalkWeights(weights, r));

    public static int Total(ReadOnlySpan<int> weights)
    {
        long total = 0;
        foreach (int w in weights)
        {
            total += Math.Max(0, w);
        }

        return (int)Math.Min(int.MaxValue - 1, total);
    }
}

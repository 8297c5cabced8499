using Aerowyn.Game.Collection.Mastery;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>
/// The mastery road's rules, shared by every dragon: which rows a score has reached, how full each
/// segment is, which egg a row pays, which rank a row closes, and the colour band of a scroll value.
/// </summary>
public static class ProgressionRoad
{
    /// <summary>Scroll values at which each rank's colours are reached, Normal at the top (1) to Master at the bottom (0).</summary>
    public static readonly float[] RankScrolls = [1f, 0.75f, 0.6f, 0.45f, 0.3f, 0.15f, 0f];

    /// <summary>How far the segment from a row to the next is filled; two rows at the same score make a segment that is full once reached.</summary>
    public static float FillAmount(int progress, int min, int max)
    {
        if (max <= min)
        {
            return progress >= min ? 1f : 0f;
        }

        return Math.Clamp((progress - min) / (float)(max - min), 0f, 1f);
    }

    /// <summary>The dragon's flag for a row; a record shorter than the road has simply not collected it.</summary>
    public static bool IsCollected(AW_DragonPersistence entry, int row) =>
        row >= 0 && entry.collectedRewards is { } flags && row < flags.Length && flags[row];

    /// <summary>The egg a row pays: the rarity eggs 1..6, or 7 + the dragon's type; 0 for crowns and the mystery egg.</summary>
    public static int RewardEggID(AW_ProgressReward.RewardType reward, AW_Dragon.DragonType dragonType) => reward switch
    {
        AW_ProgressReward.RewardType.RacialEgg => 7 + (int)dragonType,
        >= AW_ProgressReward.RewardType.CommonEgg and <= AW_ProgressReward.RewardType.MythicEgg => 1 + (reward - AW_ProgressReward.RewardType.CommonEgg),
        _ => 0,
    };

    /// <summary>The rank a row closes: the row whose score first reaches a rank's threshold carries that rank.</summary>
    public static AW_ProgressionRewardDisplay.Rank RankOf(IReadOnlyList<AW_ProgressReward> rows, int row)
    {
        int here = MasteryLevels.CalculateMasteryLevel(rows[row].progress);
        int before = row > 0 ? MasteryLevels.CalculateMasteryLevel(rows[row - 1].progress) : 0;
        return here > before ? (AW_ProgressionRewardDisplay.Rank)here : AW_ProgressionRewardDisplay.Rank.Normal;
    }

    /// <summary>
    /// The two ranks a scroll value blends and how far: <c>t</c> 1 at the band's top (rank <c>a</c>) to 0 at its
    /// bottom (rank <c>a + 1</c>). False at a value no band holds (below 0, above 1, or exactly 0).
    /// </summary>
    public static bool Band(float scroll, out int a, out float t)
    {
        for (a = 0; a < RankScrolls.Length - 1; a++)
        {
            float max = RankScrolls[a], min = RankScrolls[a + 1];
            if (scroll > min && scroll <= max)
            {
                t = (scroll - min) / (max - min);
                return true;
            }
        }

        a = 0;
        t = 0;
        return false;
    }

}

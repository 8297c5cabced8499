/*
 * Describes one reward on a progression road: the progress it belongs to, what is given and how
 * many.
 */
namespace Aerowyn.Game.Data;

/// <summary>One row of a progression road.</summary>
public sealed class AW_ProgressReward
{
    public enum RewardType
    {
        Crowns = 0, MisteryEgg = 1, RacialEgg = 2, CommonEgg = 3, UncommonEgg = 4, RareEgg = 5, EpicEgg = 6, LegendaryEgg = 7, MythicEgg = 8,
    }

    public int progress { get; set; }
    public RewardType rewardType { get; set; }
    public int quantity { get; set; }
}

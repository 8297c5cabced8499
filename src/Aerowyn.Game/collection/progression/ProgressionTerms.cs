using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>The mastery road's localization terms: its own, the ranks, and the names of the egg rewards.</summary>
public static class ProgressionTerms
{
    public const string Prefix = "S_PROGRESSION.";
    public const string PlayAndEarn = Prefix + "PLAY_AND_EARN";
    public const string Collect = Prefix + "COLLECT";
    public const string Start = Prefix + "START";
    public const string TotalScore = Prefix + "TOTAL_SCORE";
    public const string Rewards = Prefix + "REWARDS";
    public const string MysteryEgg = "S_STORE.MYSTERY_EGG";

    public static string RankTerm(AW_ProgressionRewardDisplay.Rank rank) => Prefix + "RANK_" + rank.ToString().ToUpperInvariant();

    /// <summary>The egg of a dragon type, by the name the egg screens give it.</summary>
    public static string EggTerm(AW_Dragon.DragonType type) => "S_EGG_OBTAINED.EGG_" + type.ToString().ToUpperInvariant();

    /// <summary>The egg of a rarity reward (Common egg … Mythic egg).</summary>
    public static string EggTerm(AW_ProgressReward.RewardType reward) => "S_EGG_OBTAINED.EGG_" + reward switch
    {
        AW_ProgressReward.RewardType.UncommonEgg => "UNCOMMON",
        AW_ProgressReward.RewardType.RareEgg => "RARE",
        AW_ProgressReward.RewardType.EpicEgg => "EPIC",
        AW_ProgressReward.RewardType.LegendaryEgg => "LEGENDARY",
        AW_ProgressReward.RewardType.MythicEgg => "MYTHIC",
        _ => "COMMON",
    };
}

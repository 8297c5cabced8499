namespace Aerowyn.Game.Save;

/// <summary>What the player has of one dragon: shards, scores, collected progression rewards, favourite flag.</summary>
public sealed class AW_DragonPersistence
{
    /// <summary>Rows of the progression road a new entry can hold; a longer road grows the array.</summary>
    public const int RewardSlots = 31;

    public int dragonShards;
    public int highscore;
    public int score;
    public bool[] collectedRewards = new bool[RewardSlots];
    public bool isFavourite;
}

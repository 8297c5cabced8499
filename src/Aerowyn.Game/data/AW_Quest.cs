/*
 * Defines a quest kind: what is counted, the objective for each difficulty, and the
 * crown-independent reward amount. The difficulty is not stored here, so one record serves all
 * three and the caller passes the difficulty to GetRewardAmount.
 */
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;

namespace Aerowyn.Game.Data;

/// <summary>One quest kind with an objective per difficulty.</summary>
public sealed class AW_Quest
{
    public enum QuestType
    {
        PlayGames = 0,
        PlayGamesWithCertainDragonType = 1,
        PlayGamesWithCertainDragonRarity = 2,
        PlayGamesWithCertainWorld = 3,
        GetCrownsSingleGame = 4,
        GetCrowns = 5,
        GetRoyalsSingleGame = 6,
        GetRoyals = 7,
        GetTowersSingleGame = 8,
        GetTowers = 9,
        DestroyTowersSingleGame = 10,
        DestroyTowers = 11,
        GetPowerupsSingleGame = 12,
        GetPowerups = 13,
        GetChestsSingleGame = 14,
        GetChests = 15,
        GetEggs = 16,
        OpenEggs = 17,
        EnterRifts = 18,
    }

    public enum QuestDifficulty { Easy = 0, Medium = 1, Hard = 2 }

    public int id { get; set; }

    /// <summary>Term whose text takes the objective as QUESTS_AUX.</summary>
    public string localizedDescription { get; set; } = "";
    public QuestType type { get; set; }
    [JsonIgnore] public Sprite? icon { get; set; }
    /// <summary>
    /// Three slots, one for each QuestDifficulty value 0 to 2. The setter does not check the
    /// length, so a replacement array must keep three entries in that order.
    /// </summary>
    public int[] objectivesByDifficulty { get; set; } = new int[3];

    /// <summary>
    /// Depends on the difficulty alone, not on type or objective; Easy and undefined values both
    /// give 5.
    /// </summary>
    public int GetRewardAmount(QuestDifficulty difficulty) => difficulty switch
    {
        QuestDifficulty.Hard => 15,
        QuestDifficulty.Medium => 10,
        _ => 5,
    };

    public override string ToString() => $"{id} {type}";
}

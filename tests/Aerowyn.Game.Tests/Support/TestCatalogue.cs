/*
 * Builds small, predictable game data in memory, so save tests need no real content. Create makes
 * the catalogue, Host wraps it for the save code, and StartingRecord asks that code for a new
 * player's record; each call builds fresh objects, so tests cannot disturb one another through
 * them.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Support;

/// <summary>A small catalogue: dragons 1..N, eggs 1..17 (egg n incubates n hours), six quests, a five-row road.</summary>
public static class TestCatalogue
{
    /// <summary>
    /// The order sets the ids: Create numbers these from 1, so GetCrowns is quest 1 and PlayGames
    /// quest 6.
    /// </summary>
    public static readonly AW_Quest.QuestType[] QuestTypes =
    [
        AW_Quest.QuestType.GetCrowns, AW_Quest.QuestType.GetCrownsSingleGame, AW_Quest.QuestType.GetEggs,
        AW_Quest.QuestType.GetRoyals, AW_Quest.QuestType.GetTowersSingleGame, AW_Quest.QuestType.PlayGames,
    ];

    public static SaveCatalogue Create(int dragons = 12)
    {
        var dragonList = Enumerable.Range(1, dragons).Select(i => new AW_Dragon { id = i, name = $"Dragon {i}" }).ToList();
        var eggs = Enumerable.Range(1, 17).Select(i => new AW_Egg { id = i, name = $"Egg {i}", incubationTime = i }).ToList();
        var quests = QuestTypes.Select((t, i) => new AW_Quest { id = i + 1, type = t, objectivesByDifficulty = [20, 40, 80] }).ToList();
        var tree = new AW_ProgressTree
        {
            TableListWithIndexLabels = [.. new[] { 0, 100, 500, 1500, 3000 }.Select(p => new AW_ProgressReward { progress = p, quantity = 1 })],
        };
        // The third list holds the same egg objects as the second but stops at id 13, so eggs 14
        // to 17 exist only in the full list.
        return new SaveCatalogue(dragonList, eggs, eggs.Where(e => e.id <= 13).ToList(), quests, tree);
    }

    public static DetachedSaveHost Host(int dragons = 12, int versionID = 1) => new(Create(dragons), versionID);

    public static AW_SaveData StartingRecord(int dragons = 12, int versionID = 1) => AW_SaveData.CreateStarting(Host(dragons, versionID));
}

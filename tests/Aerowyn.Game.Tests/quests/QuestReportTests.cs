/*
 * Checks which game events move which quest types, and by how much. Events pairs a described
 * happening with the types it should advance; Happen carries it out on a booted store screen. The
 * theory first gives the save one quest for each catalogue entry, so it sees both the progress
 * that is due and any that is not.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Store;
using Aerowyn.Platform.Billing;
using static Aerowyn.Game.Data.AW_Quest;

namespace Aerowyn.Game.Tests.Quests;

public sealed class QuestReportTests
{
    /// <summary>
    /// An empty type list with amount 0 marks an event that must leave every quest still. The text
    /// is also the key Happen switches on, so the two must be kept the same.
    /// </summary>
    public static TheoryData<string, QuestType[], int> Events => new()
    {
        { "a run ends with points", [QuestType.PlayGames], 1 },
        { "a point is scored", [QuestType.GetTowers, QuestType.GetTowersSingleGame], 1 },
        { "an egg is added", [QuestType.GetEggs], 1 },
        { "three eggs are bought in the store", [QuestType.GetEggs], 3 },
        { "an egg is opened", [QuestType.OpenEggs], 1 },
        { "a mystery egg is bought", [], 0 },
        { "a crowns pack is bought", [], 0 },
        { "a quest is collected", [], 0 },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_quest_type_advances_by_its_own_event_and_by_nothing_else(string happening, QuestType[] advanced, int amount)
    {
        using var store = new StoreScreen(5000);
        var game = store.Game;
        var save = game.Save;
        var pool = AW_PersistenceManager.instance.catalogue.quests;
        // The new quests start at progress 0, so what is read after the event is exactly what it
        // added.
        save.activeQuests = [.. pool.Select(q => new AW_ActiveQuest { questID = q.id, difficulty = QuestDifficulty.Hard })];

        Happen(store, happening);

        foreach (var quest in save.activeQuests)
        {
            var type = pool.Single(q => q.id == quest.questID).type;
            Assert.True((advanced.Contains(type) ? amount : 0) == quest.progress, $"{type} after {happening}: {quest.progress}");
        }
    }

    static void Happen(StoreScreen store, string happening)
    {
        var game = store.Game;
        var save = game.Save;
        // Collecting a quest is the default branch, so a text that matches no case also ends up
        // there instead of failing.
        switch (happening)
        {
            case "a run ends with points":
                // The score is set first because this case is about a run that ends with points.
                game.Mode.currentScore = 4;
                game.Manager!.Postgame();
                break;
            case "a point is scored":
                game.Mode.AddCurrentScore(1);
                break;
            case "an egg is added":
                save.AddEgg(game.Runtime.Game.Database.GetEgg(3)!);
                break;
            case "three eggs are bought in the store":
                // One purchase of three eggs must advance the quests by 3, not by 1 for the
                // transaction.
                store.Manager.HandleTransaction(game.Runtime.Game.Database.GetEgg(2)!, 750, 3);
                break;
            case "an egg is opened":
                save.OpenEggItem(save.eggItems[0], 1, 500);
                break;
            case "a mystery egg is bought":
                store.Manager.HandleMisteryEggTransaction(100, 1);
                break;
            case "a crowns pack is bought":
                // The finished transaction is handed straight to the purchases manager, so no
                // billing dialogue is involved.
                AW_PurchasesManager.instance.OnTransactionsChanged([new Transaction("q1", "Giant Pack of Crowns", TransactionState.Purchased)]);
                break;
            default:
                // The collected quest is an extra one with progress 9. If collecting left it in
                // the list, the caller's loop would meet 9 where it expects 0.
                var done = new AW_ActiveQuest { questID = save.activeQuests[0].questID, completed = true, progress = 9 };
                save.activeQuests.Add(done);
                AW_PersistenceManager.instance.CollectQuestRewards(done);
                break;
        }
    }
}

/*
 * Checks how quests gain progress, restart, sort and pay out, and how dragon rewards and opened
 * eggs are counted. The simpler rules run QuestProgress on a bare record built by With and Quest.
 * Sorting and paying go through a PersistenceFixture, and the paying tests restart and reload to
 * prove that the result reached the disk. Quest ids refer to the test catalogue, so the expected
 * numbers depend on its objectives and rewards.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using static Aerowyn.Game.Data.AW_Quest;

namespace Aerowyn.Game.Tests.Save;

public sealed class QuestProgressTests
{
    static readonly SaveCatalogue Catalogue = TestCatalogue.Create();

    // Quest ids of the test catalogue: 1 GetCrowns, 2 GetCrownsSingleGame, 3 GetEggs, 4 GetRoyals, 5 GetTowersSingleGame, 6 PlayGames.
    static AW_SaveData With(params AW_ActiveQuest[] quests)
    {
        var record = TestCatalogue.StartingRecord();
        record.activeQuests = [.. quests];
        return record;
    }

    /// <summary>
    /// An aux of -1 means the quest has no qualifier, as in updates that pass -1.
    /// </summary>
    static AW_ActiveQuest Quest(int id, QuestDifficulty difficulty = QuestDifficulty.Easy, int progress = 0, int aux = -1, bool completed = false) =>
        new() { questID = id, difficulty = difficulty, progress = progress, aux = aux, completed = completed };

    /// <summary>
    /// The easy quest 1 needs 20 and starts at 10: adding 25 stops at 20 and completes it, adding 5
    /// gives 15, and another quest type leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData(QuestType.GetCrowns, -1, 25, 20, true)]
    [InlineData(QuestType.GetCrowns, -1, 5, 15, false)]
    [InlineData(QuestType.GetRoyals, -1, 25, 10, false)]
    public void Progress_is_added_to_matching_quests_and_stops_at_the_objective(QuestType type, int aux, int amount, int progressAfter, bool completed)
    {
        var quest = Quest(1, progress: 10);
        var record = With(quest);
        QuestProgress.UpdateByType(record, Catalogue, type, aux, amount);
        Assert.Equal((progressAfter, completed), (quest.progress, quest.completed));
        QuestProgress.UpdateByType(record, Catalogue, type, aux, amount);
        // Only a completed quest must ignore the second update; the one at 15 may still advance.
        if (completed)
        {
            Assert.Equal(20, quest.progress);
        }
    }

    [Fact]
    public void Qualified_completed_and_unknown_quests_are_skipped_and_same_type_quests_both_advance()
    {
        var qualified = Quest(1, aux: 3);
        var done = Quest(1, completed: true, progress: 20);
        var unknown = Quest(99);
        var easy = Quest(1);
        var hard = Quest(1, QuestDifficulty.Hard);
        var record = With(qualified, done, unknown, easy, hard);
        QuestProgress.UpdateByType(record, Catalogue, QuestType.GetCrowns, -1, 7);
        // The quest qualified by 3 ignores an update with -1, the finished one stays at 20 and the
        // unknown id 99 is passed over without an error. Both plain quests get the full 7; it is
        // not shared between them.
        Assert.Equal([0, 20, 0, 7, 7], record.activeQuests.Select(q => q.progress));
        QuestProgress.UpdateByType(record, Catalogue, QuestType.GetCrowns, 3, 1);
        Assert.Equal(1, qualified.progress);
    }

    [Fact]
    public void Only_unfinished_single_run_quests_start_again()
    {
        var record = With(Quest(2, progress: 5), Quest(5, progress: 8, completed: true), Quest(1, progress: 9), Quest(5, progress: 3));
        QuestProgress.ResetSingleGame(record, Catalogue);
        // Quests 2 and 5 count within a single game, so their unfinished progress goes back to 0.
        // The completed one keeps 8, and quest 1, which counts across games, keeps 9.
        Assert.Equal([0, 8, 9, 0], record.activeQuests.Select(q => q.progress));
    }

    [Fact]
    public void Sorting_puts_the_nearest_to_done_first_then_the_smaller_reward_then_the_lower_id()
    {
        using var f = new PersistenceFixture();
        f.Save.activeQuests =
        [
            Quest(4, QuestDifficulty.Hard), Quest(3, QuestDifficulty.Easy, progress: 10), Quest(6, QuestDifficulty.Easy),
            Quest(2, QuestDifficulty.Medium, progress: 40, completed: true), Quest(1, QuestDifficulty.Easy),
        ];
        f.Manager.OrderActiveQuests();
        // Completed quest 2 leads and 3 follows with some progress. The other three have none, so
        // the easy 1 and 6 come before the hard 4 for their smaller reward, and 1 before 6 by id.
        Assert.Equal([2, 3, 1, 6, 4], f.Save.activeQuests.Select(q => q.questID));
    }

    [Theory]
    [InlineData(QuestDifficulty.Easy, 5)]
    [InlineData(QuestDifficulty.Medium, 10)]
    [InlineData(QuestDifficulty.Hard, 15)]
    public void A_collected_quest_pays_once_and_its_removal_is_saved_with_the_pay(QuestDifficulty difficulty, int reward)
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Quests);
        var quest = Quest(1, difficulty, progress: 80, completed: true);
        f.Save.activeQuests.Add(quest);
        int crowns = f.Save.crowns;
        f.Manager.CollectQuestRewards(quest);
        // The quest left the list when it was first collected, so collecting it again pays
        // nothing.
        f.Manager.CollectQuestRewards(quest);
        f.Manager.CollectQuestRewards(f.Save.activeQuests[0]); // not completed
        Assert.Equal((crowns + reward, 1), (f.Save.crowns, f.Save.questsCompleted));
        Assert.Equal([("Quest Master", 5.0)], f.Achievements.progress);
        f.Restart();
        f.Manager.LoadLocalSaveData();
        // No explicit save comes before the restart, so collecting must itself have stored the pay
        // and the removal together. Storing only one of them could lose the reward or pay it
        // twice. The three quests left are those dealt at boot.
        Assert.Equal((crowns + reward, 1, 3), (f.Save.crowns, f.Save.questsCompleted, f.Save.activeQuests.Count));
    }

    /// <summary>
    /// The result is rows reached, less rows collected, less one. A score of 0 already reaches one
    /// row, giving 0, or -1 once that row is collected; 600 reaches three rows, giving 2 with none
    /// collected.
    /// </summary>
    [Theory]
    [InlineData(0, new bool[0], 0)]
    [InlineData(0, new[] { true }, -1)]
    [InlineData(600, new bool[0], 2)]
    [InlineData(600, new[] { true, true }, 0)]
    [InlineData(5000, new[] { true }, 3)]
    public void Rewards_to_collect_count_reached_uncollected_rows_minus_one(int score, bool[] collected, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        record.dragonPersistence[1].score = score;
        collected.CopyTo(record.dragonPersistence[1].collectedRewards, 0);
        // Dragon ids start at 1, so dragon 2 is entry 1 of the list.
        Assert.Equal(expected, QuestProgress.RewardsToCollect(record, Catalogue, 2));
    }

    /// <summary>
    /// With 3 shards the egg only adds one. From level ten on, it also pays the 1280 passed in,
    /// even at the 9999 cap where no shard can be added.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(10, 11, 1280)]
    [InlineData(9999, 9999, 1280)]
    public void An_opened_egg_adds_its_shard_and_a_dragon_at_level_ten_pays_at_the_break(int shardsBefore, int shardsAfter, int paid)
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.EggOpening);
        f.Save.dragonPersistence[1].dragonShards = shardsBefore;
        f.Save.eggItems.Add(new AW_EggItem { eggID = 6, remainingTime = 0, nestedSlot = 2 });
        int crowns = f.Save.crowns;
        Assert.Equal(paid, f.Save.OpenEggItem(f.Save.eggItems[0], 2, 1280));
        f.Manager.SaveGame();
        f.Restart();
        f.Manager.LoadLocalSaveData();
        // The reload shows that the egg is gone, the opened count is 1 and the crowns include the
        // payment.
        Assert.Equal((shardsAfter, crowns + paid, 0, 1), (f.Save.dragonPersistence[1].dragonShards, f.Save.crowns, f.Save.GetTotalEggs(), f.Save.eggsOpened));
    }
}

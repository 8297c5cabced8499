/*
 * Checks the limits that AW_SaveData's own methods keep on crowns, donuts, shards, scores,
 * counters and nest levels, and how it adds eggs. Tests put a value near its limit straight into a
 * starting record, call the method and read the field back. Dragon ids start at 1 while the list
 * starts at 0, so dragon 3 is dragonPersistence[2].
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class SaveRecordCapsTests
{
    /// <summary>
    /// Adding int.MaxValue to 100 would wrap to a negative number in plain int arithmetic, yet the
    /// result must be the cap of 999,999,999. A negative amount stops at 0.
    /// </summary>
    [Theory]
    [InlineData(999_999_997, 5, 999_999_999)]
    [InlineData(999_999_999, 5, 999_999_999)]
    [InlineData(100, int.MaxValue, 999_999_999)]
    [InlineData(3, -5, 0)]
    public void Crowns_stay_in_range(int start, int added, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        record.crowns = start;
        record.AddCrowns(added);
        Assert.Equal(expected, record.crowns);
    }

    /// <summary>
    /// Each row runs both calls, and the one given 0 changes nothing: 95 plus 10 stops at 99, and 3
    /// minus 5 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 0, 99)]
    [InlineData(3, 0, 5, 0)]
    [InlineData(50, int.MaxValue, 0, 99)]
    public void Donuts_stay_in_range(int start, int added, int removed, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        record.stellarDonuts = start;
        record.AddStellarDonuts(added);
        record.RemoveStellarDonuts(removed);
        Assert.Equal(expected, record.stellarDonuts);
    }

    /// <summary>
    /// An entry at 9999 is final: even -100 leaves it there, so a maxed dragon cannot lose shards.
    /// </summary>
    [Theory]
    [InlineData(9996, 5, 9999)]
    [InlineData(9999, -100, 9999)]
    [InlineData(9000, int.MaxValue, 9999)]
    public void Shards_stop_at_9999_and_a_full_entry_never_changes(int start, int added, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        record.dragonPersistence[2].dragonShards = start;
        record.AddDragonShards(3, added);
        Assert.Equal(expected, record.dragonPersistence[2].dragonShards);
    }

    [Fact]
    public void Level_is_shards_capped_at_ten_and_unknown_dragons_are_ignored()
    {
        var record = TestCatalogue.StartingRecord();
        record.dragonPersistence[4].dragonShards = 37;
        // GetDragonShards returns the level, so 37 stored shards read as 10.
        Assert.Equal(10, record.GetDragonShards(5));
        Assert.Equal(0, record.GetDragonShards(0));
        Assert.Equal(0, record.GetDragonShards(99));
        // Ids 99 and 0 have no entry, and 0 would even give index -1; both calls must return
        // without throwing or changing anything.
        record.AddDragonShards(99, 1);
        record.SetDragonScore(0, 5);
        // The total uses the uncapped 37, plus the one shard a starting record already has.
        Assert.Equal(38, record.GetTotalHatchedDragons());
    }

    [Fact]
    public void Scores_and_counters_stop_at_their_caps()
    {
        var record = TestCatalogue.StartingRecord();
        record.SetDragonScore(1, 999_999_990);
        // Despite its name the method adds to the score: 999,999,990 plus 50 is held at the cap,
        // where a plain set would leave 50.
        record.SetDragonScore(1, 50);
        record.SetDragonHighscore(1, int.MaxValue);
        record.gamesPlayed = record.eggsOpened = record.questsCompleted = 999_999;
        record.IncreaseGamesPlayed();
        record.IncreaseEggsOpened();
        record.IncreaseQuestsCompleted();
        Assert.Equal((999_999_999, 999_999_999), (record.dragonPersistence[0].score, record.dragonPersistence[0].highscore));
        Assert.Equal((999_999, 999_999, 999_999), (record.gamesPlayed, record.eggsOpened, record.questsCompleted));
    }

    [Fact]
    public void Advert_counter_cycles_and_nest_levels_stop_at_ten()
    {
        var record = TestCatalogue.StartingRecord();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            record.IncreaseWatchedAds();
            seen.Add(record.adsWatched);
        }

        record.nestLevels[4] = 10;
        record.IncreaseNestLevel(4);
        record.IncreaseNestLevel(3);
        // The advert counter returns to 0 on the third view.
        Assert.Equal([1, 2, 0], seen);
        Assert.Equal((10, 2), (record.GetNestLevel(4), record.GetNestLevel(3)));
        // Slot 12 does not exist and reads as level 1, so callers can still multiply by the
        // result.
        Assert.Equal(1, record.GetNestLevel(12));
    }

    [Fact]
    public void Removing_a_mystery_egg_at_zero_warns_and_keeps_zero()
    {
        var sink = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(sink);
        try
        {
            var record = TestCatalogue.StartingRecord();
            record.RemoveMisteryEgg();
            Assert.Equal(0, record.misteryEggs);
            // The text is matched exactly, including its spelling and the letter O where a zero
            // might be expected.
            Assert.True(sink.Contains("CAREFUL! Tried to remove a mistery egg when it was already O."));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Eggs_are_added_unnested_with_their_incubation_in_seconds_and_counted_for_quests()
    {
        var catalogue = TestCatalogue.Create();
        var record = AW_SaveData.CreateStarting(new DetachedSaveHost(catalogue));
        var eggQuest = record.activeQuests[0];
        // Turns a dealt quest into the egg-collecting one, so that adding eggs has a quest to
        // advance.
        eggQuest.questID = 3; // GetEggs
        record.AddEggs(catalogue.GetEgg(4)!, 2);
        record.AddEgg(catalogue.GetEgg(1)!);
        Assert.Equal(3, record.GetTotalEggs());
        Assert.All(record.eggItems, e => Assert.Equal(AW_EggItem.NoNest, e.nestedSlot));
        // Eggs 4 and 1 take four hours and one hour, stored as 14,400 and 3600 seconds, in the
        // order they were added.
        Assert.Equal([4 * 3600, 4 * 3600, 3600], record.eggItems.Select(e => e.remainingTime));
        // AddEggs counts each of its two eggs, and AddEgg counts the third.
        Assert.Equal(3, eggQuest.progress);
    }

    [Fact]
    public void Unlock_all_sets_ten_shards_on_every_dragon()
    {
        var record = TestCatalogue.StartingRecord();
        record.dragonPersistence[3].dragonShards = 25;
        record.UnlockAllDragons();
        // Every entry is set to 10, not raised to it: the dragon with 25 shards goes down to 10.
        Assert.All(record.dragonPersistence, d => Assert.Equal(10, d.dragonShards));
    }
}

/*
 * Exercises the ways a save record puts itself right. The tests build a starting record, change
 * fields on it where the case needs that, and call CheckIntegrity, Reset or RepairDamagedFields,
 * which alter the record in place, so the results are read from the same object. Damaged records
 * go through RepairDamagedFields first and CheckIntegrity second. The limits that depend on game
 * data, such as the running version and the number of dragons, come from the test catalogue behind
 * the record.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class SaveRecordIntegrityTests
{
    /// <summary>
    /// Only a record older than the running game is touched: 3 under 5 loses its purchase flags and
    /// is stamped 5. An equal version keeps them, and a newer one, 7 under 5, also keeps its own
    /// number instead of being lowered.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(7, 5, false, 7)]
    public void An_older_version_gets_its_first_purchase_rewards_back(int recordVersion, int runningVersion, bool cleared, int versionAfter)
    {
        // The host supplies the running version, so the record's own version has to be overwritten
        // after creation to make the two differ.
        var record = AW_SaveData.CreateStarting(TestCatalogue.Host(versionID: runningVersion));
        record.versionID = recordVersion;
        record.hasPurchasedMythicEgg = record.hasPurchasedCrownsPack1 = record.hasPurchasedCrownsPack6 = true;
        record.CheckIntegrity();
        Assert.Equal(!cleared, record.hasPurchasedMythicEgg && record.hasPurchasedCrownsPack1 && record.hasPurchasedCrownsPack6);
        Assert.Equal(versionAfter, record.versionID);
    }

    /// <summary>
    /// The default test catalogue has 12 dragons. Four stored entries are padded to 12, while 15
    /// stay 15, so progress for dragons beyond the catalogue is not cut off.
    /// </summary>
    [Theory]
    [InlineData(4, 12)]
    [InlineData(12, 12)]
    [InlineData(15, 15)]
    public void The_dragon_array_grows_to_the_catalogue_and_never_shrinks(int stored, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        var kept = record.dragonPersistence[0];
        kept.dragonShards = 3;
        // The kept entry plus stored - 1 blank ones gives exactly the stored length, for example 1
        // + 3 = 4.
        record.dragonPersistence = [kept, .. Enumerable.Range(1, stored - 1).Select(_ => new AW_DragonPersistence())];
        record.CheckIntegrity();
        Assert.Equal(expected, record.dragonPersistence.Length);
        // Growing must carry over the existing entry objects, and the padding must own no shards,
        // or a player would gain dragons by updating.
        Assert.Same(kept, record.dragonPersistence[0]);
        Assert.All(record.dragonPersistence.Skip(1), d => Assert.Equal(0, d.dragonShards));
    }

    /// <summary>
    /// Each donut above 99 pays 100 crowns: 120 leaves 21 over, so 1000 + 2100 = 3100. The shard is
    /// a single one however many donuts are over, and it needs a catalogue that reaches dragon 99.
    /// With int.MaxValue donuts the payout exceeds the int range, yet crowns must end at the
    /// 999,999,999 cap and not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(120, 1000, 99, 99, 3100, 1)]
    [InlineData(120, 1000, 12, 99, 3100, 0)]
    [InlineData(99, 1000, 99, 99, 1000, 0)]
    [InlineData(int.MaxValue, 0, 12, 99, 999_999_999, 0)]
    public void Donuts_above_99_become_crowns_and_a_shard_of_dragon_99(int donuts, int crowns, int dragons, int donutsAfter, int crownsAfter, int shardsOf99)
    {
        var record = TestCatalogue.StartingRecord(dragons);
        record.stellarDonuts = donuts;
        record.crowns = crowns;
        record.CheckIntegrity();
        Assert.Equal((donutsAfter, crownsAfter), (record.stellarDonuts, record.crowns));
        // Dragon 99 sits at index 98. With 12 dragons that index does not exist, so the count is
        // taken as 0 without reading the array.
        Assert.Equal(shardsOf99, dragons >= 99 ? record.dragonPersistence[98].dragonShards : 0);
    }

    /// <summary>
    /// An array that is null or not ten long is replaced by ten ones, which drops the stored
    /// levels. An array of ten keeps its entries, each clamped to 1 to 10, so 14 becomes 10 and -3
    /// becomes 1.
    /// </summary>
    public static TheoryData<int[]?, int[]> NestArrays => new()
    {
        { new[] { 3, 3, 3, 3, 3, 3, 3, 3 }, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 } },
        { null, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 } },
        { new[] { 0, 14, 5, 1, 1, 1, 1, 1, 1, -3 }, new[] { 1, 10, 5, 1, 1, 1, 1, 1, 1, 1 } },
    };

    [Theory]
    [MemberData(nameof(NestArrays))]
    public void Nest_levels_are_rebuilt_or_clamped(int[]? stored, int[] expected)
    {
        var record = TestCatalogue.StartingRecord();
        record.nestLevels = stored!;
        record.crowns = 1_500_000_000;
        record.CheckIntegrity();
        Assert.Equal(expected, record.nestLevels);
        Assert.Equal(999_999_999, record.crowns);
    }

    [Fact]
    public void The_five_steps_are_logged_in_order()
    {
        // The log is shared by the whole process and other test classes may run in parallel, so
        // the sink takes lines from this thread only.
        var sink = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(sink);
        try
        {
            TestCatalogue.StartingRecord().CheckIntegrity();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        string[] steps = ["game version", "dragon array", "stellar donuts", "crowns", "nests"];
        // Other log lines are filtered out before the first five are taken, so the comparison
        // covers the order and the numbering 1 to 5.
        var lines = sink.Lines.Select(l => l.Line).Where(l => l.Contains("Checking integrity", StringComparison.Ordinal)).Take(5);
        Assert.Equal(steps.Select((s, i) => $"PERSISTENCE ►  {i + 1}) Checking integrity of {s}..."), lines);
    }

    [Fact]
    public void Reset_gives_the_complete_starting_state()
    {
        var record = TestCatalogue.StartingRecord();
        record.crowns = 5;
        record.misteryEggs = 4;
        record.unlockedNests[3] = true;
        record.dailyBonusDay = 5;
        record.Reset();
        Assert.Equal((1, 100, 0, 0), (record.currentDragonID, record.crowns, record.misteryEggs, record.dailyBonusDay));
        Assert.Equal(1, record.dragonPersistence[0].dragonShards);
        Assert.Equal(1, record.GetUnlockedDragons());
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], record.unlockedNests);
        // One second short of a full day: 24 * 3600 - 1.
        Assert.Equal(86399, record.dailyRefreshRemainingTime);
        Assert.Equal(3, record.activeQuests.Select(q => q.questID).Distinct().Count());
        Assert.Equal([AW_Quest.QuestDifficulty.Easy, AW_Quest.QuestDifficulty.Medium, AW_Quest.QuestDifficulty.Hard], record.activeQuests.Select(q => q.difficulty));
        Assert.Equal(3, new[] { record.dailyOfferEgg1ID, record.dailyOfferEgg2ID, record.dailyOfferEgg3ID }.Distinct().Count());
        Assert.True(SaveDate.TryParse(record.lastDate, out _));
        Assert.False(record.hasPlayed);
    }

    /// <summary>
    /// Each entry holds a label for the failure message, an action that spoils a sound record, and
    /// a test of the repaired one. Repairs keep what they can: the egg in a nest that does not
    /// exist leaves the nest but keeps its 50 seconds, and a short nest list is padded with closed
    /// nests. Numbers out of range go to the nearest limit, as with 9 watched ads becoming 2.
    /// </summary>
    public static TheoryData<string, Action<AW_SaveData>, Func<AW_SaveData, bool>> DamagedRecords => new()
    {
        { "egg in nest 12", r => r.eggItems.Add(new AW_EggItem { eggID = 2, remainingTime = 50, nestedSlot = 12 }), r => r.eggItems[0].nestedSlot == -1 && r.eggItems[0].remainingTime == 50 },
        { "missing lists", r => { r.eggItems = null!; r.activeQuests = null!; r.lastDate = null!; }, r => r.eggItems.Count == 0 && r.activeQuests.Count == 0 && r.lastDate == "" },
        { "short nest list", r => r.unlockedNests = [true, true, true], r => r.unlockedNests.SequenceEqual([true, true, true, false, false, false, false, false, false, false]) },
        { "bad quest", r => r.activeQuests[0].difficulty = (AW_Quest.QuestDifficulty)7, r => r.activeQuests[0].difficulty == AW_Quest.QuestDifficulty.Hard },
        { "negative numbers", r => { r.crowns = -40; r.misteryEggs = -2; r.adsWatched = 9; r.dailyBonusDay = -1; }, r => r.crowns == 0 && r.misteryEggs == 0 && r.adsWatched == 2 && r.dailyBonusDay == 0 },
        { "dragon entry", r => { r.dragonPersistence[1] = null!; r.dragonPersistence[2].collectedRewards = new bool[3]; r.dragonPersistence[3].score = -9; }, r => r.dragonPersistence[1] is not null && r.dragonPersistence[2].collectedRewards.Length == 31 && r.dragonPersistence[3].score == 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void Damaged_fields_are_repaired_not_thrown(string damage, Action<AW_SaveData> spoil, Func<AW_SaveData, bool> repaired)
    {
        var record = TestCatalogue.StartingRecord();
        spoil(record);
        Assert.True(record.RepairDamagedFields() > 0, damage);
        record.CheckIntegrity();
        Assert.True(repaired(record), damage);
        Assert.True(record.GetNestCrownsValue() >= 0);
        // A second pass must find nothing left to repair, so a repair may not produce a value that
        // the repair itself rejects.
        Assert.Equal(0, record.RepairDamagedFields());
    }
}

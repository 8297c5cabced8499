/*
 * Walks the record without changing it and collects a sentence per broken rule, so one pass
 * reports several faults and an empty list means the record passed. `Check` tests the balances,
 * dragons and quests itself and hands its list to `CheckNests` and `CheckEggs`, which append to
 * it. The soak runs it on the live save and again on the copy read back from the store.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>
/// Checks a record the way a long session must leave it: no balance below zero or past its cap, a dragon entry for
/// every dragon of the catalogue, the current dragon owned, every egg real and in at most one open nest, sane nests,
/// quests and bonus day. Returns what is wrong, one sentence each.
/// </summary>
public static class SaveAudit
{
    public static List<string> Check(AW_SaveData record, AW_Database db)
    {
        var problems = new List<string>();
        // Both ends are allowed: 0 and `max` pass, -1 and `max` + 1 are reported.
        void Range(string what, long value, long max)
        {
            if (value < 0 || value > max)
            {
                problems.Add($"{what} is {value} (0..{max} expected)");
            }
        }

        Range("crowns", record.crowns, SaveLimits.MaxCrowns);
        Range("stellar donuts", record.stellarDonuts, SaveLimits.MaxStellarDonuts);
        Range("mystery eggs", record.misteryEggs, SaveLimits.MaxCounter);
        Range("games played", record.gamesPlayed, SaveLimits.MaxCounter);
        Range("eggs opened", record.eggsOpened, SaveLimits.MaxCounter);
        Range("quests completed", record.questsCompleted, SaveLimits.MaxCounter);
        Range("adverts watched", record.adsWatched, SaveLimits.MaxCounter);
        // Seven days counted from 0, so 6 passes and 7 is reported.
        Range("the daily bonus day", record.dailyBonusDay, 6);
        Range("the daily refresh", record.dailyRefreshRemainingTime, SaveLimits.DaySeconds);

        if (record.dragonPersistence.Length != db.dragons.Count)
        {
            problems.Add($"the save holds {record.dragonPersistence.Length} dragon entries for {db.dragons.Count} dragons");
        }

        // Loops over the saved entries, not the catalogue, so a length mismatch reported above
        // cannot run past the array.
        for (int i = 0; i < record.dragonPersistence.Length; i++)
        {
            var d = record.dragonPersistence[i];
            Range($"dragon {i + 1}'s shards", d.dragonShards, SaveLimits.MaxDragonShards);
            Range($"dragon {i + 1}'s highscore", d.highscore, SaveLimits.MaxScore);
            Range($"dragon {i + 1}'s mastery score", d.score, SaveLimits.MaxScore);
        }

        // Dragon IDs count from 1 and entries from 0: dragon 3 is entry 2. The two range tests
        // must come first, as they guard the index. Owning a dragon means having at least one
        // shard of it.
        if (record.currentDragonID < 1 || record.currentDragonID > record.dragonPersistence.Length || record.dragonPersistence[record.currentDragonID - 1].dragonShards <= 0)
        {
            problems.Add($"the current dragon {record.currentDragonID} is not owned");
        }

        CheckNests(record, problems);
        CheckEggs(record, db, problems);
        foreach (var quest in record.activeQuests)
        {
            // An unknown quest and negative progress share one sentence; progress has no upper
            // limit here.
            if (db.GetQuest(quest.questID) is null || quest.progress < 0)
            {
                problems.Add($"quest {quest.questID} has progress {quest.progress} or is not in the catalogue");
            }
        }

        return problems;
    }

    static void CheckNests(AW_SaveData record, List<string> problems)
    {
        // The count is compared first, so a list of the wrong length is reported without its first
        // entry being read.
        if (record.unlockedNests.Count != SaveLimits.NestCount || !record.unlockedNests[0])
        {
            problems.Add($"the open-nest list has {record.unlockedNests.Count} entries or the first nest is shut");
        }

        foreach (int level in record.nestLevels)
        {
            if (level < 1 || level > SaveLimits.MaxNestLevel)
            {
                problems.Add($"a nest is at level {level}");
            }
        }
    }

    static void CheckEggs(AW_SaveData record, AW_Database db, List<string> problems)
    {
        // One flag per nest, set by the first egg found in it. Three eggs in the same open nest
        // therefore give two problems.
        var taken = new bool[SaveLimits.NestCount];
        foreach (var egg in record.eggItems)
        {
            if (db.GetEgg(egg.eggID) is null)
            {
                problems.Add($"egg {egg.eggID} is not in the catalogue");
            }

            if (egg.remainingTime < 0)
            {
                problems.Add($"egg {egg.eggID} has {egg.remainingTime} s left");
            }

            // An egg outside the nests has no slot to check, but its ID and time were already
            // tested above.
            if (egg.nestedSlot == AW_EggItem.NoNest)
            {
                continue;
            }

            // The bounds are tested before the slot is used as an index, here and for `taken`
            // below. An egg in a shut nest is reported and does not claim it.
            if (egg.nestedSlot < 0 || egg.nestedSlot >= SaveLimits.NestCount || !record.unlockedNests[egg.nestedSlot])
            {
                problems.Add($"egg {egg.eggID} sits in nest {egg.nestedSlot}, which is not open");
            }
            else if (taken[egg.nestedSlot])
            {
                problems.Add($"nest {egg.nestedSlot} holds two eggs");
            }
            else
            {
                taken[egg.nestedSlot] = true;
            }
        }
    }
}

/*
 * Checks a loaded save record field by field and mends it in place, so that code such as
 * IncubationClock and QuestProgress can loop over its lists and index by its values. Containers
 * are rebuilt before the loops that read their entries, because those loops dereference each entry
 * without a null test. Every change goes through one local function that counts and logs it, and
 * the total is returned, 0 meaning that nothing was changed.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>
/// Puts a record read from a file or the cloud back into the shape the game relies on: missing lists
/// and arrays rebuilt, numbers clamped into their ranges, eggs in impossible nests taken out of the
/// nest. Each repair is logged; nothing is thrown away that can be kept.
/// </summary>
static class SaveRecordRepair
{
    /// <summary>Repairs <paramref name="record"/> against <paramref name="catalogue"/>; returns how many repairs were made.</summary>
    public static int Repair(AW_SaveData record, SaveCatalogue catalogue)
    {
        int repairs = 0;
        // Clamped receives this as a delegate, so range repairs add to the same captured count as
        // structural ones.
        void Fix(string what)
        {
            repairs++;
            Log.Warning($"{PersistenceLog.Prefix}Repaired the save: {what}.");
        }

        // The road may have more rows than the built-in slot count, so the larger of the two is
        // used; without a road the constant alone decides.
        int rewardSlots = Math.Max(AW_DragonPersistence.RewardSlots, catalogue.progressTree?.TableListWithIndexLabels.Count ?? 0);
        if (record.dragonPersistence is null)
        {
            // Left empty: the length is not matched to the catalogue's dragon count here.
            record.dragonPersistence = [];
            Fix("the dragon array was missing");
        }

        for (int i = 0; i < record.dragonPersistence.Length; i++)
        {
            var d = record.dragonPersistence[i];
            if (d is null)
            {
                record.dragonPersistence[i] = d = new AW_DragonPersistence();
                Fix($"dragon entry {i} was missing");
            }

            if (d.collectedRewards is null || d.collectedRewards.Length < rewardSlots)
            {
                var rewards = d.collectedRewards ?? [];
                // Resizing copies the existing flags and fills the new slots with false, so
                // collected rewards stay collected and added rows count as uncollected.
                Array.Resize(ref rewards, rewardSlots);
                d.collectedRewards = rewards;
                Fix($"dragon {i + 1} had too few progression reward flags");
            }

            d.dragonShards = Clamped(d.dragonShards, 0, SaveLimits.MaxDragonShards, $"dragon {i + 1} shards", Fix);
            d.highscore = Clamped(d.highscore, 0, SaveLimits.MaxScore, $"dragon {i + 1} highscore", Fix);
            d.score = Clamped(d.score, 0, SaveLimits.MaxScore, $"dragon {i + 1} score", Fix);
        }

        if (record.eggItems is null || record.eggItems.Contains(null!))
        {
            record.eggItems = record.eggItems?.Where(e => e is not null).ToList() ?? [];
            Fix("the egg list was missing or held empty entries");
        }

        foreach (var egg in record.eggItems)
        {
            // NoNest is a valid value and is let through; a slot of 10, for example, is one past
            // the last nest.
            if (egg.nestedSlot != AW_EggItem.NoNest && egg.nestedSlot is < 0 or >= SaveLimits.NestCount)
            {
                // Logged before the assignment, so the message still shows the bad slot.
                Fix($"egg {egg.eggID} sat in nest {egg.nestedSlot}, which does not exist; it waits outside the nests now");
                egg.nestedSlot = AW_EggItem.NoNest;
            }

            egg.remainingTime = Clamped(egg.remainingTime, 0, int.MaxValue, $"egg {egg.eggID} incubation time", Fix);
        }

        if (record.unlockedNests is not { Count: SaveLimits.NestCount })
        {
            var nests = record.unlockedNests ?? [];
            var fixedNests = new List<bool>(SaveLimits.NestCount);
            for (int i = 0; i < SaveLimits.NestCount; i++)
            {
                // Known entries are kept and absent ones are closed, except nest 0, which opens. A
                // missing list gives only nest 0 open; a list of three keeps those and closes 3 to
                // 9; entries past the tenth are dropped.
                fixedNests.Add(i < nests.Count ? nests[i] : i == 0);
            }

            record.unlockedNests = fixedNests;
            Fix("the open-nest list did not have ten entries");
        }

        if (record.activeQuests is null || record.activeQuests.Contains(null!))
        {
            record.activeQuests = record.activeQuests?.Where(q => q is not null).ToList() ?? [];
            Fix("the quest list was missing or held empty entries");
        }

        foreach (var quest in record.activeQuests)
        {
            if (quest.difficulty is < AW_Quest.QuestDifficulty.Easy or > AW_Quest.QuestDifficulty.Hard)
            {
                Fix($"quest {quest.questID} had difficulty {(int)quest.difficulty}");
                // Difficulty indexes the quest's objectives, so it must stay within 0..2: a stored
                // 7 becomes 2 and -1 becomes 0.
                quest.difficulty = (AW_Quest.QuestDifficulty)Math.Clamp((int)quest.difficulty, 0, 2);
            }

            quest.progress = Clamped(quest.progress, 0, int.MaxValue, $"quest {quest.questID} progress", Fix);
        }

        if (record.lastDate is null)
        {
            record.lastDate = "";
            Fix("the last date was missing");
        }

        // With int.MaxValue as the upper bound only negative amounts are changed here; crowns
        // above SaveLimits.MaxCrowns are kept.
        record.crowns = Clamped(record.crowns, 0, int.MaxValue, "crowns", Fix);
        record.stellarDonuts = Clamped(record.stellarDonuts, 0, int.MaxValue, "stellar donuts", Fix);
        record.misteryEggs = Clamped(record.misteryEggs, 0, int.MaxValue, "mystery eggs", Fix);
        record.adsWatched = Clamped(record.adsWatched, 0, 2, "the advert counter", Fix);
        record.dailyBonusDay = Clamped(record.dailyBonusDay, 0, 6, "the daily bonus day", Fix);
        // Both ends are legal: TickDaily sets a full day after a refresh, and 0 makes its next
        // call refresh.
        record.dailyRefreshRemainingTime = Clamped(record.dailyRefreshRemainingTime, 0, SaveLimits.DaySeconds, "the daily countdown", Fix);
        record.gamesPlayed = Clamped(record.gamesPlayed, 0, SaveLimits.MaxCounter, "games played", Fix);
        record.eggsOpened = Clamped(record.eggsOpened, 0, SaveLimits.MaxCounter, "eggs opened", Fix);
        record.questsCompleted = Clamped(record.questsCompleted, 0, SaveLimits.MaxCounter, "quests completed", Fix);
        return repairs;
    }

    /// <summary>
    /// Returns an in-range value untouched and unlogged; otherwise reports the old and new numbers.
    /// Shards of 12000 come back as 9999 and add one repair.
    /// </summary>
    static int Clamped(int value, int min, int max, string what, Action<string> fix)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        int clamped = Math.Clamp(value, min, max);
        fix($"{what} was {value}, now {clamped}");
        return clamped;
    }
}

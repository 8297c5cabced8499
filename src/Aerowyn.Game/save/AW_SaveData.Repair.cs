/*
 * Repairs a loaded record in place and counts the changes. Missing arrays, lists and entries are
 * replaced before the code that reads them, and numbers are brought into range. Each change is
 * logged and counted by the local Fix, called directly or through Clamped. CloudValueReader runs
 * this before CheckIntegrity, whose steps read dragonPersistence.Length and so need the array to
 * exist; nestLevels and the dragon array's length are left to those steps.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>Repairs of a damaged record read from a file or the cloud.</summary>
public sealed partial class AW_SaveData
{
    /// <summary>
    /// Puts a record read from a file or the cloud back into the shape the game relies on: missing lists
    /// and arrays rebuilt, numbers clamped into their ranges, eggs in impossible nests taken out of the
    /// nest. Each repair is logged; nothing is thrown away that can be kept. Returns how many were made.
    /// </summary>
    public int RepairDamagedFields()
    {
        int repairs = 0;
        void Fix(string what)
        {
            repairs++;
            Log.Warning($"{PersistenceLog.Prefix}Repaired the save: {what}.");
        }

        // The larger of the fixed slot count and the progress tree's row count; a missing tree
        // counts as 0.
        int rewardSlots = Math.Max(AW_DragonPersistence.RewardSlots, Host.catalogue.progressTree?.TableListWithIndexLabels.Count ?? 0);
        if (dragonPersistence is null)
        {
            dragonPersistence = [];
            Fix("the dragon array was missing");
        }

        for (int i = 0; i < dragonPersistence.Length; i++)
        {
            var d = dragonPersistence[i];
            if (d is null)
            {
                // Storing the new entry in d as well lets the checks below run on it, so one
                // missing entry can count as more than one repair.
                dragonPersistence[i] = d = new AW_DragonPersistence();
                Fix($"dragon entry {i} was missing");
            }

            if (d.collectedRewards is null || d.collectedRewards.Length < rewardSlots)
            {
                var rewards = d.collectedRewards ?? [];
                // Existing flags keep their places and added slots get the default value; a longer
                // array is left as it is.
                Array.Resize(ref rewards, rewardSlots);
                d.collectedRewards = rewards;
                Fix($"dragon {i + 1} had too few progression reward flags");
            }

            d.dragonShards = Clamped(d.dragonShards, 0, SaveLimits.MaxDragonShards, $"dragon {i + 1} shards", Fix);
            d.highscore = Clamped(d.highscore, 0, SaveLimits.MaxScore, $"dragon {i + 1} highscore", Fix);
            d.score = Clamped(d.score, 0, SaveLimits.MaxScore, $"dragon {i + 1} score", Fix);
        }

        if (eggItems is null || eggItems.Contains(null!))
        {
            eggItems = eggItems?.Where(e => e is not null).ToList() ?? [];
            Fix("the egg list was missing or held empty entries");
        }

        foreach (var egg in eggItems)
        {
            // NoNest is accepted first, whatever its number; of the rest only 0..9 stand. The
            // message is built before the slot is overwritten, so it still shows the bad number.
            if (egg.nestedSlot != AW_EggItem.NoNest && egg.nestedSlot is < 0 or >= SaveLimits.NestCount)
            {
                Fix($"egg {egg.eggID} sat in nest {egg.nestedSlot}, which does not exist; it waits outside the nests now");
                egg.nestedSlot = AW_EggItem.NoNest;
            }

            egg.remainingTime = Clamped(egg.remainingTime, 0, int.MaxValue, $"egg {egg.eggID} incubation time", Fix);
        }

        if (unlockedNests is not { Count: SaveLimits.NestCount })
        {
            var nests = unlockedNests ?? [];
            var fixedNests = new List<bool>(SaveLimits.NestCount);
            for (int i = 0; i < SaveLimits.NestCount; i++)
            {
                // Known entries are copied and missing ones are closed, except nest 0, which is
                // open: three entries gain seven closed nests, and an empty list gives nest 0
                // alone.
                fixedNests.Add(i < nests.Count ? nests[i] : i == 0);
            }

            unlockedNests = fixedNests;
            Fix("the open-nest list did not have ten entries");
        }

        if (activeQuests is null || activeQuests.Contains(null!))
        {
            activeQuests = activeQuests?.Where(q => q is not null).ToList() ?? [];
            Fix("the quest list was missing or held empty entries");
        }

        foreach (var quest in activeQuests)
        {
            if (quest.difficulty is < AW_Quest.QuestDifficulty.Easy or > AW_Quest.QuestDifficulty.Hard)
            {
                Fix($"quest {quest.questID} had difficulty {(int)quest.difficulty}");
                quest.difficulty = (AW_Quest.QuestDifficulty)Math.Clamp((int)quest.difficulty, 0, 2);
            }

            quest.progress = Clamped(quest.progress, 0, int.MaxValue, $"quest {quest.questID} progress", Fix);
        }

        if (lastDate is null)
        {
            lastDate = "";
            Fix("the last date was missing");
        }

        // With int.MaxValue as the upper bound, only a negative number is changed here.
        crowns = Clamped(crowns, 0, int.MaxValue, "crowns", Fix);
        stellarDonuts = Clamped(stellarDonuts, 0, int.MaxValue, "stellar donuts", Fix);
        misteryEggs = Clamped(misteryEggs, 0, int.MaxValue, "mystery eggs", Fix);
        // The bounds match the cycles elsewhere: IncreaseWatchedAds counts 0 to 2 and
        // RefreshDailyBonus moves the day from 0 to 6.
        adsWatched = Clamped(adsWatched, 0, 2, "the advert counter", Fix);
        dailyBonusDay = Clamped(dailyBonusDay, 0, 6, "the daily bonus day", Fix);
        dailyRefreshRemainingTime = Clamped(dailyRefreshRemainingTime, 0, SaveLimits.DaySeconds, "the daily countdown", Fix);
        gamesPlayed = Clamped(gamesPlayed, 0, SaveLimits.MaxCounter, "games played", Fix);
        eggsOpened = Clamped(eggsOpened, 0, SaveLimits.MaxCounter, "eggs opened", Fix);
        questsCompleted = Clamped(questsCompleted, 0, SaveLimits.MaxCounter, "quests completed", Fix);
        return repairs;
    }

    /// <summary>
    /// A value within min..max, both included, comes back without a report; otherwise the old and
    /// new numbers are reported once and the nearer bound is returned. An advert counter of 5 gives
    /// 2 and the text "the advert counter was 5, now 2".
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

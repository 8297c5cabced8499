using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save.Dev;

/// <summary>
/// The developer's mid-game record (<c>--dev --sample-save</c>): some twenty dragons at mixed levels with
/// mastery on a few, five nests at different levels with eggs at several stages and one ready, spare eggs,
/// crowns, donuts, mystery eggs and quests partly done. Nothing is drawn at random, so every screen opens
/// the same way each time. A screen that needs more to show adds one step to <see cref="Fill"/>.
/// </summary>
public static class SampleSave
{
    public const int Crowns = 4850;
    public const int StellarDonuts = 7;
    public const int MysteryEggs = 5;

    /// <summary>Owned dragons per rarity, plainest first: 20 in all.</summary>
    static readonly int[] DragonsPerRarity = [8, 5, 3, 2, 1, 1];

    /// <summary>Levels handed out in turn to the owned dragons.</summary>
    static readonly int[] Levels = [1, 3, 2, 6, 1, 10, 4, 2, 8, 1, 5, 3];

    /// <summary>Mastery (sum of run scores) of the first owned dragons, across the road's thresholds.</summary>
    static readonly int[] Mastery = [2350, 640, 120, 1720, 3150, 90, 6400];

    static readonly int[] NestLevels = [3, 2, 1, 1, 5, 1, 1, 1, 1, 1];
    const int OpenNests = 5;

    /// <summary>Eggs in nests: (nest, egg id, share of the incubation still left). Nest 4 is open and empty.</summary>
    static readonly (int Nest, int Egg, double Left)[] Nested = [(0, 3, 0), (1, 4, 0.25), (2, 5, 0.95), (3, 7, 0.5)];

    /// <summary>Eggs waiting outside the nests, by id.</summary>
    static readonly int[] Spare = [1, 1, 1, 2, 2, 3, 6, 12, 13, 14, 15, 9];

    /// <summary>Replaces <paramref name="record"/>'s progress with the sample's; does not save.</summary>
    public static void Fill(AW_SaveData record, SaveCatalogue catalogue)
    {
        Dragons(record, catalogue);
        NestsAndEggs(record, catalogue);
        Currencies(record);
        Quests(record, catalogue);
        Counters(record);
        StoreOffers(record);
    }

    static void Dragons(AW_SaveData record, SaveCatalogue catalogue)
    {
        int owned = 0;
        for (int rarity = 0; rarity < DragonsPerRarity.Length; rarity++)
        {
            int wanted = DragonsPerRarity[rarity];
            foreach (var dragon in catalogue.dragons)
            {
                if (wanted == 0)
                {
                    break;
                }

                if ((int)dragon.rarity != rarity || dragon.id - 1 >= record.dragonPersistence.Length)
                {
                    continue;
                }

                var entry = record.dragonPersistence[dragon.id - 1];
                entry.dragonShards = Math.Max(entry.dragonShards, Levels[owned % Levels.Length]);
                entry.score = owned < Mastery.Length ? Mastery[owned] : 0;
                entry.highscore = entry.score / 12;
                entry.isFavourite = owned % 7 == 3;
                owned++;
                wanted--;
            }
        }

        record.currentDragonID = 1;
    }

    static void NestsAndEggs(AW_SaveData record, SaveCatalogue catalogue)
    {
        for (int n = 0; n < SaveLimits.NestCount; n++)
        {
            record.unlockedNests[n] = n < OpenNests;
        }

        record.nestLevels = (int[])NestLevels.Clone();
        record.eggItems.Clear();
        foreach (var (nest, id, left) in Nested)
        {
            if (catalogue.GetEgg(id) is { } egg)
            {
                record.eggItems.Add(new AW_EggItem { eggID = id, remainingTime = (int)(egg.incubationTime * 3600 * left), nestedSlot = nest });
            }
        }

        foreach (int id in Spare)
        {
            if (catalogue.GetEgg(id) is { } egg)
            {
                record.eggItems.Add(new AW_EggItem { eggID = id, remainingTime = egg.incubationTime * 3600 });
            }
        }
    }

    static void Currencies(AW_SaveData record)
    {
        record.crowns = Crowns;
        record.stellarDonuts = StellarDonuts;
        record.misteryEggs = MysteryEggs;
    }

    /// <summary>The first quest done and waiting to be collected, the second half way, the third just started.</summary>
    static void Quests(AW_SaveData record, SaveCatalogue catalogue)
    {
        double[] shares = [1, 0.5, 0.2];
        for (int i = 0; i < record.activeQuests.Count && i < shares.Length; i++)
        {
            var active = record.activeQuests[i];
            if (catalogue.GetQuest(active.questID) is not { } quest)
            {
                continue;
            }

            int objective = quest.objectivesByDifficulty[(int)active.difficulty];
            active.progress = (int)Math.Floor(objective * shares[i]);
            active.completed = active.progress >= objective;
        }
    }

    /// <summary>The store part way through the day: one free egg claimed, the first donut bought, one Dragon TV video seen.</summary>
    static void StoreOffers(AW_SaveData record)
    {
        record.freeOfferEgg3Claimed = true;
        record.stellarDonut1Claimed = true;
        record.adsWatched = 1;
    }

    static void Counters(AW_SaveData record)
    {
        record.gamesPlayed = 57;
        record.eggsOpened = 24;
        record.questsCompleted = 9;
        record.dailyBonusDay = 3;
        record.dailyBonusCollected = true;
        record.woodenChestFound = record.ironChestFound = true;
        record.dragonHeartUsed = record.fairyDustUsed = record.dragonChilliUsed = true;
        record.videdaMountainsExplored = record.pipelandExplored = true;
        record.hasWatchedRateUsPopup = true;
    }
}

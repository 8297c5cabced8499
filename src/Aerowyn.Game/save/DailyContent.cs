using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>The content renewed every day: egg offers, donut flags, the bonus day and the quests.</summary>
public static class DailyContent
{
    public static void RefreshFreeEggOffers(AW_SaveData record, SaveCatalogue catalogue, RandomService random)
    {
        record.freeOfferEgg1Claimed = false;
        record.freeOfferEgg2Claimed = false;
        record.freeOfferEgg3Claimed = false;
        record.freeOfferEgg1ID = GetWeightedEggID(catalogue, random);
        record.freeOfferEgg2ID = GetWeightedEggID(catalogue, random);
        record.freeOfferEgg3ID = GetWeightedEggID(catalogue, random);
    }

    /// <summary>
    /// Seventy in 101 draws give a rarity egg, rarer ones less often; the rest a daily egg. Both numbers
    /// are always drawn, the first one first.
    /// </summary>
    public static int GetWeightedEggID(SaveCatalogue catalogue, RandomService random)
    {
        int a = random.RangeInclusive(0, 100);
        int b = random.RangeInclusive(0, 100);
        if (a <= 70 || catalogue.dailyEggs.Count == 0)
        {
            return Nests.AW_EggManager.MysteryEggIdFor(b);
        }

        return random.Pick(catalogue.dailyEggs).id;
    }

    /// <summary>Three daily offers, pairwise different where the pool allows it.</summary>
    public static void RefreshDailyEggOffers(AW_SaveData record, SaveCatalogue catalogue, RandomService random)
    {
        record.dailyOfferEgg1ID = DrawDailyEgg(catalogue, random);
        record.dailyOfferEgg2ID = DrawDailyEggOtherThan(catalogue, random, record.dailyOfferEgg1ID);
        record.dailyOfferEgg3ID = DrawDailyEggOtherThan(catalogue, random, record.dailyOfferEgg1ID, record.dailyOfferEgg2ID);
    }

    public static void RefreshDailyStellarDonuts(AW_SaveData record)
    {
        record.stellarDonut1Claimed = false;
        record.stellarDonut2Claimed = false;
        record.stellarDonut3Claimed = false;
    }

    /// <summary>The bonus day moves on whether or not today's bonus was collected.</summary>
    public static void RefreshDailyBonus(AW_SaveData record)
    {
        record.dailyBonusDay = record.dailyBonusDay is >= 0 and < 6 ? record.dailyBonusDay + 1 : 0;
        record.dailyBonusCollected = false;
    }

    /// <summary>Three different quests (easy, medium, hard) and a quest egg other than the last one.</summary>
    public static void GenerateNewQuests(AW_SaveData record, SaveCatalogue catalogue, RandomService random)
    {
        record.activeQuests.Clear();
        foreach (var difficulty in new[] { AW_Quest.QuestDifficulty.Easy, AW_Quest.QuestDifficulty.Medium, AW_Quest.QuestDifficulty.Hard })
        {
            if (GetUniqueQuest(record, catalogue, random) is { } quest)
            {
                record.AddActiveQuest(quest, difficulty);
            }
        }

        record.questEggID = DrawDailyEggOtherThan(catalogue, random, record.questEggID);
    }

    /// <summary>A pool quest none of the current quests has; null when the pool has none left.</summary>
    public static AW_Quest? GetUniqueQuest(AW_SaveData record, SaveCatalogue catalogue, RandomService random)
    {
        var quests = catalogue.quests;
        bool Taken(AW_Quest q) => record.activeQuests.Exists(a => a.questID == q.id);
        bool anyFree = false;
        for (int i = 0; i < quests.Count && !anyFree; i++)
        {
            anyFree = !Taken(quests[i]);
        }

        if (!anyFree)
        {
            return null;
        }

        AW_Quest drawn;
        do
        {
            drawn = random.Pick(quests);
        }
        while (Taken(drawn));
        return drawn;
    }

    static int DrawDailyEgg(SaveCatalogue catalogue, RandomService random) =>
        catalogue.dailyEggs.Count == 0 ? 1 : random.Pick(catalogue.dailyEggs).id;

    /// <summary>Draws again until the egg differs from every one given; takes any draw when the pool has no other egg.</summary>
    static int DrawDailyEggOtherThan(SaveCatalogue catalogue, RandomService random, params int[] others)
    {
        var pool = catalogue.dailyEggs;
        bool anyOther = false;
        for (int i = 0; i < pool.Count && !anyOther; i++)
        {
            anyOther = Array.IndexOf(others, pool[i].id) < 0;
        }

        int id = DrawDailyEgg(catalogue, random);
        while (anyOther && Array.IndexOf(others, id) >= 0)
        {
            id = DrawDailyEgg(catalogue, random);
        }

        return id;
    }
}

/*
 * Guards the stored form of AW_SaveData: its field names and order, a full save and load, and
 * loading a record that lacks fields. Records are compared as JSON text, so nested lists and
 * entries are covered without comparing them one by one. Distinctive supplies a record with
 * changed values, so that a field lost on the way cannot pass by matching its default. The disk
 * tests each use their own temporary profile and delete it afterwards.
 */
using System.Reflection;
using System.Text.Json;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class SaveFileRoundTripTests
{
    /// <summary>
    /// These names are the keys in players' files, odd spellings such as runicChetFound and
    /// misteryEggs included. Loading matches by name, so renaming a field would leave its stored
    /// value unread. A new field must be added here at the position where it is declared.
    /// </summary>
    static readonly string[] FieldOrder =
    [
        "currentDragonID", "crowns", "dragonPersistence", "eggItems", "unlockedNests", "nestLevels", "lastDate", "hasPlayed",
        "hasPurchasedMythicEgg", "hasPurchasedCrownsPack1", "hasPurchasedCrownsPack2", "hasPurchasedCrownsPack3", "hasPurchasedCrownsPack4",
        "hasPurchasedCrownsPack5", "hasPurchasedCrownsPack6", "dailyRefreshRemainingTime", "freeOfferEgg1ID", "freeOfferEgg1Claimed",
        "freeOfferEgg2ID", "freeOfferEgg2Claimed", "freeOfferEgg3ID", "freeOfferEgg3Claimed", "dailyOfferEgg1ID", "dailyOfferEgg2ID",
        "dailyOfferEgg3ID", "adsWatched", "activeQuests", "questEggID", "dailyBonusDay", "dailyBonusCollected", "misteryEggs", "gamesPlayed",
        "eggsOpened", "questsCompleted", "woodenChestFound", "ironChestFound", "goldenChestFound", "runicChetFound", "dragonHeartUsed",
        "giantMushroomUsed", "fairyDustUsed", "dragonSensesUsed", "dragonChilliUsed", "thunderCloudUsed", "sandsOfTimeUsed", "cosmicStarsUsed",
        "luckyCharmUsed", "curvedSpoonUsed", "videdaMountainsExplored", "pipelandExplored", "scalesRoadExplored", "arehmaDesertExplored",
        "dragoniteMinesExplored", "coralReefExplored", "windValleyExplored", "canaryIslandsExplored", "hasWatchedRateUsPopup", "stellarDonuts",
        "stellarDonut1Claimed", "stellarDonut2Claimed", "stellarDonut3Claimed", "versionID",
    ];

    /// <summary>
    /// The serializer skips public fields by default; without this option the comparisons would
    /// miss the record's contents.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void The_record_is_written_as_its_62_fields_in_order()
    {
        using var doc = JsonDocument.Parse(JsonSerializer.Serialize(TestCatalogue.StartingRecord(), Fields));
        Assert.Equal(FieldOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Every_field_survives_a_save_and_a_load()
    {
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-roundtrip-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = Distinctive();
            var store = PersistenceFixture.NewStore(profile);
            Assert.True(store.Save(AW_PersistenceManager.SaveKey, written).Ok);
            var read = new AW_SaveData();
            // A second store on the same profile has to read the file, so nothing the first store
            // holds in memory can hide a failed write.
            Assert.True(PersistenceFixture.NewStore(profile).LoadInto(AW_PersistenceManager.SaveKey, read).Ok);
            Assert.Equal(JsonSerializer.Serialize(written, Fields), JsonSerializer.Serialize(read, Fields));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void A_stored_record_lacking_fields_keeps_the_current_values_of_the_rest()
    {
        var record = TestCatalogue.StartingRecord();
        record.crowns = 4321;
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-partial-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = PersistenceFixture.NewStore(profile);
            // Only stellarDonuts matches a field of the record. It becomes 12, the unknown name is
            // ignored, and crowns keeps the 4321 it had before loading.
            Assert.True(store.Save(AW_PersistenceManager.SaveKey, new { stellarDonuts = 12, unknownField = 3 }).Ok);
            Assert.True(PersistenceFixture.NewStore(profile).LoadInto(AW_PersistenceManager.SaveKey, record).Ok);
            Assert.Equal((4321, 12), (record.crowns, record.stellarDonuts));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>A record whose every field differs from its starting value.</summary>
    static AW_SaveData Distinctive()
    {
        var record = TestCatalogue.StartingRecord();
        int n = 1;
        // Ints get 1001, 1002 and so on, so two swapped fields would show, and bools are flipped.
        // New int or bool fields are covered without a change here.
        foreach (var field in typeof(AW_SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(int))
            {
                field.SetValue(record, 1000 + n++);
            }
            else if (field.FieldType == typeof(bool))
            {
                field.SetValue(record, !(bool)field.GetValue(record)!);
            }
        }

        // Fields of other types are not touched by the loop and must be set by hand, so a new list
        // or string field needs a line here. The date is a leap day, which a careless date
        // conversion would spoil.
        record.lastDate = "02/29/2028 23:59:58";
        record.dragonPersistence[1] = new AW_DragonPersistence { dragonShards = 5, highscore = 77, score = 900, isFavourite = true };
        record.dragonPersistence[1].collectedRewards[30] = true;
        record.eggItems.Add(new AW_EggItem { eggID = 7, remainingTime = 3599, nestedSlot = 9, notified = true });
        record.activeQuests.Add(new AW_ActiveQuest { questID = 5, difficulty = AW_Quest.QuestDifficulty.Hard, progress = 11, completed = true, aux = 3 });
        record.unlockedNests[9] = true;
        record.nestLevels[9] = 10;
        return record;
    }
}

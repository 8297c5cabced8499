using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>
/// Everything the game remembers about the player, stored whole under "SaveData". Every public field
/// is persisted in declaration order; keep the order and the names, stored files rely on them.
/// The operations live in the other parts of this class, by subject.
/// </summary>
public sealed partial class AW_SaveData : IDragonProgress
{
    public int currentDragonID = 1;
    public int crowns;
    public AW_DragonPersistence[] dragonPersistence = [];
    public List<AW_EggItem> eggItems = [];
    public List<bool> unlockedNests = [.. new bool[SaveLimits.NestCount]];
    public int[] nestLevels = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
    public string lastDate = "";
    public bool hasPlayed;
    public bool hasPurchasedMythicEgg;
    public bool hasPurchasedCrownsPack1;
    public bool hasPurchasedCrownsPack2;
    public bool hasPurchasedCrownsPack3;
    public bool hasPurchasedCrownsPack4;
    public bool hasPurchasedCrownsPack5;
    public bool hasPurchasedCrownsPack6;
    public int dailyRefreshRemainingTime = SaveLimits.ResetDailySeconds;
    public int freeOfferEgg1ID;
    public bool freeOfferEgg1Claimed;
    public int freeOfferEgg2ID;
    public bool freeOfferEgg2Claimed;
    public int freeOfferEgg3ID;
    public bool freeOfferEgg3Claimed;
    public int dailyOfferEgg1ID;
    public int dailyOfferEgg2ID;
    public int dailyOfferEgg3ID;
    public int adsWatched;
    public List<AW_ActiveQuest> activeQuests = [];
    public int questEggID;
    public int dailyBonusDay;
    public bool dailyBonusCollected;
    public int misteryEggs;
    public int gamesPlayed;
    public int eggsOpened;
    public int questsCompleted;
    public bool woodenChestFound;
    public bool ironChestFound;
    public bool goldenChestFound;
    public bool runicChetFound;
    public bool dragonHeartUsed;
    public bool giantMushroomUsed;
    public bool fairyDustUsed;
    public bool dragonSensesUsed;
    public bool dragonChilliUsed;
    public bool thunderCloudUsed;
    public bool sandsOfTimeUsed;
    public bool cosmicStarsUsed;
    public bool luckyCharmUsed;
    public bool curvedSpoonUsed;
    public bool videdaMountainsExplored;
    public bool pipelandExplored;
    public bool scalesRoadExplored;
    public bool arehmaDesertExplored;
    public bool dragoniteMinesExplored;
    public bool coralReefExplored;
    public bool windValleyExplored;
    public bool canaryIslandsExplored;
    public bool hasWatchedRateUsPopup;
    public int stellarDonuts;
    public bool stellarDonut1Claimed;
    public bool stellarDonut2Claimed;
    public bool stellarDonut3Claimed;
    public int versionID;

    // Not persisted (private): who saves this record and where its catalogue, version and clock come from,
    // and the last stamp written as text.
    ISaveRecordHost? host;
    DateTime lastDateStamp;
    string? lastDateText;

    internal ISaveRecordHost Host => host ??= new DetachedSaveHost();

    /// <summary>Ties the record to the host that saves it and supplies its catalogue.</summary>
    public void AttachTo(ISaveRecordHost recordHost) => host = recordHost;

    /// <summary>A record in its starting state (<see cref="Reset"/>) for <paramref name="recordHost"/>.</summary>
    public static AW_SaveData CreateStarting(ISaveRecordHost recordHost)
    {
        var record = new AW_SaveData();
        record.AttachTo(recordHost);
        record.Reset();
        return record;
    }

    /// <summary>
    /// A record with the starting structure and no drawn content: the base a decoded copy is read into,
    /// so that a field the copy lacks is empty rather than left over from an earlier read.
    /// </summary>
    public static AW_SaveData CreateBlank(ISaveRecordHost recordHost)
    {
        var record = new AW_SaveData();
        record.AttachTo(recordHost);
        record.dragonPersistence = NewDragonArray(recordHost.catalogue.DragonCount);
        record.unlockedNests[0] = true;
        record.crowns = 0;
        record.versionID = recordHost.versionID;
        return record;
    }

    static AW_DragonPersistence[] NewDragonArray(int count)
    {
        var array = new AW_DragonPersistence[count];
        for (int i = 0; i < count; i++)
        {
            array[i] = new AW_DragonPersistence();
        }

        if (count > 0)
        {
            array[0].dragonShards = 1;
        }

        return array;
    }
}

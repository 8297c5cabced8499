using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save;

/// <summary>The integrity steps run after every load and save, and the repair of a damaged record.</summary>
public sealed partial class AW_SaveData
{
    const string Step1 = PersistenceLog.Prefix + " 1) Checking integrity of game version...";
    const string Step2 = PersistenceLog.Prefix + " 2) Checking integrity of dragon array...";
    const string Step3 = PersistenceLog.Prefix + " 3) Checking integrity of stellar donuts...";
    const string Step4 = PersistenceLog.Prefix + " 4) Checking integrity of crowns...";
    const string Step5 = PersistenceLog.Prefix + " 5) Checking integrity of nests...";

    /// <summary>
    /// Puts a record read from a file or the cloud back into the shape the game relies on (<see cref="SaveRecordRepair"/>);
    /// returns how many repairs were made.
    /// </summary>
    public int RepairDamagedFields() => SaveRecordRepair.Repair(this, Host.catalogue);

    /// <summary>The five repairs run after every load and save.</summary>
    public void CheckIntegrity()
    {
        Log.Info(Step1);
        CheckGameVersion();
        Log.Info(Step2);
        CheckNewDragonsAndResizeSaveDataDragonsArray();
        Log.Info(Step3);
        CheckIfSurpassingStellarDonutsCap();
        Log.Info(Step4);
        CheckIfSurpassingCrownsCap();
        Log.Info(Step5);
        CheckNestsIntegrity();
    }

    /// <summary>A record from an older game version gets every first-purchase double reward back.</summary>
    public void CheckGameVersion()
    {
        int running = Host.versionID;
        if (versionID < running)
        {
            versionID = running;
            ResetX2Purchases();
        }
    }

    /// <summary>Dragons added to the catalogue since the record was written get fresh, unowned entries.</summary>
    public void CheckNewDragonsAndResizeSaveDataDragonsArray()
    {
        int count = Host.catalogue.DragonCount;
        if (dragonPersistence.Length >= count)
        {
            return;
        }

        int old = dragonPersistence.Length;
        Array.Resize(ref dragonPersistence, count);
        for (int i = old; i < count; i++)
        {
            dragonPersistence[i] = new AW_DragonPersistence();
        }
    }

    /// <summary>The starting state: the first dragon, 100 crowns, nest 0 open, fresh offers and quests.</summary>
    public void Reset()
    {
        var h = Host;
        currentDragonID = 1;
        crowns = 100;
        dragonPersistence = NewDragonArray(h.catalogue.DragonCount);
        if (unlockedNests is not { Count: SaveLimits.NestCount })
        {
            unlockedNests = [.. new bool[SaveLimits.NestCount]];
        }

        for (int i = 0; i < SaveLimits.NestCount; i++)
        {
            unlockedNests[i] = i == 0;
        }

        nestLevels = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        DailyContent.RefreshFreeEggOffers(this, h.catalogue, h.random);
        DailyContent.RefreshDailyEggOffers(this, h.catalogue, h.random);
        dailyBonusDay = 0;
        dailyBonusCollected = false;
        DailyContent.GenerateNewQuests(this, h.catalogue, h.random);
        adsWatched = 0;
        (eggItems ??= []).Clear();
        UpdateLastDate();
        hasPlayed = false;
        ResetX2Purchases();
        misteryEggs = 0;
        gamesPlayed = 0;
        eggsOpened = 0;
        questsCompleted = 0;
        woodenChestFound = ironChestFound = goldenChestFound = runicChetFound = false;
        dragonHeartUsed = giantMushroomUsed = fairyDustUsed = dragonSensesUsed = dragonChilliUsed = false;
        thunderCloudUsed = sandsOfTimeUsed = cosmicStarsUsed = luckyCharmUsed = curvedSpoonUsed = false;
        videdaMountainsExplored = pipelandExplored = scalesRoadExplored = arehmaDesertExplored = false;
        dragoniteMinesExplored = coralReefExplored = windValleyExplored = canaryIslandsExplored = false;
        hasWatchedRateUsPopup = false;
        stellarDonut1Claimed = stellarDonut2Claimed = stellarDonut3Claimed = false;
        stellarDonuts = 0;
        dailyRefreshRemainingTime = SaveLimits.ResetDailySeconds;
        versionID = h.versionID;
    }
}

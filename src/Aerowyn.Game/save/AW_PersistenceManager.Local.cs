using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Save;

/// <summary>The local save file: loading and saving it, the current dragon, and resetting the record.</summary>
public sealed partial class AW_PersistenceManager
{
    const string LoadingLine = PersistenceLog.Prefix + "  Loading LOCAL data...";
    const string LoadedLine = PersistenceLog.Prefix + "  Loaded LOCAL data!";
    const string NoKeyLine = PersistenceLog.NewSavePrefix + " NO KEY FOUNDED! Creating new SAVE!";
    const string SavedLine = PersistenceLog.Prefix + " LOCAL data saved!";

    bool localLoadDone;

    /// <summary>True once boot found a stored record and loaded it; false while the live record is the starting one.</summary>
    public bool loadedStoredRecord { get; private set; }

    /// <summary>Whether the last local save reached the disk (a failed one is not followed by a cloud write).</summary>
    public bool lastLocalSaveSucceeded { get; private set; } = true;

    /// <summary>Loads the stored record at boot, or keeps the starting record when there is none (or it cannot be read).</summary>
    public void LoadLocalSaveData()
    {
        if (localLoadDone)
        {
            // A second load would throw away everything played since the first.
            Log.Warning($"{PersistenceLog.Prefix}The local save was already loaded; it is not loaded again.");
            return;
        }

        localLoadDone = true;
        var store = saveStore!;
        if (store.KeyExists(SaveKey))
        {
            Log.Info(LoadingLine);
            var result = store.LoadInto(SaveKey, saveData);
            if (result.Ok)
            {
                if (result.Status == SaveStatus.RestoredFromBackup)
                {
                    Log.Warning($"{PersistenceLog.Prefix}The save file was damaged; the previous good copy was loaded.");
                }

                loadedStoredRecord = true;
                saveData.RepairDamagedFields();
                saveData.CheckIntegrity();
                LoadCurrentDragon();
                Clock.Clear();
                LoadTimers();
                Log.Info(LoadedLine);
                return;
            }

            Log.Error($"{PersistenceLog.Prefix}The stored record could not be loaded ({result.Message}); a new record is started.");
        }
        else if (store.LoadInto(SaveKey, saveData) is { Status: SaveStatus.Corrupt or SaveStatus.IoError } unreadable)
        {
            Log.Error($"{PersistenceLog.Prefix}The save file could not be read ({unreadable.Message}); a new record is started and the file is kept aside.");
            if (store.KeptAsidePath is { } aside)
            {
                Runtime.Game.Notices.Post(SaveNotices.KeptAside(aside));
            }
        }
        else
        {
            Log.Info(NoKeyLine);
        }
    }

    /// <summary>Writes the local file, then the cloud copy (which is skipped in boot and during runs).</summary>
    public void SaveGame()
    {
        SaveLocalData();
        SaveCloudData();
    }

    /// <summary>Stamps the record, writes it, repairs it, and brings the current dragon and the clocks up to date.</summary>
    public void SaveLocalData()
    {
        if (!localLoadDone)
        {
            // Writing the starting record now would replace a stored one nobody has read yet.
            lastLocalSaveSucceeded = false;
            Log.Warning($"{PersistenceLog.Prefix} LOCAL data was NOT saved: the stored record has not been loaded yet");
            return;
        }

        saveData.UpdateLastDate();
        var result = saveStore!.Save(SaveKey, saveData, SaveDataJson.Default.AW_SaveData);
        lastLocalSaveSucceeded = result.Ok;
        saveData.CheckIntegrity();
        LoadCurrentDragon();
        LoadTimers();
        if (result.Ok)
        {
            Log.Info(SavedLine);
        }
        else
        {
            Log.Warning($"{PersistenceLog.Prefix} LOCAL data was NOT saved: {result.Message}");
            string folder = saveStore is FileSaveStore file ? Path.GetDirectoryName(file.MainPath)! : Runtime.Paths.DataDir;
            Runtime.Game.Notices.Post(SaveNotices.Blocked(folder));
        }
    }

    /// <summary>Waits until every save is on the physical disk (quitting, signing out, the cloud copy); false, logged, when it is not.</summary>
    public bool WaitUntilSavedToDisk()
    {
        var result = saveStore!.WaitUntilDurable();
        if (!result.Ok)
        {
            Log.Warning($"{PersistenceLog.Prefix} LOCAL data is NOT safely on the disk: {result.Message}");
        }

        return result.Ok;
    }

    /// <summary>Hands the selected dragon to the run; an id outside the catalogue falls back to the first dragon.</summary>
    public void LoadCurrentDragon()
    {
        var dragons = catalogue.dragons;
        if (dragons.Count == 0)
        {
            return;
        }

        int id = sessionDragonID > 0 ? sessionDragonID : saveData.currentDragonID;
        if (id > dragons.Count || id < 1)
        {
            Log.Info("DRAGON ID > DRAGON COUNT -> Dragon ID will be zero.");
            Flow.SetCurrentDragon(dragons[0]);
            return;
        }

        Flow.SetCurrentDragon(Data.DragonLookups.GetDragon(dragons, id));
    }

    /// <summary>Puts the live record into its starting state; does not save.</summary>
    public void ResetSaveData() => saveData.Reset();

    /// <summary>Every dragon at level 10; does not save.</summary>
    public void UnlockAllDragons() => saveData.UnlockAllDragons();
}

using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Save;

/// <summary>The cloud copy: the boot synchronisation, the comparison with the local record, and mirroring the local file.</summary>
public sealed partial class AW_PersistenceManager
{
    public const string CloudKey = "My_Saved_Game";

    const string P = PersistenceLog.Prefix;

    bool bootDecisionMade;
    string? guardedCloudValue;
    bool guardedCloudKept;

    public enum CloudSaveDataStatus
    {
        Default = 0,
        Connecting = 1,
        Error = 2,
        Empty = 3,
        Openned = 4,
    }

    /// <summary>What the cloud save screen shows: connecting, failed, no copy, or a copy read into <see cref="cloudSaveData"/>.</summary>
    public CloudSaveDataStatus cloudSaveDataStatus { get; set; }

    /// <summary>True once this run of the game has compared the cloud copy with the local record.</summary>
    public bool cloudCompared { get; private set; }

    /// <summary>True while <see cref="cloudSaveData"/> holds a record actually read from a cloud value.</summary>
    public bool cloudRecordDecoded { get; private set; }

    /// <summary>Starts the boot synchronisation; its end decides between the cloud copy and the local record.</summary>
    public void StartCloudSynchronization()
    {
        cloudSaveDataStatus = CloudSaveDataStatus.Connecting;
        if (cloudStore is null)
        {
            OnSynchronizeComplete(false);
            return;
        }

        cloudStore.Synchronize();
    }

    public void OnSynchronizeComplete(bool result)
    {
        Log.Info(P + "Synchronized complete! Result = " + (result ? "True" : "False"));
        if (Flow.gameState != GameState.Boot || bootDecisionMade)
        {
            return;
        }

        bootDecisionMade = true;
        if (result)
        {
            LoadNEWCloudSaveData();
            Achievements.SignIn();
            return;
        }

        cloudSaveDataStatus = CloudSaveDataStatus.Error;
        Log.Info(P + "Synchronized failed - due to login cancel or network error....");
        OnBootDecisionMade?.Invoke();
    }

    /// <summary>
    /// Reads the cloud copy in memory and lets it replace the local record when it holds more progress
    /// (or when there was no local record at all). The local file is written only when the cloud wins.
    /// </summary>
    public void LoadNEWCloudSaveData()
    {
        if (!localLoadDone)
        {
            // The comparison needs the stored record, and the file must be read before anything may replace it.
            LoadLocalSaveData();
        }

        var cloud = DecodeCloudValue(cloudStore?.GetString(CloudKey), log: true);
        cloudCompared = true;
        if (cloud is null)
        {
            cloudSaveDataStatus = CloudSaveDataStatus.Empty;
        }
        else
        {
            cloudSaveData = cloud;
            cloudRecordDecoded = true;
            cloudSaveDataStatus = CloudSaveDataStatus.Openned;
            bool cloudWins = IsCloudSaveBetter();
            if (!loadedStoredRecord && !cloudWins)
            {
                Log.Info(P + " There was no local record; the cloud copy is taken.");
                cloudWins = true;
            }

            if (cloudWins && OverrideLocalSaveWithCloud())
            {
                Log.Info(P + " NEW CLOUD WAS BETTER -> Local Data was overwritten with NEW CLOUD data");
            }
            else
            {
                Log.Info(P + " LOCAL WAS BETTER -> Local Data was NOT overwritten");
            }
        }

        OnBootDecisionMade?.Invoke();
    }

    public bool IsCloudSaveBetter() => CloudComparison.IsCloudBetter(cloudSaveData, saveData);

    /// <summary>
    /// Makes the cloud record the live one: written as the local file, loaded into the live record,
    /// its time away applied, then saved. Refused (false) unless a cloud value was actually read.
    /// </summary>
    public bool OverrideLocalSaveWithCloud()
    {
        if (!cloudRecordDecoded)
        {
            Log.Warning(P + " No cloud record has been read; the local record was kept.");
            return false;
        }

        var written = saveStore!.Save(SaveKey, cloudSaveData, SaveDataJson.Default.AW_SaveData);
        var loaded = written.Ok ? saveStore.LoadInto(SaveKey, saveData) : written;
        if (!loaded.Ok)
        {
            Log.Warning($"{P} The cloud record could not be made the local one ({loaded.Message}); the local record was kept.");
            return false;
        }

        saveData.RepairDamagedFields();
        saveData.CheckIntegrity();
        loadedStoredRecord = true;
        Clock.Clear();
        LoadTimers();
        SaveLocalData();
        SaveCloudData();
        return true;
    }

    /// <summary>
    /// Mirrors the local file to the cloud, except in boot and during runs, after a failed local save, or over an
    /// unseen better copy; a copy that does not read back as a record is never sent. True when a copy went up.
    /// </summary>
    public bool SaveCloudData()
    {
        if (Flow.gameState is GameState.Boot or GameState.Gameplay or GameState.Revived)
        {
            Log.Info(P + " CLOUD data was NOT saved due to being in BOOT or in GAMEPLAY/REVIVED");
            return false;
        }

        if (cloudStore is null || !lastLocalSaveSucceeded)
        {
            Log.Warning(P + " CLOUD data was NOT saved: " + (cloudStore is null ? "there is no cloud store" : "the local save failed"));
            return false;
        }

        if (!cloudCompared && WouldOverwriteUncomparedCloudCopy())
        {
            Log.Warning(P + " CLOUD data was NOT saved: the cloud copy has not been compared with this record yet");
            return false;
        }

        // The cloud gets only a copy that is safely on this disk.
        if (!WaitUntilSavedToDisk())
        {
            Log.Warning(P + " CLOUD data was NOT saved: the local save is not on the disk");
            return false;
        }

        byte[]? bytes = saveStore!.ReadRawBytes();
        if (bytes is null)
        {
            Log.Warning(P + " CLOUD data was NOT saved: there is no save file");
            return false;
        }

        var mirror = AW_SaveData.CreateBlank(this);
        if (!saveStore.DecodeInto(bytes, SaveKey, mirror).Ok)
        {
            Log.Warning(P + " CLOUD data was NOT saved: the save file does not read back as a record");
            return false;
        }

        string value = Convert.ToBase64String(bytes);
        cloudStore.SetString(CloudKey, value);

        // Our own copy is never one to protect from the next write.
        guardedCloudValue = value;
        guardedCloudKept = false;
        mirror.RepairDamagedFields();
        mirror.CheckIntegrity();
        cloudSaveData = mirror;
        cloudRecordDecoded = true;
        cloudSaveDataStatus = CloudSaveDataStatus.Openned;
        if (!cloudStore.IsAvailable)
        {
            Log.Info(P + " The cloud is unreachable; the copy goes up when it is back.");
        }

        Log.Info(P + " CLOUD data saved!");
        return true;
    }

    /// <summary>
    /// Reads the cloud value into <see cref="cloudSaveData"/> for the cloud save screen, comparing and
    /// replacing nothing; false (and no record to retrieve) when there is none or it cannot be read.
    /// </summary>
    public bool ReadCloudCopy()
    {
        var cloud = DecodeCloudValue(cloudStore?.GetString(CloudKey), log: true);
        cloudRecordDecoded = cloud is not null;
        cloudSaveDataStatus = cloud is null ? CloudSaveDataStatus.Empty : CloudSaveDataStatus.Openned;
        if (cloud is not null)
        {
            cloudSaveData = cloud;
        }

        return cloud is not null;
    }

    public void RemoveCloudData()
    {
        if (cloudStore is not { IsAvailable: true })
        {
            return;
        }

        cloudStore.DeleteKey(CloudKey);
        cloudSaveDataStatus = CloudSaveDataStatus.Empty;
        cloudRecordDecoded = false;
        Log.Info(P + " Cloud data was removed!");
    }

    /// <summary>
    /// Before this run has compared the copies, a write must not replace a cloud copy that holds more
    /// progress, and a starting record must not replace any readable cloud copy.
    /// </summary>
    bool WouldOverwriteUncomparedCloudCopy()
    {
        string? value = cloudStore!.GetString(CloudKey);
        if (value == guardedCloudValue && value is not null)
        {
            return guardedCloudKept;
        }

        var cloud = DecodeCloudValue(value, log: false);
        guardedCloudValue = value;
        guardedCloudKept = cloud is not null && (!loadedStoredRecord || CloudComparison.IsCloudBetter(cloud, saveData, log: false));
        return guardedCloudKept;
    }

    /// <summary>The record a cloud value holds, or null (logged at boot) when it is missing, empty, not Base64 or not a record.</summary>
    AW_SaveData? DecodeCloudValue(string? value, bool log) => CloudValueReader.Read(value, saveStore!, this, log);
}

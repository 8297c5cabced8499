using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Save;

/// <summary>
/// Owns the live save record: reads and writes it, runs its clocks and the daily refresh, takes every
/// quest progress report, and keeps the cloud copy (the other parts of this class, by subject).
/// Its links are set before it is added (object initialiser) or found on the runtime when it wakes; the save
/// and cloud stores are required there. It tells the flow what boot decided through <see cref="OnBootDecisionMade"/>.
/// </summary>
public sealed partial class AW_PersistenceManager : SingletonBehaviour<AW_PersistenceManager>, ISaveRecordHost
{
    public const string SaveKey = "SaveData";

    CloudSyncListener? cloudSync;
    ICloudStore? cloud;
    bool quitHooked;

    /// <summary>The live record every screen reads and writes.</summary>
    public AW_SaveData saveData { get; private set; } = new();

    /// <summary>The record last read from or written to the cloud; never the live one.</summary>
    public AW_SaveData cloudSaveData { get; private set; } = new();

    public ISaveStore? saveStore { get; set; }

    /// <summary>The cloud store whose synchronisations this manager listens to (swapping it moves the subscription).</summary>
    public ICloudStore? cloudStore
    {
        get => cloud;
        set
        {
            cloud = value;
            if (GameObject is not null && IsActiveAndEnabled)
            {
                Subscribe(value);
            }
        }
    }

    public IPersistenceFlow? flow { get; set; }

    /// <summary>With developer aids: the dragon flown this session, owned for it, whatever the record says; the record is not changed.</summary>
    public int sessionDragonID { get; set; }

    public IAchievementReporter? achievements { get; set; }

    public SaveCatalogue? saveCatalogue { get; set; }

    /// <summary>The real-time account the clocks run on (the runtime's wall clock unless set).</summary>
    public SaveClock? clock { get; set; }

    public IReadOnlyList<AW_Egg> dailyEggs => catalogue.dailyEggs;

    public IReadOnlyList<AW_Quest> quests => catalogue.quests;

    public AW_ProgressTree? progressTree => catalogue.progressTree;

    /// <summary>Raised after the daily content was renewed (the store redraws its offers).</summary>
    public event Action? DailyRefreshed;

    /// <summary>
    /// Raised once, when boot has settled between the local record and the cloud copy (or the cloud could not
    /// be reached): the flow goes on to the title, which saves on the way.
    /// </summary>
    public event Action? OnBootDecisionMade;

    public SaveCatalogue catalogue => saveCatalogue ?? Runtime.Game.SaveCatalogue;

    int ISaveRecordHost.versionID => Flow.versionID;

    RandomService ISaveRecordHost.random => Random;

    IPersistenceFlow Flow => flow ??= new StandalonePersistenceFlow { persistence = this };

    IAchievementReporter Achievements => achievements ?? LoggedAchievements.Instance;

    protected override void OnAwake()
    {
        var services = Runtime.Services;
        // Optional: the game manager registers the flow (tools and tests run without one), and achievements fall back to the log.
        flow ??= services.TryGet<IPersistenceFlow>();
        achievements ??= services.TryGet<IAchievementReporter>();
        saveStore ??= services.Get<ISaveStore>();
        cloudStore ??= services.Get<ICloudStore>();
        clock ??= new SaveClock(Runtime.WallClock);
        if (flow is StandalonePersistenceFlow { persistence: null } standalone)
        {
            standalone.persistence = this;
        }

        foreach (string problem in catalogue.Problems())
        {
            Engine.Diagnostics.Log.Error($"{PersistenceLog.Prefix}The save content is incomplete: {problem}.");
        }

        saveData = AW_SaveData.CreateStarting(this);
        cloudSaveData = AW_SaveData.CreateBlank(this);
        if (Runtime.Game.HasContent)
        {
            Runtime.Game.Database.dragonProgress = saveData;
        }

        Runtime.Quitting += SaveOnClose;
        quitHooked = true;
    }

    protected override void OnEnable() => Subscribe(cloudStore);

    protected override void OnDisable() => Subscribe(null);

    protected override void OnDestroyed()
    {
        // Signing out rebuilds the managers: what this one saved is on the disk before the next one starts.
        WaitUntilSavedToDisk();
        Subscribe(null);
        if (quitHooked)
        {
            Runtime.Quitting -= SaveOnClose;
        }

        if (Runtime.Game.HasContent && ReferenceEquals(Runtime.Game.Database.dragonProgress, saveData))
        {
            Runtime.Game.Database.dragonProgress = null!;
        }
    }

    protected override void Update() => UpdateClocks();

    DateTime ISaveRecordHost.StampFor(AW_SaveData record) =>
        ReferenceEquals(record, saveData) ? Clock.CountedUntil : Runtime.WallClock.Now;

    void ISaveRecordHost.SaveRecord(AW_SaveData record)
    {
        if (ReferenceEquals(record, saveData))
        {
            SaveLocalData();
            SaveCloudData();
        }
    }

    void ISaveRecordHost.ReportQuestProgress(AW_SaveData record, AW_Quest.QuestType type, int aux, int amount)
    {
        if (ReferenceEquals(record, saveData))
        {
            UpdateQuestsProgressByType(type, aux, amount);
        }
    }

    void ISaveRecordHost.UnlockAchievement(string achievementID) => Achievements.UnlockAchievement(achievementID);

    SaveClock Clock => clock ??= new SaveClock(Runtime.WallClock);

    void Subscribe(ICloudStore? store) => (cloudSync ??= new CloudSyncListener(OnSynchronizeComplete)).Follow(store);

    // Closing the window saves like a screen change does, and the game ends only once that is on the disk.
    void SaveOnClose()
    {
        if (localLoadDone)
        {
            SaveGame();
        }

        WaitUntilSavedToDisk();
    }
}

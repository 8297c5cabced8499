using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// A persistence manager on a headless runtime with a hand-driven wall clock, the real encrypted save
/// file in a temporary profile, an in-memory cloud and the standalone game flow.
/// </summary>
public sealed class PersistenceFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    readonly bool ownsProfile;
    GameObject? holder;

    public PersistenceFixture(string? profile = null, MemoryCloudStore? cloud = null, ManualWallClock? clock = null, IRandomSource? random = null)
    {
        ownsProfile = profile is null;
        Profile = profile ?? Path.Combine(Path.GetTempPath(), "aerowyn-save-" + Guid.NewGuid().ToString("N"));
        Clock = clock ?? new ManualWallClock(Start);
        Cloud = cloud ?? new MemoryCloudStore();
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 7, Paths = AppPaths.UnderProfile(Profile), WallClock = Clock });
        if (random is not null)
        {
            Runtime.Random.Source = random;
        }

        Store = NewStore(Profile, Files);
        Start_();
    }

    public string Profile { get; }

    public ManualWallClock Clock { get; }

    public MemoryCloudStore Cloud { get; }

    public Runtime Runtime { get; }

    public FileSaveStore Store { get; private set; }

    public StandalonePersistenceFlow Flow { get; private set; } = null!;

    public RecordingAchievements Achievements { get; private set; } = null!;

    public AW_PersistenceManager Manager { get; private set; } = null!;

    public AW_SaveData Save => Manager.saveData;

    public string SaveFile => Store.MainPath;

    /// <summary>The file calls of the fixture's store: tests watch them or make the disk refuse.</summary>
    public ScriptedFileCalls Files { get; private set; } = new();

    /// <summary>
    /// One PBKDF2 round: the tests exercise the format, not the key stretching. Flushed only when the game
    /// waits for it (quitting, the cloud copy), so what the disk holds at each step is known.
    /// </summary>
    public static FileSaveStore NewStore(string profile, ScriptedFileCalls? files = null) =>
        new(Path.Combine(profile, "data"), "TestPassword1234", new SaveStoreOptions { KeyDerivationIterations = 1, FlushInBackground = false, Files = files ?? new ScriptedFileCalls() });

    /// <summary>Closes this game and starts it again on the same files (the time on the clock goes on).</summary>
    public void Restart()
    {
        holder?.DestroyImmediate();
        Files = new ScriptedFileCalls();
        Store = NewStore(Profile, Files);
        Start_();
    }

    /// <summary>Boot: load the local file, synchronise, and let the cloud decision run.</summary>
    public void Boot(bool syncSucceeds = true)
    {
        Manager.LoadLocalSaveData();
        Manager.StartCloudSynchronization();
        Cloud.Complete(syncSucceeds);
    }

    /// <summary>Enters a state the way a saving screen change does.</summary>
    public void Enter(GameState state)
    {
        Flow.gameState = state;
        Manager.SaveGame();
    }

    public void Advance(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Manager.UpdateClocks();
    }

    public byte[] FileBytes() => File.ReadAllBytes(SaveFile);

    public void Dispose()
    {
        holder?.DestroyImmediate();
        if (ownsProfile)
        {
            try
            {
                Directory.Delete(Profile, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    void Start_()
    {
        Flow = new StandalonePersistenceFlow();
        Achievements = new RecordingAchievements();
        holder = Runtime.RootScene.CreateObject("Persistence");
        Manager = holder.AddComponent(new AW_PersistenceManager
        {
            saveStore = Store,
            cloudStore = Cloud,
            flow = Flow,
            achievements = Achievements,
            saveCatalogue = TestCatalogue.Create(),
        });
    }
}

using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The whole game booted headless on a fresh profile of its own (its sound cache included), up to a
/// still title screen. The sound bank is rendered once per test process and handed to every boot.
/// </summary>
public sealed class GameBoot : IDisposable
{
    const string Empty = "__test_empty";

    readonly string profile;
    readonly bool ownsProfile;

    /// <param name="profile">A profile folder to boot from and leave in place (a restart); a fresh one otherwise.</param>
    public GameBoot(Action<Runtime>? beforeStart = null, string? gotoState = null, bool sampleSave = false, string? profile = null)
    {
        ownsProfile = profile is null;
        this.profile = profile ?? NewProfile();
        var paths = new AppPaths(Path.Combine(this.profile, "data"), Path.Combine(this.profile, "config"), Path.Combine(this.profile, "state"), Path.Combine(this.profile, "cache"), Path.Combine(this.profile, "pictures"));
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 11, Paths = paths, DeveloperMode = gotoState is not null || sampleSave });
        Input = new ManualInputSource();
        Runtime.Input.Source = Input;
        Host = new HeadlessHost(Runtime);
        Runtime.Services.Set(RenderedBank.ForOneGame());
        beforeStart?.Invoke(Runtime);
        GameEntry.Start(Runtime, new GameLaunch { GotoState = gotoState, SampleSave = sampleSave });
        Runtime.Scenes.Register(Empty, _ => { });
        Assert.True(Host.StepUntil(() => Manager?.gameState == GameState.Title && IsStill, maxFrames: 60 * 60), "The boot did not reach a still title.");

        // The pictures the title did not need are painted behind it, in real time; a frame later this game has them.
        Runtime.Game.Art.PaintRest().Wait();
        Assert.True(Host.StepUntil(() => Runtime.Game.ArtComplete, maxFrames: 10), "The pictures behind the title did not arrive.");
    }

    public Runtime Runtime { get; }

    public string Profile => profile;

    public HeadlessHost Host { get; }

    public ManualInputSource Input { get; }

    /// <summary>The game manager, or null before the manager scene exists.</summary>
    public AW_GameManager? Manager => AW_GameManager.instanceOrNull;

    public AW_GameMode Mode => AW_GameMode.instance;

    public Aerowyn.Game.Save.AW_SaveData Save => Aerowyn.Game.Save.AW_PersistenceManager.instance.saveData;

    /// <summary>The record as the save file holds it now.</summary>
    public Aerowyn.Game.Save.AW_SaveData Stored()
    {
        var record = new Aerowyn.Game.Save.AW_SaveData();
        var persistence = Aerowyn.Game.Save.AW_PersistenceManager.instance;
        Assert.True(persistence.saveStore!.LoadInto(Aerowyn.Game.Save.AW_PersistenceManager.SaveKey, record).Ok, "The save file could not be read.");
        return record;
    }

    /// <summary>No state change or cover running.</summary>
    public bool IsStill => Manager is { isChangingState: false } && AW_TransitionManager.instanceOrNull is { isCrossFading: false };

    public IEnumerable<string> LoadedScenes => Runtime.Scenes.LoadedScenes.Select(s => s.Name);

    /// <summary>Runs frames until the state and cover are still again.</summary>
    public void Settle() => Assert.True(Host.StepUntil(() => IsStill, maxFrames: 600), "The screen change did not end.");

    public void Dispose()
    {
        // Unloading everything destroys the singletons, so the next boot makes its own.
        Runtime.Scenes.LoadNow(Empty, Engine.Scenes.LoadSceneMode.Single);
        if (ownsProfile)
        {
            DeleteProfile(profile);
        }
    }

    public static string NewProfile() => Path.Combine(Path.GetTempPath(), "aerowyn-flow-" + Guid.NewGuid().ToString("N"));

    public static void DeleteProfile(string profile)
    {
        try
        {
            Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

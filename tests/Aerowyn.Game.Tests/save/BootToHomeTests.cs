/*
 * Boots the game's persistence against real files in a temporary folder and checks that progress
 * reaches the next boot and a second device. Boot builds a runtime, registers the save and cloud
 * stores, adds the manager and steps the host until the flow reaches the title. A test changes the
 * record, lets time pass for the cloud push, destroys the manager and boots again, so that
 * progress passes between boots through the files alone.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Configuration;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Tests.Save;

public sealed class BootToHomeTests : IDisposable
{
    /// <summary>
    /// A unique folder for each test instance, shared by the boots within a test so that the later
    /// one finds what the earlier one left; Dispose deletes it.
    /// </summary>
    readonly string profile = Path.Combine(Path.GetTempPath(), "aerowyn-boot-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(profile, recursive: true);

    /// <summary>Boots a game on the profile with the desktop save file and stand-in cloud, up to the title.</summary>
    (HeadlessHost Host, AW_PersistenceManager Manager, StandalonePersistenceFlow Flow) Boot(string device = "", string? sharedAccount = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 3, Paths = AppPaths.UnderProfile(Path.Combine(profile, device)) });
        var settings = PlatformSettings.Load(runtime.Paths.ConfigDir);
        runtime.Services.Set<ISaveStore>(new FileSaveStore(runtime.Paths.DataDir, SavePassword.Resolve(settings), clock: runtime.WallClock));
        // With a shared account, devices point at one account folder but keep their own data
        // folders, and the short latency means a push arrives only after time has been stepped.
        runtime.Services.Set<ICloudStore>(new LocalCloudStore(
            sharedAccount is null
                ? CloudStoreOptions.FromSettings(settings, runtime.Paths.DataDir)
                : new CloudStoreOptions { AccountDir = sharedAccount, DeviceDir = runtime.Paths.DataDir, LatencySeconds = 0.2 },
            PlatformCallbacks.For(runtime)));

        var flow = new StandalonePersistenceFlow();
        var manager = runtime.RootScene.CreateObject("Persistence").AddComponent(new AW_PersistenceManager { flow = flow, saveCatalogue = TestCatalogue.Create() });
        var host = new HeadlessHost(runtime);
        // The local record is loaded first, because the synchronisation compares the cloud copy
        // with it before the title is reached.
        manager.LoadLocalSaveData();
        manager.StartCloudSynchronization();
        Assert.True(host.StepUntil(() => flow.gameState == GameState.Title, maxFrames: 600));
        return (host, manager, flow);
    }

    [Fact]
    public void A_played_boot_title_home_is_loaded_by_the_next_boot_and_mirrored_to_the_cloud()
    {
        var (host, manager, flow) = Boot();
        flow.gameState = GameState.Home;
        manager.SaveGame();
        manager.saveData.AddCrowns(23);
        // Set directly on the field after the last AddCrowns, so it reaches the file only through
        // the save made on quitting.
        manager.saveData.dragonPersistence[5].dragonShards = 4;
        host.Runtime.RaiseQuitting(); // the window closes: saved like a screen change
        host.Advance(1.5);            // the cloud stand-in pushes to the account
        string account = ((LocalCloudStore)host.Runtime.Services.Get<ICloudStore>()).AccountPath;
        manager.GameObject.DestroyImmediate();

        var (_, second, secondFlow) = Boot();
        Assert.True(second.loadedStoredRecord);
        // The starting record has 100 crowns and one shard, so 100 + 23 = 123 and 1 + 4 = 5.
        Assert.Equal((123, 5), (second.saveData.crowns, second.saveData.GetTotalHatchedDragons()));
        Assert.Equal((1, GameState.Title), (secondFlow.titleCount, secondFlow.gameState));
        Assert.Contains(AW_PersistenceManager.CloudKey, File.ReadAllText(account), StringComparison.Ordinal);
        Assert.Equal(123, second.cloudSaveData.crowns);
        second.GameObject.DestroyImmediate();
    }

    [Fact]
    public void A_second_device_on_the_same_account_boots_into_the_first_devices_progress()
    {
        string account = Path.Combine(profile, "account");
        var (hostA, managerA, flowA) = Boot("deviceA", account);
        flowA.gameState = GameState.Home;
        // Set before AddCrowns, which saves and mirrors the whole record outside boot and runs; no
        // explicit save follows here.
        managerA.saveData.dragonPersistence[2].dragonShards = 3;
        managerA.saveData.AddCrowns(400);
        hostA.Advance(1);
        managerA.GameObject.DestroyImmediate();

        // This device has a data folder of its own with nothing saved in it, so the 1 + 3 shards
        // and 100 + 400 crowns must have come through the account.
        var (_, managerB, _) = Boot("deviceB", account);
        Assert.Equal((4, 500), (managerB.saveData.GetTotalHatchedDragons(), managerB.saveData.crowns));
        managerB.GameObject.DestroyImmediate();
    }
}

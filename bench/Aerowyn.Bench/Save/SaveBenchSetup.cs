/*
 * Builds a headless runtime whose persistence manager saves under a fresh temporary folder, fills
 * its record with eggs, shards and scores, saves once and then puts the flow in gameplay. InARun
 * does this with the game data that Catalogue makes up. The caller owns both results: it destroys
 * the manager's game object and deletes the profile folder when its measurements are done.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Bench.Save;

/// <summary>A persistence manager with the desktop save file in a temporary profile and a full-sized record, in a run.</summary>
static class SaveBenchSetup
{
    public static (AW_PersistenceManager Manager, string Profile) InARun(string? under = null)
    {
        string profile = Path.Combine(under ?? Path.GetTempPath(), "aerowyn-bench-save-" + Guid.NewGuid().ToString("N"));
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(profile) });
        var flow = new StandalonePersistenceFlow();
        var manager = runtime.RootScene.CreateObject("Persistence").AddComponent(new AW_PersistenceManager
        {
            flow = flow,
            saveStore = new FileSaveStore(runtime.Paths.DataDir, SavePassword.ShippedDefault),
            cloudStore = new LocalCloudStore(new CloudStoreOptions { AccountDir = Path.Combine(profile, "cloud"), DeviceDir = runtime.Paths.DataDir }, PlatformCallbacks.For(runtime)),
            saveCatalogue = Catalogue(),
        });
        manager.LoadLocalSaveData();
        flow.Title();
        var eggs = manager.catalogue.eggs;
        // The slot is set through eggItems[i], so this relies on each added egg landing at index
        // i. Eggs 0 to 9 take nests 0 to 9, and eggs 10 and 11 stay without one.
        for (int i = 0; i < 12; i++)
        {
            manager.saveData.AddEggWithoutSaving(eggs[i % eggs.Count]);
            manager.saveData.eggItems[i].nestedSlot = i < 10 ? i : AW_EggItem.NoNest;
        }

        for (int d = 1; d <= 30; d++)
        {
            manager.saveData.AddDragonShards(d, d);
            manager.saveData.SetDragonScore(d, d * 1000);
        }

        // The filled record is written before the state becomes Gameplay, so this first save stays
        // out of the callers' figures.
        manager.SaveGame();
        flow.gameState = GameState.Gameplay;
        return (manager, profile);
    }

    /// <summary>The shipped catalogue's size: 70 dragons, 17 eggs, 30 quests, a 31-row road.</summary>
    static SaveCatalogue Catalogue()
    {
        var dragons = Enumerable.Range(1, 70).Select(i => new AW_Dragon { id = i }).ToList();
        var eggs = Enumerable.Range(1, 17).Select(i => new AW_Egg { id = i, incubationTime = 1 + (i % 12) }).ToList();
        // The remainder spreads the quests over type values 0 to 18: quest 18 gets 18, quest 19
        // starts again at 0 and quest 30 gets 11.
        var quests = Enumerable.Range(1, 30).Select(i => new AW_Quest { id = i, type = (AW_Quest.QuestType)(i % 19), objectivesByDifficulty = [10, 20, 40] }).ToList();
        var tree = new AW_ProgressTree { TableListWithIndexLabels = [.. Enumerable.Range(0, 31).Select(i => new AW_ProgressReward { progress = i * 300 })] };
        return new SaveCatalogue(dragons, eggs, eggs.Take(13).ToList(), quests, tree);
    }
}

using Aerowyn.Engine.Core;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services.RateUs;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Settings.Cloud;
using Aerowyn.Game.Tutorials;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>Every scene name of the game with its builder; screens without their own work yet are placeholders.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.LoadingScreen, LoadingScreenScene.Build);
        scenes.Register(SceneNames.Boot, BootScene.Builder(runtime));
        scenes.Register(SceneNames.Home, HomeScene.Build);
        scenes.Register(SceneNames.Loading, _ => { });

        scenes.Register(SceneNames.Postgame, PlaceholderScreen.Builder("Run summary"));
        scenes.Register(SceneNames.DragonSelection, DragonSelectionScene.Build);
        scenes.Register(SceneNames.Nest, NestScene.Build);
        scenes.Register(SceneNames.EggOpening, PlaceholderScreen.Builder("Egg opening"));
        scenes.Register(SceneNames.Store, PlaceholderScreen.Builder("Store"));
        scenes.Register(SceneNames.Quests, PlaceholderScreen.Builder("Quests"));
        scenes.Register(SceneNames.Settings, SettingsScene.Build);
        scenes.Register(SceneNames.MisteryEggOpening, PlaceholderScreen.Builder("Mystery eggs", RevealMysteryEggs));
        scenes.Register(SceneNames.EggObtained, PlaceholderScreen.Builder("Egg obtained"));
        scenes.Register(SceneNames.Progression, ProgressionScene.Build);
        scenes.Register(SceneNames.RateUs, RateUsScene.Build);
        scenes.Register(SceneNames.DailyBonus, DailyBonusScene.Build);
        scenes.Register(SceneNames.EggSummary, PlaceholderScreen.Builder("Egg summary"));
        scenes.Register(SceneNames.HowToPlay, HowToPlayScene.Build);
        scenes.Register(SceneNames.HowToPlayPowerups, HowToPlayPowerupsScene.Build);
        scenes.Register(SceneNames.DonutObtained, PlaceholderScreen.Builder("Stellar donut"));
        scenes.Register(SceneNames.CloudSave, CloudSaveScene.Build);
    }

    /// <summary>Reveals every held mystery egg with the rarity draw and adds the eggs, so home can be reached.</summary>
    static void RevealMysteryEggs(PlaceholderScreen screen)
    {
        var save = AW_PersistenceManager.instance.saveData;
        var database = screen.Runtime.Game.Database;

        var names = new List<string>();
        while (save.misteryEggs > 0)
        {
            var egg = AW_EggManager.GetEggFromMisteryEgg(database, screen.Random);
            save.RemoveMisteryEgg();
            if (egg is null)
            {
                break;
            }

            save.AddEgg(egg);
            AW_GameMode.instance.eggObtainedIDs.Add(egg.id);
            names.Add(egg.name);
        }

        if (screen.detailLabel is not null)
        {
            screen.detailLabel.Text = names.Count == 0 ? "No mystery eggs are waiting." : "Revealed: " + string.Join(", ", names);
        }
    }
}

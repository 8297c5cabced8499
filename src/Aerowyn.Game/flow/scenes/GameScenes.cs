/*
 * Ties each scene name to the code that fills that scene, so the rest of the game can refer to
 * scenes by name. Registering hands over builders and builds no scene itself. Most entries are
 * plain build methods, while Boot also brings loading steps that run before its build.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Collection.Mystery;
using Aerowyn.Game.Collection.Opening;
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Collection.Rewards;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Services.RateUs;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Settings.Cloud;
using Aerowyn.Game.Tutorials;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>Every scene name of the game with its builder.</summary>
public static class GameScenes
{
    /// <summary>
    /// Call it before any scene is requested by name. A new scene needs its own line here as well
    /// as its name in SceneNames.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.LoadingScreen, LoadingScreenScene.Build);
        // Passes a SceneBuilder made for this runtime: the check of required services and the
        // loading steps sit in its delegate, so they wait until the scene is prepared.
        scenes.Register(SceneNames.Boot, BootScene.Builder(runtime));
        scenes.Register(SceneNames.Home, HomeScene.Build);
        // Registered with an empty builder, so the name is known but its scene starts with no
        // objects from here.
        scenes.Register(SceneNames.Loading, _ => { });

        scenes.Register(SceneNames.Postgame, Runui.PostgameScene.Build);
        scenes.Register(SceneNames.DragonSelection, DragonSelectionScene.Build);
        scenes.Register(SceneNames.Nest, NestScene.Build);
        scenes.Register(SceneNames.EggOpening, EggOpeningScene.Build);
        scenes.Register(SceneNames.Store, Store.StoreScene.Build);
        scenes.Register(SceneNames.Quests, QuestsScene.Build);
        scenes.Register(SceneNames.Settings, SettingsScene.Build);
        scenes.Register(SceneNames.MisteryEggOpening, MysteryEggScene.Build);
        scenes.Register(SceneNames.EggObtained, ObtainedScenes.BuildEggObtained);
        scenes.Register(SceneNames.Progression, ProgressionScene.Build);
        scenes.Register(SceneNames.RateUs, RateUsScene.Build);
        scenes.Register(SceneNames.DailyBonus, DailyBonusScene.Build);
        scenes.Register(SceneNames.EggSummary, EggSummaryScene.Build);
        scenes.Register(SceneNames.HowToPlay, HowToPlayScene.Build);
        scenes.Register(SceneNames.HowToPlayPowerups, HowToPlayPowerupsScene.Build);
        scenes.Register(SceneNames.DonutObtained, ObtainedScenes.BuildDonutObtained);
        scenes.Register(SceneNames.CloudSave, CloudSaveScene.Build);
    }
}

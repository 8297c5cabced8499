using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Services.Update;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>
/// The manager scene: prepared behind the loading bar (the catalogue and its pictures, and the sound bank
/// beside them), then the singletons in their fixed order. It stays loaded for the life of the game.
/// </summary>
public static class BootScene
{
    public static SceneBuilder Builder(Runtime runtime) => new(Build, () =>
    {
        RequiredServices.Check(runtime);
        return Prepare(runtime);
    });

    public static IEnumerable<float> Prepare(Runtime runtime)
    {
        // The pictures and the sounds come in side by side (both began with the process); the bar shows both.
        var sound = SoundBankLoader.Begin(runtime);
        foreach (float p in ContentBoot.Steps(runtime))
        {
            yield return (p * 0.6f) + ((sound?.Progress ?? 1f) * 0.4f);
        }

        foreach (float p in SoundBankLoader.Prepare(runtime))
        {
            yield return 0.6f + (p * 0.4f);
        }
    }

    public static void Build(Scene scene)
    {
        // Created in this order: whatever a later one wakes up to find already exists.
        Add<AW_AudioManager>(scene, "Audio Manager");
        Add<AW_VibrationManager>(scene, "Vibration Manager");
        Add<AW_GameServicesManager>(scene, "Game Services Manager");
        Add<AW_GameManager>(scene, "Game Manager");
        Add<AW_GameMode>(scene, "Game Mode");
        Add<AW_TransitionManager>(scene, "Transition Manager");
        Add<AW_PersistenceManager>(scene, "Persistence Manager");
        Add<AW_AdvertisingManager>(scene, "Advertising Manager");
        Add<Store.AW_PurchasesManager>(scene, "Purchases Manager");
        Add<AW_DragonManager>(scene, "Dragon Manager");
        Add<AW_EggManager>(scene, "Egg Manager");
        Add<AW_NotificationsManager>(scene, "Notifications Manager");
        Add<AW_ShareManager>(scene, "Share Manager");
        Add<AW_RateUsManager>(scene, "Rate Us Manager");
        Add<AW_AnalyticsManager>(scene, "Analytics Manager").GameObject.AddComponent<AW_AnalyticsStarter>();
        PleaseUpdateBuilder.Build(scene);
        AddFrameRateDisplay(scene);
    }

    /// <summary>The frame-rate display in the top corner, above everything, shown when the setting is on.</summary>
    static void AddFrameRateDisplay(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Frame Rate Canvas", RenderLayers.Developer);
        var label = UIFactory.Label(canvas.RectTransform, "Frame Rate", "", 40, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(300, 64), new Vector2(170, -50));
        label.ShadowColor = new ColorF(0, 0, 0, 0.6f);
        var counter = canvas.GameObject.AddComponent(new AW_FPSCounter { fpsCounterTMP = label });
        var manager = AW_GameManager.instance;
        manager.FPSCounter = counter;
        manager.UpdateFPSCounterStatus();
    }

    static T Add<T>(Scene scene, string name)
        where T : Component, new() => scene.CreateObject(name).AddComponent<T>();
}

using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Art;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Flow.Title;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>
/// The home scene: the course (sky, scenery and columns), the dragon's flight and its camera, the title and the
/// home menu, and the run's screens (HUD, pause, revive).
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        var mode = AW_GameMode.instance;

        var course = CourseSceneBuilder.Build(scene);

        // Home is up under the title before the dragons are all painted: the current one is painted now if need be,
        // and the rest of the pictures from now on, behind the title.
        if (mode.currentDragon is { } shown)
        {
            scene.Runtime.Game.Art.EnsureFor(scene.Runtime.Game.Database, shown);
        }

        ContentBoot.PaintRest(scene.Runtime);

        var front = Canvas.Create(scene, "Home Canvas", RenderLayers.Hud);
        var safe = Engine.UI.Layout.RectTransform.Create("Safe Area", front.RectTransform);
        safe.Stretch();
        front.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var title = TitleBuilder.Build(safe);
        var home = HomeMenuBuilder.Build(safe);

        var managers = scene.CreateObject("Home Managers");
        var uiManager = managers.AddComponent(new AW_UIManager { UITitle = title, UIHome = home, UIFlash = course.Flash });
        Runui.RunScreensBuilder.Build(scene, uiManager);
        var powerUps = managers.AddComponent<AW_PowerUpManager>();
        HomeDialogs.Attach(scene);
        FlightBuilder.Build(scene, uiManager, powerUps, home.RectTransform());
    }
}

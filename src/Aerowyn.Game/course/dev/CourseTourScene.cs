using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course.Dev;

/// <summary>
/// The course on its own: <c>--dev --scene Dev_Course [--world ID]</c> flies a stand-in dragon through the real row
/// of columns in front of the real scenery. Right and left change the world, up the theme, space lays a new row.
/// </summary>
public sealed class CourseTourScene : IDeveloperScene
{
    public string SceneName => "Dev_Course";

    public void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        ContentBoot.LoadNow(runtime);
        if (runtime.Services.TryGet<CourseTourRun>() is null)
        {
            runtime.Services.Set(new CourseTourRun());
        }

        // The tour runs without the manager scene: it brings the run's state, a starting save, the sound and the haptics itself.
        var managers = scene.CreateObject("Tour Managers");
        var mode = managers.AddComponent<AW_GameMode>();
        managers.AddComponent<AW_PersistenceManager>();
        managers.AddComponent<AW_AudioManager>();
        managers.AddComponent<AW_VibrationManager>();
        var db = runtime.Game.Database;
        // Optional: the launch record is there when the game was started from the command line.
        if (runtime.Services.TryGet<GameLaunch>()?.StartWorld is { } id && db.GetWorld(id) is { themes.Count: > 0 } world)
        {
            mode.currentWorld = world;
            mode.currentTheme = world.themes[0];
        }

        var course = CourseSceneBuilder.Build(scene);
        var flyerObject = scene.CreateObject("Tour Dragon");
        var flyer = flyerObject.AddComponent(new CourseTourFlyer { tiles = course.Tiles });
        if (mode.currentDragon?.dragonUp is { } look)
        {
            var picture = GameObject.Create("Picture", flyerObject.Transform);
            float scale = 1.2f / look.WorldSize.X;
            picture.Transform.LocalScale = new Vector3(scale, scale, 1);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = look;
            renderer.SortingOrder = CourseSorting.Dragon;
        }

        course.Tiles.dragonController = flyer;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<OrthographicCamera>();
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Follow = flyerObject.Transform;
        rig.FollowOffset = new Vector3(1f, 0, 0);
        rig.Damping = new Vector2(0.05f, 0.45f);
        scene.CreateObject("Tour").AddComponent(new CourseTourDirector { worlds = course.Worlds, tiles = course.Tiles, flyer = flyer });
        Log.Info("<b><color=cyan>COURSE ► </color></b>Course tour: right/left change the world, up the theme, space lays a new row.");
    }
}

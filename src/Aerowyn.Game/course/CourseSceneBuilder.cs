using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Runui;

namespace Aerowyn.Game.Course;

/// <summary>
/// Puts the course into a scene: the sky behind everything, the world manager with its scenery and weather, the
/// row of columns and the screen flash of rifts. The dragon and the camera are added by the scene beside it.
/// </summary>
public static class CourseSceneBuilder
{
    public static CourseScene Build(Scene scene)
    {
        var backdrop = Canvas.Create(scene, "Sky Canvas", RenderLayers.World);
        var sky = UIFactory.Panel(backdrop.RectTransform, "Sky", ColorF.White);
        sky.RectTransform.Stretch();
        sky.RaycastTarget = false;

        var worldObject = scene.CreateObject("World Manager");
        var worlds = worldObject.AddComponent(new AW_WorldManager { sky = sky });
        var course = scene.CreateObject("Course");
        var tiles = course.AddComponent<AW_TileManager>();
        course.AddComponent<Pickups.AW_LootParticlesSystem>();
        var flash = AW_UIFlash.Create(scene);
        return new CourseScene(worlds, tiles, flash);
    }
}

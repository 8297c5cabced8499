using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Course.Scenery;
using Aerowyn.Game.Course.Weather;
using Aerowyn.Game.Runui;

namespace Aerowyn.Game.Course;

/// <summary>
/// Puts the course into a scene: the sky behind everything, the world manager with its stars, mist, clouds, water
/// and bubbles, the contrast backdrop, the row of columns and the screen flash of rifts. The dragon and the camera
/// are added by the scene beside it.
/// </summary>
public static class CourseSceneBuilder
{
    public static CourseScene Build(Scene scene)
    {
        var pictures = CoursePictures.For(scene.Runtime);
        var backdrop = Canvas.Create(scene, "Sky Canvas", RenderLayers.World);
        var sky = UIFactory.Panel(backdrop.RectTransform, "Sky", ColorF.White);
        sky.RectTransform.Stretch();
        sky.RaycastTarget = false;

        var worldObject = scene.CreateObject("World Manager");
        var view = GameObject.Create("Sky", worldObject.Transform);
        view.AddComponent<ViewAnchor>();
        var stars = SkyParticles.Stars(view.Transform, pictures);
        var mistHolder = GameObject.Create("Mist", view.Transform);
        var mist = SkyParticles.Mist(mistHolder.Transform, pictures, behind: false);
        var mistBehindHolder = GameObject.Create("Mist Behind", view.Transform);
        var mistBehind = SkyParticles.Mist(mistBehindHolder.Transform, pictures, behind: true);
        var clouds = Clouds(view.Transform, pictures);
        var water = Water(view.Transform, pictures);
        var bubbles = SkyParticles.Bubbles(view.Transform, pictures).GameObject;
        var environment = GameObject.Create("Environment", worldObject.Transform);
        var worlds = worldObject.AddComponent(new AW_WorldManager
        {
            sky = sky,
            stars = stars.GameObject,
            starsPS = stars,
            mist = mist,
            mistBehind = mistBehind,
            cloudSystem = clouds,
            environmentParent = environment.Transform,
            waterEffect = water,
            bubblesEffect = bubbles,
        });

        AW_ClarityBackground.Create(scene, worlds);
        var course = scene.CreateObject("Course");
        var tiles = course.AddComponent<AW_TileManager>();
        Pickups.LootBuilder.Create(course.Transform, pictures);
        var flash = AW_UIFlash.Create(scene);
        return new CourseScene(worlds, tiles, flash);
    }

    static AW_CloudSystem Clouds(Transform view, CoursePictures pictures)
    {
        var go = GameObject.Create("Cloud System", view);
        return go.AddComponent(new AW_CloudSystem
        {
            defaultLocalPosition = Vector3.Zero,
            reverseLocalPosition = Vector3.Zero,
            lowLevelClouds = SkyParticles.Clouds(go.Transform, pictures, 0),
            midLevelClouds = SkyParticles.Clouds(go.Transform, pictures, 1),
            highLevelClouds = SkyParticles.Clouds(go.Transform, pictures, 2),
        });
    }

    /// <summary>Where the sea's surface strip stands: its crest near the foot of the view, or its surface overhead underwater.</summary>
    public const float WaterLevel = -5.6f, UnderwaterLevel = 5.7f;

    /// <summary>The sea's surface along the foot of the view, in front of the columns' feet.</summary>
    static GameObject Water(Transform view, CoursePictures pictures)
    {
        var go = GameObject.Create("Water", view);
        var layer = go.AddComponent(new SceneryLayer
        {
            sprite = pictures.WaterSurface,
            fillSprite = pictures.Pixel,
            ground = pictures.WaterColour,
            parallax = 0.35f,
            verticalParallax = 0.55f,
            edgeY = WaterLevel,
            order = CourseSorting.Weather - 30,
            stage = true,
        });
        layer.tint = ColorF.White.WithAlpha(0.85f);
        go.SetActive(false);
        return go;
    }
}

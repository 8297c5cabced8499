/*
 * Turns a theme's environment name into a tree of scenery layers under one root. The name selects
 * the painter, whose list of kinds decides which layers exist; for each kind the placement,
 * picture and tint are looked up and copied into a SceneryLayer. Weather is added to the same root
 * at the end, and the caller receives that root.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Art.Scenery;
using Aerowyn.Game.Course.Weather;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>Builds a theme's decoration behind the course: its environment's scenery strips in the theme's colours.</summary>
public static class EnvironmentBuilder
{
    public static GameObject Build(Transform parent, AW_Theme theme, AW_World world, CoursePictures pictures)
    {
        string environment = theme.environmentPrefab;
        var root = GameObject.Create(environment, parent);
        root.AddComponent<ViewAnchor>();
        var painter = SceneryPainters.For(environment);
        int i = 0;
        foreach (var kind in painter.Layers)
        {
            var place = EnvironmentPlans.Placement(environment, kind);
            var go = GameObject.Create(kind.ToString(), root.Transform);
            var layer = go.AddComponent<SceneryLayer>();
            layer.sprite = pictures.Scenery(environment, kind);
            layer.fillSprite = pictures.Pixel;
            layer.tint = SceneryTints.For(theme, kind);
            layer.ground = painter.Ground(kind);
            layer.parallax = place.parallax;
            layer.verticalParallax = place.verticalParallax;
            layer.edgeY = place.edgeY;
            layer.hanging = place.hanging;
            layer.order = place.order;
            // Shifts each layer 2.7 further than the one before (0, 2.7, 5.4), so their pictures
            // do not start in line.
            layer.offsetX = i++ * 2.7f;
        }

        EnvironmentWeather.Add(root, theme, world, pictures);
        return root;
    }
}

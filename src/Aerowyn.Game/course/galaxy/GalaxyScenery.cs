/*
 * Builds the space backdrop under a given root in one call: twelve galaxies handed to a manager
 * that chooses which appear, then three planets that move themselves. Placement is fixed here,
 * while the components draw the visible galaxies and the planets' looks at run time.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>The space world's sky: a field of far galaxies and a few planets gliding by, all held to the view.</summary>
public static class GalaxyScenery
{
    static readonly ColorF[] GalaxyColours = [ColorF.FromHex("#C77DFF"), ColorF.FromHex("#7FDBFF"), ColorF.FromHex("#FFB3C6"), ColorF.FromHex("#FFE29A")];
    static readonly ColorF[] PlanetColours = [ColorF.FromHex("#FF9E7A"), ColorF.FromHex("#7AD3FF"), ColorF.FromHex("#B9A3FF"), ColorF.FromHex("#9BE7A8"), ColorF.FromHex("#FFD86E")];

    public static void Add(GameObject root, CoursePictures pictures)
    {
        var field = GameObject.Create("Galaxies", root.Transform);
        // Five draws with repeats allowed, so enabling it with the list filled shows between one
        // and five of the twelve.
        var manager = field.AddComponent(new AW_RivuzAdideGalaxyGalaxyManager { galaxyDensity = 5 });
        var galaxy = new Engine.Art.Sprite(pictures.Weather("Galaxy"), 0, 0, 256, 256, new Vector2(0.5f, 0.5f), 256f / 2.2f);
        // The fixed seed gives the same layout on every build. Each galaxy takes four draws in
        // order (x, y, turn, size), so an added or reordered draw shifts the ones after it.
        var random = new System.Random(61);
        for (int i = 0; i < 12; i++)
        {
            var go = GameObject.Create("Galaxy " + i, field.Transform);
            go.Transform.LocalPosition = new Vector3(-2.6f + ((float)random.NextDouble() * 5.2f), -4.4f + ((float)random.NextDouble() * 8.8f), 0);
            go.Transform.LocalRotation = (float)random.NextDouble() * 360f;
            float s = 0.45f + ((float)random.NextDouble() * 0.7f);
            go.Transform.LocalScale = new Vector3(s, s * 0.8f, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = galaxy;
            r.Color = GalaxyColours[i % GalaxyColours.Length].WithAlpha(0.55f);
            r.SortingLayer = SortingLayer.Backdrop;
            r.SortingOrder = -15;
            manager.galaxies.Add(go);
        }

        var colours = new AW_RivuzAdideGalaxyPlanetColors { sprites = pictures.Planets, colors = PlanetColours };
        // These three arrays are read by the same index and this one sets the loop's length, so
        // the others need at least as many entries.
        float[] heights = [3.1f, -0.6f, -3.4f];
        float[] starts = [1.4f, -2.2f, 4.6f];
        float[] sizes = [0.55f, 0.9f, 0.4f];
        for (int i = 0; i < heights.Length; i++)
        {
            var go = GameObject.Create("Planet " + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(starts[i], heights[i], 0);
            go.Transform.LocalScale = new Vector3(sizes[i], sizes[i], 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayer = SortingLayer.Backdrop;
            r.SortingOrder = -10 + i;
            // Added after the scale is set, because the planet's Awake keeps that scale as the
            // base for its random sizing: 0.9 ends up between 0.765 and 1.035. Speeds are -0.06,
            // -0.09 and -0.12, and a planet reaching x = -4.6 re-enters at 4.6.
            go.AddComponent(new AW_RivuzAdideGalaxyPlanet
            {
                image = r,
                planetColors = colours,
                useRandomSpeed = false,
                moveSpeed = -0.06f - (i * 0.03f),
                resetLimit = -4.6f,
                minScale = 0.85f,
                maxScale = 1.15f,
            });
        }
    }
}

/*
 * Builds the moving weather of a theme as children of one root object. Add first chooses the rain
 * variant, then the effects tied to the environment's name, and last runs the steady effects
 * forward so the view does not start empty. The effects themselves come from SkyParticles. Storm
 * pairs one of them with an overlay and an AW_Sandstorm, which from then on drives both the
 * overlay's opacity and the emission rate.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course.Galaxy;
using Aerowyn.Game.Course.Weather;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>
/// The weather and living details an environment adds to its theme: rain in rainy themes, fireflies at night in the
/// woods, embers over lava, spores in the hollow, glints among crystals, leaves in the wind, snow and blizzards in
/// the peaks, sandstorms in the desert, and the far galaxies and planets of space.
/// </summary>
public static class EnvironmentWeather
{
    public static void Add(GameObject root, AW_Theme theme, AW_World world, CoursePictures pictures)
    {
        var at = root.Transform;
        if (theme.hasRain)
        {
            // This choice and the next are independent, so a rainy environment gets both sets.
            // Rainy ENV_snow ends with two light snowfalls, 60 + 22 = 82 flakes a second, besides
            // its storm.
            switch (theme.environmentPrefab)
            {
                case "ENV_space":
                    SkyParticles.Meteors(at, pictures);
                    break;
                case "ENV_snow":
                    // Sleet: the peaks' snow already falls; the rain theme falls harder.
                    SkyParticles.Snow(at, pictures, heavy: false).EmissionRate = 60f;
                    break;
                default:
                    SkyParticles.Rain(at, pictures);
                    break;
            }
        }

        switch (theme.environmentPrefab)
        {
            case "ENV_dunes":
                // The gusts are made with rate 0, because AW_Sandstorm sets the rate in each
                // Update; a rate given here would be overwritten.
                Storm(root, pictures, isBlizzard: false, ColorF.FromHex("#E9B872"), SkyParticles.Gusts(at, pictures, "Sand", "Sand", ColorF.FromHex("#F2D29B").WithAlpha(0.8f), ColorF.FromHex("#D9A35F").WithAlpha(0.6f), 0f, 11f));
                break;
            case "ENV_snow":
                SkyParticles.Snow(at, pictures, heavy: false);
                Storm(root, pictures, isBlizzard: true, ColorF.FromHex("#F4FAFF"), SkyParticles.Snow(at, pictures, heavy: true));
                break;
            case "ENV_volcano":
                SkyParticles.Rising(at, pictures, "Embers", "Ember", ColorF.FromHex("#FFB347"), ColorF.FromHex("#FF4E1A"), 9f);
                break;
            case "ENV_forest":
                SkyParticles.Rising(at, pictures, "Spores", "Spore", ColorF.FromHex("#9BF6FF").WithAlpha(0.8f), ColorF.FromHex("#CAFFBF").WithAlpha(0.6f), 5f);
                Fireflies(at, theme, pictures);
                break;
            case "ENV_crystals":
                SkyParticles.Glints(at, pictures, "Glints", "Twinkle", ColorF.FromHex("#BDE0FE"), ColorF.FromHex("#FFC8DD"), 5f, SortingLayer.Backdrop, 19);
                break;
            case "ENV_cave":
                SkyParticles.Glints(at, pictures, "Gem Glints", "Twinkle", ColorF.FromHex("#7FFFD4"), ColorF.FromHex("#C06CFF"), 4f, SortingLayer.Backdrop, 19);
                break;
            case "ENV_meadow":
                SkyParticles.Gusts(at, pictures, "Leaves", "Leaf", ColorF.FromHex("#A7C957"), ColorF.FromHex("#F2E8CF"), 3f, 3.5f);
                Fireflies(at, theme, pictures);
                break;
            case "ENV_woods":
                Fireflies(at, theme, pictures);
                break;
            case "ENV_space":
                GalaxyScenery.Add(root, pictures);
                break;
        }

        // Weather that falls all the time is already under way when the theme appears.
        var systems = new List<Engine.Particles.ParticleSystem>();
        // Gathers from the root, so effects already hanging there are restarted too. This has to
        // come after the effects are made and their rates changed, since the warm-up emits at the
        // rate it finds.
        root.GetComponentsInChildren(systems);
        foreach (var system in systems)
        {
            // Storm particles still have rate 0 here and are passed over; they thicken only when a
            // storm rises.
            if (system.EmissionRate > 0f)
            {
                SkyParticles.Prewarm(system);
            }
        }
    }

    static void Fireflies(Transform at, AW_Theme theme, CoursePictures pictures)
    {
        if (theme.isNight)
        {
            SkyParticles.Glints(at, pictures, "Fireflies", "Spore", ColorF.FromHex("#F7FF8C"), ColorF.FromHex("#B8FF6B"), 3f, SortingLayer.Stage, CourseSorting.Weather - 5);
        }
    }

    /// <summary>
    /// Joins overlay, material and particles into one storm. The overlay needs its material before
    /// the storm component wakes, as AW_Sandstorm.Awake throws without one. The rate given is the
    /// one reached at the peak opacity of 0.8: a blizzard at opacity 0.4 emits 140 × 0.4 / 0.8 = 70
    /// a second.
    /// </summary>
    static void Storm(GameObject root, CoursePictures pictures, bool isBlizzard, ColorF colour, Engine.Particles.ParticleSystem particles)
    {
        var go = GameObject.Create(isBlizzard ? "Blizzard" : "Sandstorm", root.Transform);
        var overlay = go.AddComponent<ScreenOverlay>();
        overlay.Order = RenderLayers.World + 60;
        overlay.Material = new Material(go.Name, BuiltInShaders.AlphaOverlay) { Color = colour };
        go.AddComponent(new AW_Sandstorm
        {
            overlay = overlay,
            isBlizzard = isBlizzard,
            stormParticles = particles,
            stormParticleRate = isBlizzard ? 140f : 70f,
        });
    }
}

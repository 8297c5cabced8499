using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// Gives the home scene's power-up manager what its power-ups need around the dragon: the auras, the fire and the
/// stars, the orbiting heart, the three looks, the Sands of Time overlay and the gameplay camera.
/// </summary>
public static class PowerUpSceneBuilder
{
    /// <summary>The Sands of Time's overlay sits over the course and the dragon, under the HUD.</summary>
    public const int SandstormOrder = RenderLayers.CourseAndDragon + 50;

    public static readonly ColorF SandColour = ColorF.FromHex("#E9B949");

    public static void Build(Scene scene, AW_PowerUpManager manager, AW_DragonController dragon)
    {
        var body = dragon.Transform;
        var effects = scene.CreateObject("Power-up Effects");
        var fire = PowerUpEmitters.FireBreath(effects.Transform);
        fire.dragonController = dragon;
        var stars = PowerUpEmitters.CosmicStars(effects.Transform);
        stars.dragonController = dragon;

        manager.dragonController = dragon;
        manager.trailRenderer = dragon.tailTrail;
        manager.vCamera = scene.FindFirst<CameraRig>();
        manager.fireBreathManager = fire;
        manager.cosmicStarsManager = stars;
        manager.fairyDust = PowerUpEmitters.FairyDust(body);
        manager.electricAura = PowerUpEmitters.ElectricAura(body);
        manager.luckyClovers = PowerUpEmitters.LuckyClovers(body);
        manager.psychicWaves = PowerUpEmitters.PsychicWaves(body);
        manager.frozenAura = PowerUpEmitters.FrozenAura(body);
        manager.thunderMaterial = PowerUpLooks.ThunderMaterial();
        manager.frozenMaterial = PowerUpLooks.FrozenMaterial();
        manager.ghostMaterial = PowerUpLooks.GhostMaterial();
        manager.orbitalHeart = OrbitalHeart(effects.Transform, dragon);
        manager.sandstorm = Sandstorm(effects.Transform);
        manager.powerUps = [.. scene.Runtime.Game.Database.powerUps];
        if (scene.Runtime.Game.Database.GetPowerUp(AW_PowerUpManager.CurvedSpoon) is { radius: > 0 } spoon)
        {
            manager.psychicWaves.StartSize = spoon.radius * 2f;
        }
    }

    /// <summary>A red heart on a turning pivot, a little above and behind the dragon's middle.</summary>
    static GameObject OrbitalHeart(Transform parent, AW_DragonController dragon)
    {
        var go = GameObject.Create("Orbital Heart", parent);
        go.AddComponent(new AW_OrbitalHeart { dragonController = dragon, pivot = GameObject.Create("Pivot", go.Transform).Transform });
        var pivot = go.GetComponent<AW_OrbitalHeart>()!.pivot;
        var heart = GameObject.Create("Heart", pivot);
        heart.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        var picture = heart.AddComponent<SpriteRenderer>();
        var texture = PowerUpArt.Get(parent.GameObject.Runtime, PowerUpArt.Heart);
        picture.Sprite = Sprite.Whole(texture, 165f);
        picture.SortingOrder = PowerUpEmitters.AuraOrder;
        go.SetActive(false);
        return go;
    }

    /// <summary>The golden veil of slowed time, and grains of sand drifting slowly across the view (it rides with the camera).</summary>
    static ScreenOverlay Sandstorm(Transform camera)
    {
        var go = GameObject.Create("Sandstorm", camera);
        var overlay = go.AddComponent<ScreenOverlay>();
        overlay.Order = SandstormOrder;
        overlay.Material = new Material("Sands of Time", BuiltInShaders.AlphaOverlay) { Color = SandColour };
        overlay.Material.SetFloat(BuiltInShaders.Alpha, 0f);
        go.SetActive(false);
        PowerUpEmitters.SandGrains(go.Transform);
        return overlay;
    }
}

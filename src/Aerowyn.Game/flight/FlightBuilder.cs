using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Camera;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Flight.Tip;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Flight;

/// <summary>Puts the run's flight into the home scene: the dragon with its tail, the following camera, the effects and the controls tip.</summary>
public static class FlightBuilder
{
    /// <summary>
    /// Half the visible height in world units: the deadly band is 16 units tall and the columns' gaps take about half of
    /// it, so a 14-unit view shows both towers of a column and the next column coming (a 10-unit view left the towers
    /// at the screen's edges and often none in sight). Zooms return to this size.
    /// </summary>
    public const float LensSize = 7f;

    /// <summary>The highest the camera climbs (and lowest it sinks), so the view never shows past the deadly band.</summary>
    public const float CameraYLimit = AW_DragonController.BandLimit - LensSize;

    public const float BodyRadius = 0.3f;

    public const int DragonOrder = CourseSorting.Dragon + 10;

    public static AW_DragonController Build(Scene scene, AW_UIManager uiManager, AW_PowerUpManager powerUps, RectTransform homeMenu)
    {
        var run = scene.CreateObject("Flight");
        AW_VFXManager.Create(run.Transform, EffectCatalogue.All(scene.Runtime.Game.Database));
        var death = AW_DeathParticlesSystem.Create(run.Transform);
        var loot = scene.FindFirst<AW_LootParticlesSystem>(includeInactive: true);

        var dragonObject = scene.CreateObject("Dragon");
        dragonObject.Tag = "Player";
        var picture = dragonObject.AddComponent<SpriteRenderer>();
        picture.SortingOrder = DragonOrder;
        var body = dragonObject.AddComponent<CircleCollider>();
        body.Radius = BodyRadius;
        body.DetectsContacts = true;
        var tail = GameObject.Create("Tail", dragonObject.Transform).AddComponent<TrailRenderer>();
        tail.SortingOrder = DragonOrder - 1;

        // Power-ups stretch the tail up to three times its length; its points are made room for now.
        tail.Reserve(512);
        var mouth = GameObject.Create("Mouth", dragonObject.Transform).Transform;
        mouth.LocalPosition = AW_GameMode.instance.currentDragon?.mouthOffset ?? Vector3.Zero;

        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<OrthographicCamera>();
        camera.OrthographicSize = LensSize;
        // The course's sky covers the whole view, so the camera need not fill it first.
        camera.BackgroundColor = ColorF.Clear;
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Follow = dragonObject.Transform;
        rig.OrthographicSize = LensSize;
        rig.FollowOffset = new Vector3(AW_CameraFollow.IntroOffset, 0f, 0f);
        rig.Damping = new Vector2(0f, 0.35f);
        rig.FollowYRange = new Vector2(-CameraYLimit, CameraYLimit);
        cameraObject.AddComponent<CameraImpulseSource>();
        var shake = cameraObject.AddComponent<AW_CameraShake>();
        var controller = new AW_DragonController
        {
            UIManager = uiManager,
            lootParticlesSystem = loot,
            powerUpManager = powerUps,
            spriteRenderer = picture,
            tailTrail = tail,
            dragonCollider2D = body,
            mouth = mouth,
            cameraShake = shake,
            deathParticles = death,
        };
        var skillColor = AW_GameMode.instance.currentDragon?.skillColor ?? ColorF.White;
        controller.skillManager = SkillManagerBuilder.Build(run.Transform, dragonObject.Transform, controller, skillColor);
        controller.skillButton = SkillButton(uiManager);
        cameraObject.AddComponent(new AW_CameraFollow { vCam = rig, dragonController = controller });
        cameraObject.AddComponent<AW_FlipCamera>();
        dragonObject.AddComponent(controller);
        powerUps.dragonController = controller;

        ControlsTipBuilder.Build(homeMenu);
        return controller;
    }

    /// <summary>The skill button in the HUD's place for it; a home scene built without the HUD (some tests build one) has none.</summary>
    static AW_SkillButton? SkillButton(AW_UIManager uiManager) =>
        uiManager.UIGameplay is ISkillButtonSlot slot ? SkillButtonBuilder.Build(slot) : null;
}

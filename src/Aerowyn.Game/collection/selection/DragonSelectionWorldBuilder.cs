using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// The carousel's world: a camera that follows the centre slot, three slots ten units apart flying right
/// on their autopilot, each dragon with its tail, a name plate per slot on the interface, and the burst a
/// stellar donut makes.
/// </summary>
static class DragonSelectionWorldBuilder
{
    /// <summary>Half the view's height in world units: one unit is 400 interface pixels, so the view moves as far as the finger.</summary>
    public const float ViewSize = 2.4f;

    /// <summary>How much bigger than its base size the carousel draws a dragon.</summary>
    public const float ModelScale = 2.2f;

    /// <summary>The camera looks below the dragons so they fly in the upper half of the screen.</summary>
    public static readonly Vector3 CameraOffset = new(0, -0.8f, 0);

    public static (CameraRig Rig, AW_DragonSelectionSlot[] Slots, ParticleSystem Donut) Build(Scene scene, RectTransform plates, ColorF accent, Engine.Art.Sprite? cloud, Engine.Art.Sprite? donut)
    {
        var cameraObject = scene.CreateObject("Selection Camera");
        var camera = cameraObject.AddComponent<OrthographicCamera>();
        camera.OrthographicSize = ViewSize;
        camera.BackgroundColor = ColorF.FromHex("#3A5BD9");
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Camera = camera;
        rig.OrthographicSize = ViewSize;
        rig.Damping = Vector2.Zero;
        rig.FollowOffset = CameraOffset;

        scene.CreateObject("Clouds").AddComponent(new SelectionClouds { view = camera, cloud = cloud });
        var container = scene.CreateObject("Dragons");
        container.AddComponent<AW_DragonSelectionAutopilot>();
        var slots = new AW_DragonSelectionSlot[3];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = Slot(container.Transform, i, rig, plates, accent);
        }

        rig.Follow = slots[1].Transform;
        return (rig, slots, Donut(scene, donut));
    }

    static AW_DragonSelectionSlot Slot(Engine.Core.Transform container, int index, CameraRig rig, RectTransform plates, ColorF accent)
    {
        var slot = Engine.Core.GameObject.Create("Slot " + index, container);
        slot.Transform.LocalPosition = new Vector3((index - 1) * DragonSelectionCarousel.SlotSpacing, 0, 0);
        var model = Engine.Core.GameObject.Create("Model", slot.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1);

        var picture = Engine.Core.GameObject.Create("Picture", model.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 20;

        var tail = Engine.Core.GameObject.Create("Tail", model.Transform).AddComponent<TrailRenderer>();
        tail.SortingOrder = 10;

        var plate = UIFactory.Panel(plates, "Name Plate " + index, ColorF.White, PanelStyle.Rounded(54).WithOutline(6, accent).WithShadow(18, SelectionStyle.Shadow, new Vector2(0, -6)));
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(400, AW_DragonSelectionSlot.NameHeight));
        var name = UIFactory.Label(plate.RectTransform, "Name", "", 58, accent, FontRole.Title);
        name.RectTransform.Stretch(20, 6, 20, 6);
        name.Wrap = false;

        var component = slot.AddComponent(new AW_DragonSelectionSlot
        {
            spriteRenderer = renderer,
            tail = tail,
            nameBackground = plate,
            nameTMP = name,
            followCamera = rig,
            modelScale = ModelScale,
        });
        component.nameOffset = new Vector2(0, -0.72f);
        return component;
    }

    /// <summary>A shower of sugar crumbs and a few little donuts around the dragon that ate one.</summary>
    static ParticleSystem Donut(Scene scene, Engine.Art.Sprite? donut)
    {
        var effect = scene.CreateObject("Donut Effect");
        var crumbs = Burst(effect, 56, new MinMaxFloat(0.05f, 0.13f), new MinMaxFloat(1.6f, 4.4f));
        crumbs.StartColor = new MinMaxColor(ColorF.FromHex("#FF4F9A"), ColorF.FromHex("#FFC93C"));
        if (donut is not null)
        {
            var treats = Burst(Engine.Core.GameObject.Create("Donuts", effect.Transform), 7, new MinMaxFloat(0.26f, 0.38f), new MinMaxFloat(1.2f, 2.6f));
            treats.Texture = donut.Texture;
            treats.AngularVelocity = new MinMaxFloat(-240f, 240f);
        }

        effect.SetActive(false);
        return crumbs;
    }

    static ParticleSystem Burst(Engine.Core.GameObject host, int count, MinMaxFloat size, MinMaxFloat speed)
    {
        var burst = host.AddComponent<ParticleSystem>();
        burst.Loop = false;
        burst.PlayOnEnable = false;
        burst.Duration = 1.4f;
        burst.EmissionRate = 0;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.StartLifetime = new MinMaxFloat(0.7f, 1.4f);
        burst.StartSpeed = speed;
        burst.StartSize = size;
        burst.StartRotation = new MinMaxFloat(0f, 360f);
        burst.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.75f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        burst.SizeOverLifetime = new Curve(new Keyframe(0, 0.6f), new Keyframe(0.15f, 1f), new Keyframe(1, 0.5f));
        burst.Shape = ParticleShape.Circle(0.35f);
        burst.GravityModifier = 0.45f;
        burst.Drag = 1.6f;
        burst.SimulationSpace = SimulationSpace.Local;
        burst.SortingOrder = 30;
        return burst;
    }
}

/*
 * Builds a developer scene in code that shows the world renderer's features together. Build paints
 * the sample pictures first, because the sprites are cut from the cached textures, then creates
 * sky, camera, scenery, flyer, effects and overlays, and finally a ShowcaseDirector that animates
 * them. The egg, haze and cover materials made here are shared with the director, which changes
 * their values each frame, so this code sets only starting values. PlaceTower and BuildSparklePool
 * hold the set-up for the towers and for the burst particles.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Engine.Trails;

namespace Aerowyn.Engine.Rendering.Developer;

/// <summary>
/// The world toolkit at work: a painted flyer followed by a damped, shaking camera through a row
/// of towers, with its trail, bursts, drifting motes, a sky gradient, cracking and dissolving
/// pictures and the circular cover closing and opening.
/// </summary>
public sealed class WorldShowcaseScene : IDeveloperScene
{
    public string SceneName => "Dev_World";

    public void Build(Scene scene)
    {
        var cache = TextureCache.For(scene.Runtime);
        // The body is empty because only the effect of running the sequence to its end is wanted:
        // the pictures must be in the cache before SpriteOf asks for them.
        foreach (var _ in cache.PaintAll(SampleArt.All))
        {
        }

        Sprite SpriteOf(string name, float ppu, Vector2? pivot = null)
        {
            // A name missing from the cache is not handled here; a null texture would throw on the
            // next line, when its width is read.
            var t = cache.Get(name)!;
            return new Sprite(t, 0, 0, t.Width, t.Height, pivot ?? new Vector2(0.5f, 0.5f), ppu);
        }

        var sky = scene.CreateObject("Sky").AddComponent<ScreenOverlay>();
        sky.Order = RenderLayers.World + 1;
        sky.Material = new Material("Sky", BuiltInShaders.VerticalGradient);
        sky.Material.SetColor(BuiltInShaders.TopColor, ColorF.FromHex("#3B6FD8"));
        sky.Material.SetColor(BuiltInShaders.BottomColor, ColorF.FromHex("#FFC8A2"));

        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<OrthographicCamera>();
        camera.BackgroundColor = ColorF.FromHex("#3B6FD8");
        var rig = cameraObject.AddComponent<CameraRig>();
        var impulses = cameraObject.AddComponent<CameraImpulseSource>();

        var cloud = SpriteOf(SampleArt.Cloud, 150);
        for (int i = 0; i < 9; i++)
        {
            var c = scene.CreateObject("Cloud " + i);
            // The remainders scatter the clouds without a random source, so the layout is the same
            // on each run. For i = 3, 111 % 5 is 1 and 39 % 4 is 3, giving height 2.4 and scale
            // 1.24.
            c.Transform.LocalPosition = new Vector3(-4 + (i * 4.3f), 1.5f + (((i * 37) % 5) * 0.9f), 0);
            float s = 0.7f + (((i * 13) % 4) * 0.18f);
            c.Transform.LocalScale = new Vector3(s, s, 1);
            var r = c.AddComponent<SpriteRenderer>();
            r.Sprite = cloud;
            r.Color = ColorF.White.WithAlpha(0.85f);
            r.SortingLayer = SortingLayer.Backdrop;
            r.FlipX = i % 2 == 1;
        }

        var motes = scene.CreateObject("Motes");
        motes.Transform.SetParent(cameraObject.Transform, keepWorld: false);
        // Relative to the camera, this lies just below the view's bottom edge, as the director
        // keeps the half height between 4.75 and 5.25; motes therefore rise into view instead of
        // appearing in it.
        motes.Transform.LocalPosition = new Vector3(0, -5.5f, 0);
        var moteSystem = motes.AddComponent<ParticleSystem>();
        // The emitter travels with the camera, but motes already released stay behind in the
        // world, so they drift past as the view moves.
        moteSystem.SimulationSpace = SimulationSpace.World;
        moteSystem.Shape = ParticleShape.Box(new Vector2(7f, 0.5f));
        // With lifetimes of 4 to 7 s, this rate keeps roughly 56 to 98 motes alive.
        moteSystem.EmissionRate = 14;
        moteSystem.StartLifetime = new MinMaxFloat(4f, 7f);
        moteSystem.StartSpeed = new MinMaxFloat(0.4f, 1.1f);
        moteSystem.StartSize = new MinMaxFloat(0.08f, 0.22f);
        moteSystem.StartColor = new MinMaxColor(ColorF.FromHex("#FFF2B0").WithAlpha(0.8f), ColorF.FromHex("#FFFFFF").WithAlpha(0.5f));
        // Fading over the first and last fifth of a mote's life hides its appearance and removal.
        moteSystem.ColorOverLifetime = new ColorGradient((0f, ColorF.White.WithAlpha(0)), (0.2f, ColorF.White), (0.8f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        moteSystem.Blend = BlendKind.Additive;
        moteSystem.SortingLayer = SortingLayer.Backdrop;
        moteSystem.SortingOrder = 10;
        moteSystem.RandomSeed = 7;

        // The pivot is the top centre, so a tower is placed by the end that borders the gap, and
        // flipping it keeps that end in place.
        var tower = SpriteOf(SampleArt.Tower, 150, new Vector2(0.5f, 1f));
        var egg = SpriteOf(SampleArt.Egg, 300);
        var eggs = new List<Material>();
        for (int i = 0; i < 8; i++)
        {
            float x = 4 + (i * 5.5f);
            // The remainder runs 0, 3, 1, 4, 2 and repeats, so gap centres go -1.4, 0.7, -0.7,
            // 1.4, 0. The towers' ends sit 1.9 either side, leaving an opening 3.8 units high.
            float gapCentre = ((i * 53) % 5 - 2) * 0.7f;
            PlaceTower(scene, tower, new Vector3(x, gapCentre + 1.9f, 0), flip: true);
            PlaceTower(scene, tower, new Vector3(x, gapCentre - 1.9f, 0), flip: false);
            var e = scene.CreateObject("Egg " + i);
            e.Transform.LocalPosition = new Vector3(x, gapCentre, 0);
            var r = e.AddComponent<SpriteRenderer>();
            r.Sprite = egg;
            r.SortingOrder = 5;
            // Each egg needs its own material, since the director gives each a different phase by
            // its place in the list. Both effects get the same colours and values, and the shader
            // decides which of them matter.
            r.Material = new Material("Egg " + i, i % 2 == 0 ? BuiltInShaders.Cracks : BuiltInShaders.DissolveEffect);
            r.Material.SetColor(BuiltInShaders.BreakingColor, ColorF.FromHex("#FFF7C2"));
            r.Material.SetColor(BuiltInShaders.EdgeColor, ColorF.FromHex("#7DF9FF"));
            eggs.Add(r.Material);
        }

        var flyer = scene.CreateObject("Flyer");
        flyer.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1);
        var flyerRenderer = flyer.AddComponent<SpriteRenderer>();
        flyerRenderer.Sprite = SpriteOf(SampleArt.Flyer, 100, new Vector2(0.55f, 0.4f));
        flyerRenderer.SortingOrder = 20;
        var tail = scene.CreateObject("Tail");
        tail.Transform.SetParent(flyer.Transform, keepWorld: false);
        // The flyer's 0.42 scale applies to this child too, so the trail starts about 1.09 world
        // units behind the flyer's pivot.
        tail.Transform.LocalPosition = new Vector3(-2.6f, -0.2f, 0);
        var trail = tail.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.45f;
        trail.MinVertexDistance = 0.08f;
        trail.WidthMultiplier = 0.32f;
        trail.WidthCurve = new Curve(new Keyframe(0, 1), new Keyframe(0.3f, 0.75f), new Keyframe(1, 0));
        trail.ColorGradient = new ColorGradient((0f, ColorF.FromHex("#FFF6A8")), (0.4f, ColorF.FromHex("#FF9F5A").WithAlpha(0.85f)), (1f, ColorF.FromHex("#FF5AA8").WithAlpha(0)));
        trail.SortingOrder = 15;

        var effects = scene.CreateObject("Effects").AddComponent<ParticleEffects>();
        // The name has to match the one the director passes to Play.
        BuildSparklePool(effects.Transform, "Sparkles", 3, cache.Get(SampleArt.Sparkle)!);
        // Comes after the pool is built, because the component was added while it still had no
        // children.
        effects.Refresh();

        var panel = scene.CreateObject("Panel");
        panel.Transform.SetParent(cameraObject.Transform, keepWorld: false);
        panel.Transform.LocalPosition = new Vector3(0, -3.9f, 0);
        var panelRenderer = panel.AddComponent<SpriteRenderer>();
        panelRenderer.Sprite = SpriteOf(SampleArt.Panel, 150);
        panelRenderer.SortingOrder = 100;

        var haze = scene.CreateObject("Haze").AddComponent<ScreenOverlay>();
        haze.Order = RenderLayers.DramaticTint;
        haze.Material = new Material("Haze", BuiltInShaders.AlphaOverlay) { Color = ColorF.FromHex("#F3C77A") };
        haze.Material.SetFloat(BuiltInShaders.Alpha, 0);

        var coverObject = scene.CreateObject("Cover");
        var cover = coverObject.AddComponent<ScreenOverlay>();
        cover.Order = RenderLayers.TransitionCover;
        cover.Material = new Material("Cover", BuiltInShaders.CircleCutoff) { Color = ColorF.FromHex("#141826") };
        // Equals the director's value at the start of its cycle, so the cover does not jump on the
        // first update.
        cover.Material.SetFloat(BuiltInShaders.Cutoff, 1);

        // The target is set before the director's Setup, which snaps the rig.
        rig.Follow = flyer.Transform;
        rig.FollowOffset = new Vector3(0.8f, 0, 0);
        var director = scene.CreateObject("Director").AddComponent<ShowcaseDirector>();
        director.Setup(flyer.Transform, rig, impulses, effects, cover.Material, haze.Material, eggs);
    }

    static void PlaceTower(Scene scene, Sprite sprite, Vector3 at, bool flip)
    {
        var t = scene.CreateObject("Tower");
        t.Transform.LocalPosition = at;
        // A negative height mirrors the picture about its pivot, so the upper tower extends
        // upwards from the gap.
        t.Transform.LocalScale = new Vector3(1, flip ? -1 : 1, 1);
        var r = t.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 0;
        t.Tag = "Tower";
    }

    static void BuildSparklePool(Transform parent, string name, int copies, Texture sparkle)
    {
        var poolObject = GameObject.Create(name, parent);
        for (int i = 0; i < copies; i++)
        {
            var copy = GameObject.Create(name + " " + i, poolObject.Transform);
            var ps = copy.AddComponent<ParticleSystem>();
            // Activating a copy must not start it by itself; playing is left to the effects code.
            ps.PlayOnEnable = false;
            ps.Loop = false;
            ps.Duration = 0.6f;
            // With no steady emission, a play yields just the two bursts below, 32 particles. The
            // last can live until 0.12 + 1.5 = 1.62 s, so automatic bursts 0.9 s apart overlap in
            // pairs and the third copy leaves room for a tap.
            ps.EmissionRate = 0;
            ps.Bursts.Add(new ParticleBurst(0, 22));
            ps.Bursts.Add(new ParticleBurst(0.12f, 10));
            ps.Shape = ParticleShape.Circle(0.15f);
            ps.StartSpeed = new MinMaxFloat(2.5f, 6.5f);
            ps.StartLifetime = new MinMaxFloat(0.8f, 1.5f);
            ps.StartSize = new MinMaxFloat(0.22f, 0.45f);
            ps.Drag = 0.08f;
            ps.GravityModifier = 0.35f;
            ps.StartColor = new MinMaxColor(ColorF.FromHex("#FFE45C"), ColorF.FromHex("#FF7AD9"));
            ps.Texture = sparkle;
            ps.AngularVelocity = new MinMaxFloat(-360f, 360f);
            ps.StartRotation = new MinMaxFloat(0f, 90f);
            ps.SizeOverLifetime = new Curve(new Keyframe(0, 0.5f), new Keyframe(0.15f, 1.2f), new Keyframe(0.65f, 0.9f), new Keyframe(1, 0));
            ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
            ps.SimulationSpace = SimulationSpace.World;
            ps.SortingOrder = 30;
            // Different seeds keep overlapping copies from showing the same pattern, while each
            // run stays repeatable.
            ps.RandomSeed = (uint)(11 + i);
            copy.SetActive(false);
        }

        // Added last, when the copies are already children of the pool object.
        poolObject.AddComponent<ParticlePool>();
    }
}

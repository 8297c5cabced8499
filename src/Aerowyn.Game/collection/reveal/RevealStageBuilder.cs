/*
 * Creates the objects of a reward show in a scene and returns the stage component that holds
 * references to them. The camera comes first, then a backdrop and drifting motes, then a show
 * point that carries the rays, halo, ring and particles, and last a full-screen flash on its own
 * canvas. The stage component sits on the show point, so a caller hangs the reward under it and
 * both share one position. Effects for later moments are built up front, hidden or transparent,
 * and the starting colours come from the palette's look for before the reveal.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Art;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>Builds the reward screens' show: camera, backdrop, the show point with its lights and effects, and the flash.</summary>
public static class RevealStageBuilder
{
    /// <param name="lift">How far above the middle of the screen the show stands, in world units.</param>
    public static AW_RevealStage Build(Scene scene, ContentArt art, float lift)
    {
        var look = RevealPalette.Before;
        var cameraObject = scene.CreateObject("Reveal Camera");
        var camera = cameraObject.AddComponent<OrthographicCamera>();
        camera.OrthographicSize = AW_RevealStage.ViewSize;
        camera.BackgroundColor = look.Camera;
        // The rig takes the same view size as the camera it drives, so the two agree from the
        // start; zero damping leaves the follow movement unsmoothed.
        var rig = cameraObject.AddComponent<CameraRig>();
        rig.Camera = camera;
        rig.OrthographicSize = AW_RevealStage.ViewSize;
        rig.Damping = Vector2.Zero;
        var framing = cameraObject.AddComponent(new RevealCamera { rig = rig, lift = lift });

        var backdrop = scene.CreateObject("Backdrop").AddComponent<ScreenOverlay>();
        backdrop.Order = RenderLayers.World + 1;
        backdrop.Material = new Material("Reveal backdrop", RevealShaders.Backdrop);
        backdrop.Material.SetColor(RevealShaders.InnerColor, look.Inner);
        backdrop.Material.SetColor(RevealShaders.OuterColor, look.Outer);

        // The motes hang from the camera and simulate in local space, so they move along with the
        // view instead of staying behind in the world.
        var motes = RevealParticles.Motes(cameraObject.Transform, art.Find(RevealArtPainter.Glow)?.Texture);
        motes.SimulationSpace = Engine.Particles.SimulationSpace.Local;

        var show = scene.CreateObject("Show Point");
        // The rig can get its target only now, because the show point did not exist when the rig
        // was made.
        rig.Follow = show.Transform;
        // Opposite signs make the two ray layers turn against each other, at 10 and 16 degrees a
        // second. Sorting orders 1 to 4 stack back rays, front rays, halo and ring.
        var raysBack = Rays(show.Transform, "Rays Back", art, 1, 10f);
        var raysFront = Rays(show.Transform, "Rays Front", art, 2, -16f);
        var halo = Picture(show.Transform, "Halo", art.Find(RevealArtPainter.Glow), 3);
        halo.Color = look.Particles.WithAlpha(0.45f);
        halo.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
        var ring = Picture(show.Transform, "Shockwave", art.Find(RevealArtPainter.Ring), 4);
        ring.GameObject.SetActive(false);
        var glitter = RevealParticles.Glitter(show.Transform, art.Find(RevealArtPainter.Spark)?.Texture, 2.4f);
        var confetti = RevealParticles.Confetti(show.Transform, art.Find(RevealArtPainter.Confetti)?.Texture, 90);
        var sparks = RevealParticles.Sparks(show.Transform, art.Find(RevealArtPainter.Spark)?.Texture, 46, 9f);

        var flashCanvas = Canvas.Create(scene, "Flash Canvas", RenderLayers.Flash);
        // The flash starts with zero alpha and takes no raycasts, so stretching it over the whole
        // screen does not block the buttons.
        var flash = UIFactory.Panel(flashCanvas.RectTransform, "Flash", ColorF.White.WithAlpha(0));
        flash.RaycastTarget = false;
        flash.RectTransform.Stretch();

        return show.AddComponent(new AW_RevealStage
        {
            view = camera,
            rig = rig,
            framing = framing,
            backdrop = backdrop,
            showPoint = show.Transform,
            raysBack = raysBack,
            raysFront = raysFront,
            halo = halo,
            shockwave = ring,
            particles = [glitter, motes],
            confetti = confetti,
            sparks = sparks,
            flash = flash,
        });
    }

    static SpriteRenderer Rays(Transform parent, string name, ContentArt art, int order, float spin)
    {
        var rays = Picture(parent, name, art.Find(RevealArtPainter.Rays), order);
        rays.GameObject.AddComponent(new Spin { degreesPerSecond = spin });
        rays.GameObject.SetActive(false);
        return rays;
    }

    /// <summary>
    /// A missing sprite is accepted: the renderer is still created with a null sprite, so the
    /// stage's references stay filled.
    /// </summary>
    static SpriteRenderer Picture(Transform parent, string name, Engine.Art.Sprite? sprite, int order)
    {
        var renderer = GameObject.Create(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}

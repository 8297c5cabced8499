/*
 * Builds each pickup as a small tree: a root with the display component, a child holding the
 * picture, a trigger box and one or more looping particle effects, with the references the
 * component needs stored in its fields. The public methods share the helpers Display, Picture, Box
 * and Loop, so tag, draw order and particle defaults are settled in one place. Each finished root
 * is returned switched off, so nothing shows until the display is enabled, as the gallery does
 * with EnableRoyal, EnableChest and the like.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The five pickup displays of a column as its template lays them out: the royal, chest, egg and donut standing on
/// the lower tower's tip, the power-up floating in the gap, each with its picture, its trigger box and the little
/// particle touches that make it read at a glance (a doze, a glimmer, runes, an aura).
/// </summary>
public static class PickupDisplays
{
    /// <summary>The loops of the pickups draw just over the pickups' pictures.</summary>
    const int SparkleOrder = CourseSorting.Pickups + 3;

    /// <summary>
    /// The picture's sprite is left unset here; the display gets the pictures and the renderer to
    /// work with instead.
    /// </summary>
    public static AW_RoyalDisplay Royal(Transform bottom, CoursePictures pictures)
    {
        // The root sits 0.02 below the tip's reach, so the feet overlap the tower slightly rather
        // than leave a gap.
        var go = Display(bottom, "Royal Display", CourseTags.Royal, new Vector3(0, CourseMetrics.TipReach - 0.02f, 0));
        var display = go.AddComponent<AW_RoyalDisplay>();
        display.pictures = pictures;
        display.spriteRenderer = Picture(go.Transform, new Vector3(0, 0.3f, 0));
        display.boxCollider2D = Box(go, new Vector2(0, 0.3f), new Vector2(0.45f, 0.55f));
        display.sleepParticles = Loop(go.Transform, "Sleep Particles", PickupArt.Snooze, new Vector3(0.18f, 0.62f, 0), ps =>
        {
            ps.EmissionRate = 1.2f;
            ps.Shape = ParticleShape.Cone(12f, 0.02f, -25f);
            ps.StartSpeed = new(0.25f, 0.35f);
            ps.StartLifetime = new(1.6f, 2f);
            ps.StartSize = new(0.12f, 0.2f);
            // Each letter grows as it ages: one that starts at 0.2 goes from 0.12 to 0.28.
            ps.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 1.4f);
            ps.StartColor = new(ColorF.White, ColorF.FromHex("#D7E3FF"));
            // Showing the royal must not start the doze, since RoyalPlan lets some royals stay
            // awake; the system is kept in a field so it can be started separately.
            ps.PlayOnEnable = false;
        });
        // The field takes the effect's object, not the system, so it is switched by activity. It
        // is left active, and so plays as soon as the royal is shown unless it is turned off.
        display.extraParticlesParent = Loop(go.Transform, "Extra Atrezzo", PickupArt.Glimmer, new Vector3(0.25f, 0.1f, 0), ps =>
        {
            ps.EmissionRate = 5f;
            ps.Shape = ParticleShape.Circle(0.12f);
            ps.StartSpeed = new(0.05f, 0.2f);
            ps.StartLifetime = new(0.5f, 0.9f);
            ps.StartSize = new(0.07f, 0.13f);
            ps.StartColor = new(ColorF.FromHex("#FFE066"), ColorF.White);
            ps.Blend = BlendKind.Additive;
        }).GameObject;
        go.SetActive(false);
        return display;
    }

    /// <summary>
    /// Unlike the other displays, the root gets no tag; the tag goes on the child that carries the
    /// box.
    /// </summary>
    public static AW_ChestDisplay Chest(Transform bottom, CoursePictures pictures)
    {
        var go = Display(bottom, "Chest Display", null, new Vector3(0, CourseMetrics.TipReach, 0));
        var display = go.AddComponent<AW_ChestDisplay>();
        display.pictures = pictures;
        display.spriteRenderer = Picture(go.Transform, new Vector3(0, 0.32f, 0));
        var colliderObject = GameObject.Create("Collider", go.Transform);
        // Tag and box must stay on the same object, because a touch is reported for the object
        // holding the collider.
        colliderObject.Tag = CourseTags.Chest;
        display.chestCollider = Box(colliderObject, new Vector2(0, 0.32f), new Vector2(0.72f, 0.6f));
        display.extraAtrezzo = Loop(go.Transform, "Runes", PickupArt.Rune, new Vector3(0, 0.32f, 0), ps =>
        {
            ps.EmissionRate = 3f;
            ps.Shape = ParticleShape.Box(new Vector2(0.7f, 0.2f));
            ps.StartSpeed = new(0.3f, 0.5f);
            ps.StartLifetime = new(0.9f, 1.3f);
            ps.StartSize = new(0.14f, 0.22f);
            ps.StartColor = new(ColorF.FromHex("#7FFFD4"), ColorF.FromHex("#C3B1FF"));
            ps.Blend = BlendKind.Additive;
        }).GameObject;
        // Switched off apart from the root, so showing the chest does not bring up the runes; they
        // need their own SetActive, as the gallery does from hasExtraRunes.
        display.extraAtrezzo.SetActive(false);
        go.SetActive(false);
        return display;
    }

    public static AW_EggDisplay Egg(Transform bottom, CoursePictures pictures)
    {
        var go = Display(bottom, "Egg Display", CourseTags.Egg, new Vector3(0, CourseMetrics.TipReach, 0));
        var display = go.AddComponent<AW_EggDisplay>();
        display.pictures = pictures;

        // The egg rocks about its foot.
        display.spriteRenderer = Picture(go.Transform, new Vector3(0, 0.06f, 0));
        // The foot is the pivot, so turning the picture's transform tips the egg about its base,
        // not its middle.
        display.spriteRenderer.Sprite = Footed(pictures.MysteryEgg);
        Box(go, new Vector2(0, 0.32f), new Vector2(0.45f, 0.58f));
        // Hung from the picture rather than the root, so the glimmer rocks along with the egg
        // while the trigger box stays still.
        Loop(display.spriteRenderer.Transform, "Glimmer", PickupArt.Glimmer, new Vector3(0, 0.3f, 0), ps =>
        {
            ps.EmissionRate = 4f;
            ps.Shape = ParticleShape.Circle(0.3f, fromEdge: true);
            ps.StartSpeed = new(0.05f, 0.15f);
            ps.StartLifetime = new(0.5f, 0.9f);
            ps.StartSize = new(0.08f, 0.16f);
            ps.StartColor = new(ColorF.FromHex("#FFE066"), ColorF.FromHex("#B79CFF"));
            ps.Blend = BlendKind.Additive;
        });
        go.SetActive(false);
        return display;
    }

    public static AW_StellarDonutDisplay Donut(Transform bottom, CoursePictures pictures)
    {
        // The donut hovers 0.6 above the tip's reach. Both limits below are taken from the same
        // height, so they are local to the tower like the root's position and must change with it:
        // the range runs from 0.45 to 0.75 above the reach.
        const float rest = CourseMetrics.TipReach + 0.6f;
        var go = Display(bottom, "Stellar Donut Display", CourseTags.Donut, new Vector3(0, rest, 0));
        var display = go.AddComponent<AW_StellarDonutDisplay>();
        display.pictures = pictures;
        display.spriteRenderer = Picture(go.Transform, Vector3.Zero);
        display.fromY = rest - 0.15f;
        display.toY = rest + 0.15f;
        Box(go, Vector2.Zero, new Vector2(0.55f, 0.55f));
        Loop(go.Transform, "Stardust", EffectArt.Star, Vector3.Zero, ps =>
        {
            ps.EmissionRate = 5f;
            ps.Shape = ParticleShape.Circle(0.4f, fromEdge: true);
            ps.StartSpeed = new(0.1f, 0.3f);
            ps.StartLifetime = new(0.6f, 1f);
            ps.StartSize = new(0.08f, 0.15f);
            ps.AngularVelocity = new(-180f, 180f);
            ps.StartColor = new(ColorF.FromHex("#FF8AD8"), ColorF.FromHex("#8AF0FF"));
        });
        go.SetActive(false);
        return display;
    }

    /// <summary>
    /// Takes the tile itself rather than the lower tower, and sits at its origin.
    /// </summary>
    public static AW_PowerUpDisplay PowerUp(Transform tile, CoursePictures pictures)
    {
        var go = Display(tile, "Power Up Display", CourseTags.PowerUp, Vector3.Zero);
        var display = go.AddComponent<AW_PowerUpDisplay>();
        display.pictures = pictures;
        display.spriteRenderer = Picture(go.Transform, Vector3.Zero);
        Box(go, Vector2.Zero, new Vector2(0.62f, 0.62f));

        // The glow sits behind the bubble and bobs with it; the sparkles and stars about it take its colour.
        var bubble = display.spriteRenderer.Transform;
        display.powerUpAuraParticles = Loop(bubble, "Aura", PickupArt.Halo, Vector3.Zero, ps =>
        {
            // At 2.2 a second and 0.9 seconds each, about two halos overlap at a time, so the glow
            // pulses without going dark between them.
            ps.EmissionRate = 2.2f;
            ps.Shape = ParticleShape.Point;
            ps.StartSpeed = 0f;
            ps.StartLifetime = 0.9f;
            ps.StartSize = 1.05f;
            ps.SizeOverLifetime = Curve.Linear(0, 0.75f, 1, 1.3f);
            ps.StartColor = ColorF.White.WithAlpha(0.6f);
            ps.Blend = BlendKind.Additive;
            ps.PlayOnEnable = false;
            // Replaces the order Loop has already set, which would draw the halo over the bubble.
            ps.SortingOrder = CourseSorting.Pickups - 1;
        });
        // Both sparkle systems hang from the aura, which hangs from the bubble, so moving the
        // picture carries all three. Neither sets a start colour here, as that is left to the
        // power-up being shown.
        display.primaryAuraParticles = Loop(display.powerUpAuraParticles.Transform, "Primary Aura", PickupArt.Glimmer, Vector3.Zero, ps =>
        {
            ps.EmissionRate = 12f;
            ps.Shape = ParticleShape.Circle(0.42f, fromEdge: true);
            ps.StartSpeed = new(0.15f, 0.35f);
            ps.StartLifetime = new(0.45f, 0.8f);
            ps.StartSize = new(0.1f, 0.2f);
            ps.Blend = BlendKind.Additive;
            ps.PlayOnEnable = false;
        });
        display.secondaryAuraParticles = Loop(display.powerUpAuraParticles.Transform, "Secondary Aura", EffectArt.Star, Vector3.Zero, ps =>
        {
            ps.EmissionRate = 3f;
            ps.Shape = ParticleShape.Circle(0.3f);
            ps.StartSpeed = new(0.3f, 0.6f);
            ps.StartLifetime = new(0.7f, 1.1f);
            ps.StartSize = new(0.1f, 0.16f);
            ps.AngularVelocity = new(-200f, 200f);
            // A slightly negative pull makes the stars drift upwards instead of falling.
            ps.GravityModifier = -0.02f;
            ps.PlayOnEnable = false;
        });
        go.SetActive(false);
        return display;
    }

    /// <summary>
    /// Positions are local to the parent, so a display follows its tower or tile; a null tag leaves
    /// the new object's tag untouched.
    /// </summary>
    static GameObject Display(Transform parent, string name, string? tag, Vector3 at)
    {
        var go = GameObject.Create(name, parent);
        if (tag is not null)
        {
            go.Tag = tag;
        }

        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// The picture gets its own child object, so it can bob, rock or turn without moving the root
    /// or the box on it.
    /// </summary>
    static SpriteRenderer Picture(Transform display, Vector3 at)
    {
        var go = GameObject.Create("Picture", display);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = CourseSorting.Pickups;
        return renderer;
    }

    static BoxCollider Box(GameObject on, Vector2 offset, Vector2 size)
    {
        var box = on.AddComponent<BoxCollider>();
        box.Offset = offset;
        box.Size = size;
        // A trigger reports the overlap without blocking, so touching a pickup does not stop the
        // dragon.
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A looping effect moving with its display (local space), playing whenever it is shown unless told otherwise.</summary>
    static ParticleSystem Loop(Transform parent, string name, string texture, Vector3 at, Action<ParticleSystem> setup)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Duration = 1f;
        // A cap with room to spare: the busiest loop here, 12 a second living up to 0.8 seconds,
        // keeps about ten alive.
        ps.MaxParticles = 40;
        ps.SimulationSpace = SimulationSpace.Local;
        // Fades each particle in over the first fifth of its life and out over the last three
        // tenths, so none pops in or out.
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White.WithAlpha(0)), (0.2f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        ps.SortingOrder = SparkleOrder;
        var runtime = parent.GameObject.Runtime;
        // The name's prefix picks the painter: names starting with "fx-" go to EffectArt, the rest
        // to PickupArt. A new picture must follow this or it is looked up in the wrong set.
        ps.Texture = texture.StartsWith("fx-", StringComparison.Ordinal) ? EffectArt.Get(runtime, texture) : PickupArt.Get(runtime, texture);
        // Runs last so that a caller's settings win over the defaults above.
        setup(ps);
        return ps;
    }

    /// <summary>The egg's picture standing on its foot (pivot at the bottom), so it rocks like an egg.</summary>
    static Engine.Art.Sprite Footed(Engine.Art.Sprite egg) =>
        new(egg.Texture, egg.X, egg.Y, egg.Width, egg.Height, new Vector2(0.5f, 0.05f), egg.PixelsPerUnit);
}

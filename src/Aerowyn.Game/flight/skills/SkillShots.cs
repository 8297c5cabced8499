/*
 * Builds one particle system per projectile skill, each under a named holder, and returns it
 * switched off. Most builders pass their art, size, lifetime and throwing shape to Shot, which
 * makes a system that emits nothing by itself; FelFire sets up its own timed stream instead. Both
 * routes end in Destroys, which gives the particles their targets and the component that handles
 * hits. A caller has to switch the returned object on and then play or emit, because neither
 * happens on enabling.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flight.Effects;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The projectile systems of the skills and the fel fire: each particle is a shot that flies straight on in the
/// world from where it was thrown and smashes the first thing of the course it meets (through a destroyer).
/// Speeds are world units a second on top of the dragon's own forward speed.
/// </summary>
public static class SkillShots
{
    /// <summary>
    /// Shot leaves StartSpeed alone, so whoever throws a shot supplies its speed when emitting;
    /// FelFireSpeed is the one speed applied by a builder here.
    /// </summary>
    public const float BladeSpeed = 10f;
    public const float OrbSpeed = 4f;
    public const float StingerSpeed = 13f;
    public const float PrismSpeed = 9f;
    public const float SpiderSpeed = 2.5f;
    public const float LanceSpeed = 10f;
    public const float PresentSpeed = 7f;
    public const float FelFireSpeed = 8f;
    public const float ShotSpeedSpread = 1f;

    /// <summary>Shots draw just over the dragon.</summary>
    public const int ShotsOrder = CourseSorting.Dragon + 15;

    /// <summary>What shots smash.</summary>
    static readonly string[] Targets = [CourseTags.Tower, CourseTags.Royal, CourseTags.Chest, CourseTags.Egg, CourseTags.Donut, CourseTags.PowerUp];

    public static ParticleSystem DemonBlade(Transform root, Runtime runtime, AW_DragonController dragon) =>
        Shot(root, runtime, dragon, "Demon Blade", SkillArt.Blade, 1.45f, 2.2f, Forward(0f), spin: new(900f, 1100f));

    public static ParticleSystem Cybergeddon(Transform root, Runtime runtime, AW_DragonController dragon) =>
        Shot(root, runtime, dragon, "Cybergeddon", SkillArt.Orb, 1.25f, 3f, Forward(2f), spin: new(-60f, 60f));

    public static ParticleSystem Stinger(Transform root, Runtime runtime, AW_DragonController dragon) =>
        Shot(root, runtime, dragon, "Stinger", SkillArt.Stinger, 1.1f, 2f, Forward(0f), align: true);

    /// <summary>
    /// The two directions are separate systems whose cones point opposite ways, -90 for right and
    /// 90 for left, each with a spread of one degree.
    /// </summary>
    public static ParticleSystem PrismAndGate(Transform root, Runtime runtime, AW_DragonController dragon, bool goingRight) =>
        Shot(root, runtime, dragon, goingRight ? "Prism and Gate Right" : "Prism and Gate Left", SkillArt.Prism, 1.4f, 2.5f,
            ParticleShape.Cone(1f, 0f, goingRight ? -90f : 90f), spin: new(160f, 240f));

    /// <summary>
    /// The wide cone scatters the shots up to 30 degrees either side of straight ahead. The fixed
    /// -90 turn takes effect because align is true, and the cap is 16 live particles instead of the
    /// usual 8.
    /// </summary>
    public static ParticleSystem BlackWidow(Transform root, Runtime runtime, AW_DragonController dragon) =>
        Shot(root, runtime, dragon, "Black Widow", SkillArt.Spider, 0.85f, 3.5f, Forward(30f), align: true, rotation: -90f, max: 16);

    public static ParticleSystem IceLance(Transform root, Runtime runtime, AW_DragonController dragon) =>
        Shot(root, runtime, dragon, "Ice Lance", SkillArt.Lance, 2.2f, 2f, Forward(0f), align: true);

    public static ParticleSystem GiftCarriage(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        // Straight ahead is -90, so a cone at -72 is tilted 18 degrees away from it; with 12
        // degrees of spread the presents leave between 6 and 30 degrees off the forward line.
        var presents = Shot(root, runtime, dragon, "Gift Carriage", SkillArt.Present, 0.85f, 3f, ParticleShape.Cone(12f, 0f, -72f), spin: new(-240f, 240f));
        presents.GravityModifier = 0.22f;
        presents.StartGradient = new ColorGradient((0f, ColorF.FromHex("#FF5C6C")), (0.33f, ColorF.FromHex("#5CD67A")), (0.66f, ColorF.FromHex("#5CA8FF")), (1f, ColorF.FromHex("#C77DFF")));
        // The lookup can't come back null: Shot has already run Destroys, which adds this
        // component to the same object as the particle system.
        presents.GetComponent<AW_DestroyerParticle>()!.christmasPresents = true;
        return presents;
    }

    /// <summary>Green flames from the mouth for a second and a half, with embers, burning what they reach.</summary>
    public static ParticleSystem FelFire(Transform root, Runtime runtime, AW_DragonController dragon)
    {
        var parent = GameObject.Create("Fel Fire", root).Transform;
        var fire = GameObject.Create("Fel Fire Particles", parent).AddComponent<ParticleSystem>();
        fire.PlayOnEnable = false;
        fire.Loop = false;
        fire.Duration = 1.5f;
        // At 60 a second for 1.5 seconds about 90 flames are thrown, but none lives beyond 0.55
        // seconds, so some 33 are alive at once and the cap of 64 isn't reached. Raising the rate
        // or the lifetime means checking that cap again.
        fire.EmissionRate = 60f;
        fire.MaxParticles = 64;
        fire.Shape = ParticleShape.Cone(11f, 0.1f, -90f);
        fire.StartSpeed = FelFireSpeed;
        fire.StartLifetime = new(0.4f, 0.55f);
        fire.StartSize = new(0.45f, 0.7f);
        fire.StartRotation = new(0f, 360f);
        fire.AngularVelocity = new(-180f, 180f);
        fire.StartGradient = new ColorGradient((0f, ColorF.FromHex("#C8FF3A")), (0.5f, ColorF.FromHex("#3FE03A")), (1f, ColorF.FromHex("#14A04A")));
        // A flame grows 3.5 times over its life, from 0.6 to 2.1 of its starting size, which makes
        // the stream widen away from the mouth.
        fire.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 2.1f);
        fire.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.4f, ColorF.White), (0.75f, ColorF.FromHex("#7FD08A").WithAlpha(0.7f)), (1f, ColorF.FromHex("#4A8A5A").WithAlpha(0)));
        fire.Blend = BlendKind.Alpha;
        fire.SimulationSpace = SimulationSpace.World;
        fire.SortingOrder = ShotsOrder;
        fire.Texture = SkillArt.Get(runtime, SkillArt.Flame);
        // Only the flames are given targets; the embers below never pass through Destroys and are
        // there for show.
        Destroys(fire, dragon);
        // The embers hang under the flames' own object, so switching that object on or off carries
        // them along.
        var embers = GameObject.Create("Fel Fire Embers", fire.Transform).AddComponent<ParticleSystem>();
        embers.PlayOnEnable = false;
        embers.Loop = false;
        embers.Duration = 1.5f;
        embers.EmissionRate = 30f;
        embers.MaxParticles = 40;
        embers.Shape = ParticleShape.Cone(20f, 0.1f, -90f);
        embers.StartSpeed = new(4f, 9f);
        embers.StartLifetime = new(0.3f, 0.6f);
        embers.StartSize = new(0.12f, 0.25f);
        embers.StartColor = new MinMaxColor(ColorF.FromHex("#E8FF6A"), ColorF.FromHex("#7CFF4F"));
        // Negative gravity makes the embers drift upwards while they fade.
        embers.GravityModifier = -0.05f;
        embers.ColorOverLifetime = EffectLayer.FadeOut;
        embers.Blend = BlendKind.Additive;
        embers.SimulationSpace = SimulationSpace.World;
        embers.SortingOrder = ShotsOrder + 1;
        embers.Texture = EffectArt.Get(runtime, EffectArt.Spark);
        fire.GameObject.SetActive(false);
        return fire;
    }

    /// <summary>A shape that throws straight ahead (+x), spread by <paramref name="angle"/> degrees either way.</summary>
    static ParticleShape Forward(float angle) => ParticleShape.Cone(angle, 0f, -90f);

    /// <summary>
    /// Common recipe for every thrown shot. The align flag chooses between two looks: an aligned
    /// shot points along its flight and takes rotation as a fixed offset, while any other starts at
    /// a random angle and turns at the given spin. The max argument limits how many particles of
    /// the system live at once, so a skill that throws more needs a higher value.
    /// </summary>
    static ParticleSystem Shot(Transform root, Runtime runtime, AW_DragonController dragon, string name, string texture, float size, float lifetime, ParticleShape shape,
        MinMaxFloat spin = default, bool align = false, float rotation = 0f, int max = 8)
    {
        var parent = GameObject.Create(name, root).Transform;
        var shots = GameObject.Create(name + " Particles", parent).AddComponent<ParticleSystem>();
        shots.PlayOnEnable = false;
        shots.Loop = false;
        // With a rate of zero, playing the system throws nothing; each shot has to be emitted
        // explicitly.
        shots.EmissionRate = 0f;
        shots.MaxParticles = max;
        shots.Shape = shape;
        shots.StartSize = size;
        shots.StartLifetime = lifetime;
        shots.StartRotation = align ? rotation : new MinMaxFloat(0f, 360f);
        shots.AngularVelocity = spin;
        shots.AlignToVelocity = align;
        shots.StartColor = ColorF.White;
        // Shots stay opaque for 85% of their life and then fade, so one that lives 2 seconds fades
        // over its last 0.3.
        shots.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.85f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        // World space keeps shots already thrown on their own course when the holder moves.
        shots.SimulationSpace = SimulationSpace.World;
        shots.SortingOrder = ShotsOrder;
        shots.Texture = SkillArt.Get(runtime, texture);
        Destroys(shots, dragon);
        shots.GameObject.SetActive(false);
        return shots;
    }

    /// <summary>The particles die on what they hit, and the course settles each hit.</summary>
    static void Destroys(ParticleSystem system, AW_DragonController dragon)
    {
        // Each system is handed the same array, so a tag added to Targets reaches every shot and
        // the fel fire alike.
        system.CollisionTags = Targets;
        system.KillOnCollision = true;
        // The component must sit on the system's own object, as GiftCarriage looks for it there.
        system.GameObject.AddComponent(new AW_DestroyerParticle { particles = system, dragonController = dragon });
    }
}

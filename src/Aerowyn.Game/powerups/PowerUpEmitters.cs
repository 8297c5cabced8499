using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The particle emitters of the power-ups: the five auras worn by the dragon, the fire of the Dragon Chilli and the
/// shooting stars of the Cosmic Stars. Sizes are world units at the dragon's own size.
/// </summary>
public static class PowerUpEmitters
{
    /// <summary>Auras draw just over the dragon, its effects over them.</summary>
    public const int AuraOrder = FlightBuilder.DragonOrder + 4;

    /// <summary>What the fire and the stars smash.</summary>
    public static readonly string[] Smashes = [CourseTags.Tower, CourseTags.Royal, CourseTags.Chest, CourseTags.Egg, CourseTags.Donut, CourseTags.PowerUp];

    static readonly ColorGradient Fade = new((0f, ColorF.White.WithAlpha(0)), (0.15f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));

    /// <summary>Pink and lilac glitter trailing behind the shrunken dragon.</summary>
    public static ParticleSystem FairyDust(Transform dragon) => Emitter(dragon, "Fairy Dust", PowerUpArt.Dust, ps =>
    {
        ps.EmissionRate = 40f;
        ps.Shape = ParticleShape.Circle(0.3f);
        ps.StartSpeed = new(0.2f, 0.9f);
        ps.StartLifetime = new(0.6f, 1.1f);
        ps.StartSize = new(0.12f, 0.26f);
        ps.StartGradient = new ColorGradient((0f, ColorF.FromHex("#FF8FE0")), (0.5f, ColorF.FromHex("#B388EB")), (1f, ColorF.FromHex("#FFE38A")));
        ps.GravityModifier = 0.05f;
        ps.SimulationSpace = SimulationSpace.World;
    });

    /// <summary>Bolts crackling close around the racing dragon.</summary>
    public static ParticleSystem ElectricAura(Transform dragon) => Emitter(dragon, "Electric Aura", PowerUpArt.Bolt, ps =>
    {
        ps.EmissionRate = 45f;
        ps.Shape = ParticleShape.Circle(0.75f, fromEdge: true);
        ps.StartSpeed = new(0.1f, 0.5f);
        ps.StartLifetime = new(0.1f, 0.25f);
        ps.StartSize = new(0.35f, 0.65f);
        ps.StartRotation = new(0f, 360f);
        ps.StartColor = new(ColorF.FromHex("#FFE066"), ColorF.FromHex("#B8F0FF"));
        ps.Blend = BlendKind.Additive;
        ps.SimulationSpace = SimulationSpace.Local;
    });

    /// <summary>Four-leaf clovers drifting up and away from the dragon.</summary>
    public static ParticleSystem LuckyClovers(Transform dragon) => Emitter(dragon, "Lucky Clovers", PowerUpArt.Clover, ps =>
    {
        ps.EmissionRate = 12f;
        ps.Shape = ParticleShape.Circle(0.6f);
        ps.StartSpeed = new(0.3f, 0.9f);
        ps.StartLifetime = new(1f, 1.6f);
        ps.StartSize = new(0.28f, 0.44f);
        ps.StartRotation = new(0f, 360f);
        ps.AngularVelocity = new(-120f, 120f);
        ps.StartColor = new(ColorF.FromHex("#80ED99"), ColorF.FromHex("#38B000"));
        ps.GravityModifier = -0.04f;
        ps.SimulationSpace = SimulationSpace.World;
    });

    /// <summary>Rings of the mind spreading from the dragon out to the spoon's reach (its diameter set when it starts).</summary>
    public static ParticleSystem PsychicWaves(Transform dragon) => Emitter(dragon, "Psychic Waves", PowerUpArt.Wave, ps =>
    {
        ps.EmissionRate = 1.6f;
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 1.25f;
        ps.StartSize = 8f;
        ps.StartRotation = 0f;
        ps.SizeOverLifetime = new Curve(new Keyframe(0, 0.1f), new Keyframe(1, 1f));
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.6f, ColorF.White.WithAlpha(0.7f)), (1f, ColorF.White.WithAlpha(0)));
        ps.StartColor = ColorF.FromHex("#BDB2FF").WithAlpha(0.6f);
        ps.Blend = BlendKind.Additive;
        ps.SimulationSpace = SimulationSpace.Local;
    });

    /// <summary>Snowflakes turning slowly about the frozen dragon.</summary>
    public static ParticleSystem FrozenAura(Transform dragon) => Emitter(dragon, "Frozen Aura", PowerUpArt.Snowflake, ps =>
    {
        ps.EmissionRate = 14f;
        ps.Shape = ParticleShape.Circle(0.55f);
        ps.StartSpeed = new(0.15f, 0.5f);
        ps.StartLifetime = new(0.8f, 1.4f);
        ps.StartSize = new(0.16f, 0.32f);
        ps.StartRotation = new(0f, 360f);
        ps.AngularVelocity = new(-60f, 60f);
        ps.StartColor = new(ColorF.White, ColorF.FromHex("#90E0EF"));
        ps.GravityModifier = 0.03f;
        ps.SimulationSpace = SimulationSpace.World;
    });

    /// <summary>Grains of sand drifting against the flight over the whole view, in slowed time (it plays whenever shown).</summary>
    public static ParticleSystem SandGrains(Transform view)
    {
        var grains = Emitter(view, "Sand Grains", PowerUpArt.Dust, ps =>
        {
            ps.EmissionRate = 45f;
            ps.Shape = ParticleShape.Box(new Vector2(12f, 12f), 90f);
            ps.StartSpeed = new(0.6f, 1.6f);
            ps.StartLifetime = new(2f, 3.2f);
            ps.StartSize = new(0.06f, 0.14f);
            ps.StartColor = new(ColorF.FromHex("#FFE2A0"), ColorF.FromHex("#E9B949"));
            ps.SimulationSpace = SimulationSpace.Local;
            ps.PlayOnEnable = true;
            ps.SortingOrder = CourseSorting.Weather + 5;
        });
        grains.GameObject.SetActive(true);
        return grains;
    }

    /// <summary>The fire of the breath: licks of flame from white-hot to smoke, with embers, and the smashing stream.</summary>
    public static AW_FireBreathManager FireBreath(Transform parent)
    {
        var go = GameObject.Create("Fire Breath", parent);
        var fire = Emitter(go.Transform, "Fire", Flight.Effects.EffectArt.Puff, ps =>
        {
            ps.Shape = ParticleShape.Cone(12f, 0.05f, -90f);
            ps.StartSpeed = new(7.5f, 9.5f);
            ps.StartLifetime = new(0.45f, 0.6f);
            ps.StartSize = new(0.5f, 0.75f);
            ps.StartRotation = new(0f, 360f);
            ps.AngularVelocity = new(-200f, 200f);
            ps.SizeOverLifetime = new Curve(new Keyframe(0, 0.45f), new Keyframe(0.5f, 1.4f), new Keyframe(1, 2.1f));
            ps.ColorOverLifetime = new ColorGradient(
                (0f, ColorF.FromHex("#FFF3B0")), (0.2f, ColorF.FromHex("#FFC93C")), (0.5f, ColorF.FromHex("#FF7B00")),
                (0.75f, ColorF.FromHex("#D62828C0")), (1f, ColorF.FromHex("#4A2A2A00")));
            ps.Drag = 0.45f;
            ps.GravityModifier = -0.03f;
        });
        var glow = Emitter(fire.Transform, "Fire Glow", PowerUpArt.Flame, ps =>
        {
            ps.Shape = ParticleShape.Cone(8f, 0.05f, -90f);
            ps.StartSpeed = new(5f, 6.5f);
            ps.StartLifetime = new(0.25f, 0.35f);
            ps.StartSize = new(0.4f, 0.6f);
            ps.SizeOverLifetime = Curve.Linear(0, 0.6f, 1, 1.5f);
            ps.StartColor = ColorF.FromHex("#FFE066");
            ps.Blend = BlendKind.Additive;
            ps.SortingOrder = AuraOrder + 1;
        });
        var embers = Emitter(fire.Transform, "Embers", PowerUpArt.Dust, ps =>
        {
            ps.Shape = ParticleShape.Cone(22f, 0.05f, -90f);
            ps.StartSpeed = new(4f, 9f);
            ps.StartLifetime = new(0.3f, 0.55f);
            ps.StartSize = new(0.08f, 0.16f);
            ps.StartColor = new(ColorF.FromHex("#FFE066"), ColorF.FromHex("#FF7B00"));
            ps.Blend = BlendKind.Additive;
        });
        var colliders = Emitter(go.Transform, "Fire Colliders", PowerUpArt.Dust, ps =>
        {
            ps.Shape = ParticleShape.Cone(10f, 0.05f, -90f);
            ps.StartSpeed = new(7f, 8f);
            ps.StartLifetime = 0.55f;
            ps.StartSize = 0.5f;
            ps.StartColor = ColorF.Clear;
            ps.CollisionTags = Smashes;
        });
        go.AddComponent(new AW_DestroyerParticle { particles = colliders });
        var manager = go.AddComponent(new AW_FireBreathManager
        {
            fireBreathParticles = fire,
            fireBreathParticlesColliders = colliders,
            fireLayers = [(embers, 40f), (glow, 25f)],
        });
        return manager;
    }

    /// <summary>Shooting stars launched straight ahead from a band around the dragon.</summary>
    public static AW_CosmicStarsManager CosmicStars(Transform parent)
    {
        var go = GameObject.Create("Cosmic Stars", parent);
        var stars = Emitter(go.Transform, "Stars", PowerUpArt.Comet, ps =>
        {
            ps.Shape = ParticleShape.Cone(3f, 2f, -90f);
            ps.StartSpeed = new(11f, 13f);
            ps.StartLifetime = 1.6f;
            ps.StartSize = new(1.1f, 1.4f);
            ps.StartRotation = 0f;
            ps.StartColor = new(ColorF.FromHex("#FFE9A8"), ColorF.FromHex("#E0AAFF"));
            ps.Blend = BlendKind.Additive;
            ps.CollisionTags = Smashes;
        });
        stars.GameObject.AddComponent(new AW_DestroyerParticle { particles = stars });
        return go.AddComponent(new AW_CosmicStarsManager { cosmicStarsParticles = stars });
    }

    /// <summary>A looping emitter under <paramref name="parent"/>, switched off until its power-up plays it.</summary>
    static ParticleSystem Emitter(Transform parent, string name, string texture, Action<ParticleSystem> setup)
    {
        var go = GameObject.Create(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Loop = true;
        ps.Duration = 1f;
        ps.MaxParticles = 200;
        ps.Drag = 1f;
        ps.ColorOverLifetime = Fade;
        ps.SimulationSpace = SimulationSpace.World;
        ps.SortingOrder = AuraOrder;
        var runtime = parent.GameObject.Runtime;
        ps.Texture = texture.StartsWith("fx-", StringComparison.Ordinal) ? Flight.Effects.EffectArt.Get(runtime, texture) : PowerUpArt.Get(runtime, texture);
        setup(ps);

        // Its pool is made now, not on the frame its power-up is taken (some are made under a switched-off parent).
        ps.Reserve(ps.ExpectedPeak());
        go.SetActive(false);
        return ps;
    }
}

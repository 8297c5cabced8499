/*
 * Builds the particle systems for the area skills. Each public method describes its burst as a
 * list of layers and hands it to Build, which paints the skill pictures the layers name, makes the
 * first layer the root under the dragon and hangs the others below it. The result comes back
 * switched off, so the caller has to keep it and activate it to show the burst. Shock and Needles
 * hold the settings that several layers share, and Local finishes each system after EffectBuilder
 * has made it.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flight.Effects;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The bursts of the area skills, each sized to the reach of its skill and carried along with the dragon: the
/// X-charge's crossed lightning, the roar's shock waves, the hedgehog's quills, the cactus's spikes and the toxic cloud.
/// </summary>
public static class SkillBursts
{
    /// <summary>Layers given this order draw behind the dragon (over the course), so it stays in sight within its burst.</summary>
    const int BehindDragon = FlightBuilder.DragonOrder - EffectBuilder.EffectsOrder - 3;

    /// <summary>
    /// Electric and Spark are the two ends of the X-charge's colour range; Toxic and Venom do the
    /// same for the bubbles of the toxic cloud.
    /// </summary>
    static readonly ColorF Electric = ColorF.FromHex("#3FD8FF");
    static readonly ColorF Spark = ColorF.FromHex("#B8F6FF");
    static readonly ColorF Toxic = ColorF.FromHex("#8CFF4F");
    static readonly ColorF Venom = ColorF.FromHex("#B36BFF");

    /// <summary>
    /// The cross opens with a snap: at size 4.2 its curve takes it from about 1.5 units to 4.5
    /// after a quarter of its half second, then settles at 4.2. It stays opaque until 0.55 of its
    /// life, about 0.28 seconds, and then fades. Cross and ring sit behind the dragon, while bolts
    /// and sparks carry a higher order.
    /// </summary>
    public static ParticleSystem XCharge(Transform dragon) => Build(dragon, "X-Charge Particles",
        new EffectLayer(SkillArt.XMark, 1)
        {
            Shape = ParticleShape.Point, Speed = 0f, Size = new(4.2f, 4.2f), Lifetime = new(0.5f, 0.5f), Rotation = 0, Color = ColorF.White,
            SizeOverLife = new Curve(new Keyframe(0, 0.35f), new Keyframe(0.25f, 1.08f), new Keyframe(1, 1f)),
            Fade = new((0f, ColorF.White), (0.55f, ColorF.White), (1f, ColorF.White.WithAlpha(0))), SortingOrder = BehindDragon,
        },
        new EffectLayer(EffectArt.Ring, 1) { Shape = ParticleShape.Point, Speed = 0f, Size = new(4.4f, 4.4f), Lifetime = new(0.35f, 0.35f), Rotation = 0, Color = Electric.WithAlpha(0.8f), SizeOverLife = Curve.Linear(0, 0.2f, 1, 1f), SortingOrder = BehindDragon },
        new EffectLayer(SkillArt.Bolt, 8) { Shape = ParticleShape.Circle(0.4f), Speed = new(3f, 6f), Size = new(0.5f, 0.75f), Lifetime = new(0.2f, 0.35f), Color = new(Electric, Spark), SortingOrder = 3 },
        new EffectLayer(EffectArt.Spark, 18) { Speed = new(4f, 9f), Size = new(0.12f, 0.28f), Lifetime = new(0.25f, 0.45f), Drag = 0.1f, Color = new(Electric, Spark), Blend = BlendKind.Additive, SortingOrder = 3 });

    /// <summary>
    /// Three rings start 0.12 seconds apart, each paler than the last, so with a life of 0.6
    /// seconds the burst's rings end at 0.84. The tint is fixed when the system is built; another
    /// tint needs another system. Rotation 0 keeps the waves bulging the way they were painted.
    /// </summary>
    public static ParticleSystem Roar(Transform dragon, ColorF tint) => Build(dragon, "Roar Particles",
        Shock(PaintKit.Lighter(tint, 0.35f), 0f),
        Shock(PaintKit.Lighter(tint, 0.6f), 0.12f),
        Shock(ColorF.White, 0.24f),
        new EffectLayer(SkillArt.Wave, 12)
        {
            Shape = ParticleShape.Cone(38f, 0.3f, -90f), Speed = new(7f, 12f), Size = new(1.1f, 1.7f), Lifetime = new(0.5f, 0.75f), Rotation = 0,
            Drag = 0.4f, Color = new(PaintKit.Lighter(tint, 0.45f), ColorF.White), SizeOverLife = Curve.Linear(0, 0.6f, 1, 1.4f), SortingOrder = 3,
        },
        new EffectLayer(EffectArt.Spark, 18) { Speed = new(3f, 8f), Size = new(0.15f, 0.3f), Lifetime = new(0.3f, 0.6f), Drag = 0.2f, Color = new(tint, ColorF.White), Blend = BlendKind.Additive, SortingOrder = 4 });

    /// <summary>
    /// White leaves the quill's painted browns as they are. The ring grows from 0.15 of its 9
    /// units, about 1.35, to full size in 0.35 seconds, and like the needles it marks how far the
    /// burst goes.
    /// </summary>
    public static ParticleSystem Hedgehog(Transform dragon) => Build(dragon, "Hedgehog Particles",
        Needles(SkillArt.Quill, ColorF.White),
        new EffectLayer(EffectArt.Puff, 8) { Speed = new(1f, 2.5f), Size = new(0.7f, 1.1f), Lifetime = new(0.4f, 0.6f), Drag = 0.1f, Color = ColorF.FromHex("#E8D8B8").WithAlpha(0.6f), SizeOverLife = Curve.Linear(0, 0.6f, 1, 1.5f), SortingOrder = BehindDragon },
        new EffectLayer(EffectArt.Ring, 1) { Shape = ParticleShape.Point, Speed = 0f, Size = new(9f, 9f), Lifetime = new(0.35f, 0.35f), Rotation = 0, Color = ColorF.FromHex("#C89A5A").WithAlpha(0.6f), SizeOverLife = Curve.Linear(0, 0.15f, 1, 1f) });

    /// <summary>
    /// The same needles and ring as the hedgehog's, in other pictures and colours, so a change of
    /// reach should be made in both.
    /// </summary>
    public static ParticleSystem Cactus(Transform dragon) => Build(dragon, "Cactus Particles",
        Needles(SkillArt.Spike, ColorF.White),
        new EffectLayer(EffectArt.Star, 12) { Speed = new(2f, 5f), Size = new(0.22f, 0.36f), Lifetime = new(0.5f, 0.8f), Drag = 0.15f, Spin = new(-300, 300), Color = new(ColorF.FromHex("#FF7FB8"), ColorF.FromHex("#FFE066")) },
        new EffectLayer(EffectArt.Ring, 1) { Shape = ParticleShape.Point, Speed = 0f, Size = new(9f, 9f), Lifetime = new(0.35f, 0.35f), Rotation = 0, Color = ColorF.FromHex("#3FAF4A").WithAlpha(0.6f), SizeOverLife = Curve.Linear(0, 0.15f, 1, 1f) });

    /// <summary>
    /// The puffs swell from 0.6 to 2.2 times their size, so the largest grow from 1.2 to 4.4 units.
    /// They fade in over the first 0.12 of their life instead of popping up, and turn from green to
    /// violet. They live up to 2 seconds, longer than the skulls and bubbles.
    /// </summary>
    public static ParticleSystem ToxicCloud(Transform dragon) => Build(dragon, "Toxic Cloud Particles",
        new EffectLayer(EffectArt.Puff, 34)
        {
            Shape = ParticleShape.Circle(0.5f), Speed = new(3f, 10f), Size = new(1.2f, 2f), Lifetime = new(1.3f, 2f), Drag = 0.12f, Spin = new(-40, 40),
            Colors = new((0f, Toxic.WithAlpha(0.8f)), (0.6f, ColorF.FromHex("#4FD65A").WithAlpha(0.75f)), (1f, Venom.WithAlpha(0.7f))),
            SizeOverLife = Curve.Linear(0, 0.6f, 1, 2.2f),
            Fade = new((0f, ColorF.White.WithAlpha(0)), (0.12f, ColorF.White), (0.7f, ColorF.White.WithAlpha(0.8f)), (1f, ColorF.White.WithAlpha(0))),
            SortingOrder = BehindDragon,
        },
        new EffectLayer(SkillArt.Skull, 6) { Speed = new(1f, 3.5f), Size = new(0.5f, 0.75f), Lifetime = new(1.1f, 1.6f), Drag = 0.3f, Gravity = -0.05f, Rotation = new(-15f, 15f), Color = new(Toxic, ColorF.FromHex("#D6FFB0")), SortingOrder = 2 },
        new EffectLayer(EffectArt.Bubble, 14) { Speed = new(1.5f, 5f), Size = new(0.2f, 0.45f), Lifetime = new(0.8f, 1.4f), Drag = 0.25f, Gravity = -0.06f, Color = new(Toxic, Venom), SortingOrder = 1 });

    /// <summary>A shock ring the size of the roar's reach.</summary>
    static EffectLayer Shock(ColorF tint, float delay) => new(SkillArt.Shock, 1)
    {
        Shape = ParticleShape.Point, Speed = 0f, Size = new(17f, 17f), Lifetime = new(0.6f, 0.6f), Rotation = 0, Color = tint.WithAlpha(0.9f), Delay = delay, SortingOrder = BehindDragon,
        SizeOverLife = new Curve(new Keyframe(0, 0.08f), new Keyframe(1, 1f)),
        Fade = new((0f, ColorF.White), (0.5f, ColorF.White.WithAlpha(0.7f)), (1f, ColorF.White.WithAlpha(0))),
    };

    /// <summary>Needles shot out all round, pointing the way they fly.</summary>
    static EffectLayer Needles(string texture, ColorF colour) => new(texture, 30)
    {
        Shape = ParticleShape.Circle(0.35f), Speed = new(9f, 13f), Size = new(0.7f, 0.95f), Lifetime = new(0.35f, 0.5f), Drag = 0.2f, Rotation = -90f, Color = colour, SortingOrder = 2,
    };

    /// <summary>A burst made of <paramref name="layers"/> under the dragon, off until played, simulated where the dragon is.</summary>
    static ParticleSystem Build(Transform dragon, string name, params EffectLayer[] layers)
    {
        // The effects' builder finds pictures already painted; the skills' own are painted here first.
        foreach (var layer in layers)
        {
            // Pictures from EffectArt are left out, because Jobs has no rows for them.
            if (SkillArt.Owns(layer.Texture))
            {
                // Called only for its effect of painting the picture; the texture it returns is
                // not needed here.
                SkillArt.Get(dragon.GameObject.Runtime, layer.Texture);
            }
        }

        // The first layer doubles as the root, so a call needs at least one layer; with none, this
        // index throws.
        var root = EffectBuilder.BuildSystem(dragon, name, layers[0]);
        Local(root, layers[0]);
        for (int i = 1; i < layers.Length; i++)
        {
            // Children of the root, so switching the root on or off covers them too. Numbering
            // starts at 2, because the root counts as layer 1.
            Local(EffectBuilder.BuildSystem(root.Transform, $"{name} layer {i + 1}", layers[i]), layers[i]);
        }

        root.GameObject.SetActive(false);
        return root;
    }

    static void Local(ParticleSystem system, EffectLayer layer)
    {
        // Local space makes particles already in flight move with the dragon instead of staying
        // behind on the course.
        system.SimulationSpace = SimulationSpace.Local;
        // Only the needles turn into their direction of flight. Their pictures point up, and the
        // -90 rotation set in Needles makes up for that, so the two settings belong together. The
        // other pictures keep their own rotation.
        system.AlignToVelocity = layer.Texture is SkillArt.Quill or SkillArt.Spike;
    }
}

/*
 * Makes the reward screens' particle effects and starts them. Glitter and Motes loop at a steady
 * rate and suit Prewarm; Confetti, Sparks and Shards are built through Burst and suit Fire. Both
 * kinds begin in System, whose shared settings each maker then adds to. The makers leave
 * StartColor alone: AW_RevealStage sets it just before calling Prewarm or Fire, so the run that
 * follows is emitted in the new colour.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>The effects the reward screens share, each made on its own object under a parent.</summary>
public static class RevealParticles
{
    /// <summary>
    /// The stops are all white, so only opacity changes over a life. A particle living 2 seconds
    /// fades in during the first 0.3 and out during the last 0.6.
    /// </summary>
    static readonly ColorGradient FadeInOut = new((0f, ColorF.White.WithAlpha(0)), (0.15f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
    static readonly ColorGradient FadeOut = new((0f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));

    /// <summary>Sparkles rising around the show, for ever.</summary>
    public static ParticleSystem Glitter(Transform parent, Texture? spark, float radius)
    {
        var ps = System(parent, "Glitter", spark);
        ps.Loop = true;
        ps.Duration = 3f;
        // With lives averaging 2.4 seconds, 16 a second keeps about 38 sparkles alive, far below
        // the cap set in System.
        ps.EmissionRate = 16;
        ps.StartLifetime = new MinMaxFloat(1.6f, 3.2f);
        ps.StartSpeed = new MinMaxFloat(0.2f, 0.7f);
        ps.StartSize = new MinMaxFloat(0.12f, 0.34f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.AngularVelocity = new MinMaxFloat(-60f, 60f);
        ps.Shape = ParticleShape.Circle(radius);
        // Negative gravity makes the sparkles rise, while drag keeps them slow.
        ps.GravityModifier = -0.08f;
        ps.Drag = 0.4f;
        ps.ColorOverLifetime = FadeInOut;
        ps.SizeOverLifetime = new Curve(new Keyframe(0, 0.4f), new Keyframe(0.3f, 1f), new Keyframe(1, 0.2f));
        ps.Blend = BlendKind.Additive;
        ps.SortingOrder = 40;
        return ps;
    }

    /// <summary>Big soft lights drifting slowly behind everything, for ever.</summary>
    public static ParticleSystem Motes(Transform parent, Texture? glow)
    {
        var ps = System(parent, "Motes", glow);
        ps.Loop = true;
        ps.Duration = 6f;
        ps.EmissionRate = 5;
        ps.StartLifetime = new MinMaxFloat(4f, 7f);
        ps.StartSpeed = new MinMaxFloat(0.1f, 0.35f);
        ps.StartSize = new MinMaxFloat(0.6f, 1.6f);
        ps.Shape = ParticleShape.Box(new System.Numerics.Vector2(7f, 11f));
        // Opacity peaks at 0.35 because additive lights add up where these large motes overlap.
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White.WithAlpha(0)), (0.3f, ColorF.White.WithAlpha(0.35f)), (0.7f, ColorF.White.WithAlpha(0.35f)), (1f, ColorF.White.WithAlpha(0)));
        ps.Blend = BlendKind.Additive;
        // The layer puts the motes behind the show; the order only ranks them within that layer.
        ps.SortingLayer = SortingLayer.Backdrop;
        ps.SortingOrder = 5;
        return ps;
    }

    /// <summary>One shower of confetti in <paramref name="colours"/>, falling with a flutter.</summary>
    public static ParticleSystem Confetti(Transform parent, Texture? piece, int count)
    {
        var ps = Burst(parent, "Confetti", piece, count, 2.6f);
        ps.StartLifetime = new MinMaxFloat(1.6f, 2.6f);
        ps.StartSpeed = new MinMaxFloat(4f, 10f);
        ps.StartSize = new MinMaxFloat(0.16f, 0.3f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.AngularVelocity = new MinMaxFloat(-540f, 540f);
        ps.GravityModifier = 0.55f;
        // Strong drag soon uses up the fast launch, leaving the light gravity to bring the pieces
        // down.
        ps.Drag = 2.2f;
        ps.Shape = ParticleShape.Circle(0.5f);
        ps.ColorOverLifetime = FadeOut;
        ps.SortingOrder = 45;
        return ps;
    }

    /// <summary>One burst of bright sparks flying out.</summary>
    public static ParticleSystem Sparks(Transform parent, Texture? spark, int count, float speed)
    {
        var ps = Burst(parent, "Sparks", spark, count, 1.4f);
        ps.StartLifetime = new MinMaxFloat(0.5f, 1.2f);
        // The given speed is the upper limit: 10 yields sparks between 4 and 10.
        ps.StartSpeed = new MinMaxFloat(speed * 0.4f, speed);
        ps.StartSize = new MinMaxFloat(0.18f, 0.42f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.Drag = 3f;
        ps.Shape = ParticleShape.Circle(0.3f);
        ps.ColorOverLifetime = FadeOut;
        ps.SizeOverLifetime = new Curve(new Keyframe(0, 1f), new Keyframe(1, 0.2f));
        ps.Blend = BlendKind.Additive;
        ps.SortingOrder = 50;
        return ps;
    }

    /// <summary>Pieces of shell thrown from where the shell broke, falling away.</summary>
    public static ParticleSystem Shards(Transform parent, Texture? shard, int count, float speed)
    {
        var ps = Burst(parent, "Shards", shard, count, 1.6f);
        ps.StartLifetime = new MinMaxFloat(0.8f, 1.4f);
        ps.StartSpeed = new MinMaxFloat(speed * 0.35f, speed);
        ps.StartSize = new MinMaxFloat(0.18f, 0.42f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.AngularVelocity = new MinMaxFloat(-720f, 720f);
        // Twice the confetti's gravity with about half its drag, so shell drops like something
        // heavy.
        ps.GravityModifier = 1.1f;
        ps.Drag = 1.2f;
        ps.Shape = ParticleShape.Circle(0.15f);
        ps.ColorOverLifetime = FadeOut;
        ps.SortingOrder = 48;
        return ps;
    }

    /// <summary>Clears, runs a whole cycle at once and plays on, so a looping effect shows full from its first frame.</summary>
    public static void Prewarm(ParticleSystem ps)
    {
        ps.GameObject.SetActive(true);
        // Clearing first removes particles still in the previous colour, so two looks never mix.
        ps.Stop(clear: true);
        ps.Play();
        const float step = 1f / 30f;
        // Small fixed steps spread births and fading as in normal play. They all run within the
        // calling frame, so cost grows with Duration: about 90 steps for Glitter and 180 for
        // Motes.
        for (float t = 0; t < ps.Duration; t += step)
        {
            ps.Step(step);
        }
    }

    /// <summary>Clears and fires a one-shot effect from its start.</summary>
    public static void Fire(ParticleSystem ps)
    {
        ps.GameObject.SetActive(true);
        // Firing again while the effect still runs drops what is left of the earlier burst.
        ps.Stop(clear: true);
        ps.Play();
    }

    /// <summary>
    /// The burst at time 0 is the only source of particles, as the steady rate is zero. Callers
    /// pass a duration no shorter than their longest particle life, such as 2.6 seconds for
    /// confetti.
    /// </summary>
    static ParticleSystem Burst(Transform parent, string name, Texture? texture, int count, float duration)
    {
        var ps = System(parent, name, texture);
        ps.Loop = false;
        ps.PlayOnEnable = false;
        ps.Duration = duration;
        ps.EmissionRate = 0;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    static ParticleSystem System(Transform parent, string name, Texture? texture)
    {
        var ps = GameObject.Create(name, parent).AddComponent<ParticleSystem>();
        ps.Texture = texture;
        // Particles already emitted stay where they are in the world when the parent moves, so
        // they trail behind a show carried along by RevealAutopilot.
        ps.SimulationSpace = SimulationSpace.World;
        // The cap covers bursts too, so keep a burst's count within it.
        ps.MaxParticles = 400;
        return ps;
    }
}

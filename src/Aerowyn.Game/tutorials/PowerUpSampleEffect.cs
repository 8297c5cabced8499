/*
 * Plays a small particle effect in the user interface from a pool of pictures created once in
 * Awake. Play selects a preset and clears the old state; Update then pulses the subject, emits new
 * particles and advances the live ones each frame. A particle is an index shared by the pool and
 * the parallel arrays, and its picture's active flag tells whether that index is in use.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Tutorials;

/// <summary>
/// A power-up's sample effect on the guide: pictures emitted around the middle slot from a fixed pool,
/// moving, turning and fading by a preset, with the middle picture pulsing or swaying.
/// </summary>
public sealed class PowerUpSampleEffect : Component
{
    /// <summary>
    /// Upper limit on live particles. A preset at 10 a second with a life of 1.6 keeps about 16
    /// alive; once rate times life passes 48, some emissions are dropped.
    /// </summary>
    const int PoolSize = 48;

    readonly Image[] pool = new Image[PoolSize];
    readonly Vector2[] velocity = new Vector2[PoolSize];
    readonly float[] age = new float[PoolSize];
    readonly float[] life = new float[PoolSize];
    readonly float[] angle = new float[PoolSize];
    readonly float[] size = new float[PoolSize];
    /// <summary>
    /// Fraction of a particle still owed from earlier frames.
    /// </summary>
    float toEmit;
    float clock;
    RandomService effectRandom = null!;

    public PowerUpSamplePreset? preset { get; private set; }

    /// <summary>The middle slot's picture, which the preset may pulse or sway.</summary>
    public Transform? subject { get; set; }

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var image in pool)
            {
                // Pool entries are null until Awake has run, so the count is 0 before that.
                n += image is not null && image.GameObject.ActiveSelf ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Stops the running sample, clears its pictures and starts <paramref name="next"/> (null: none).</summary>
    public void Play(PowerUpSamplePreset? next)
    {
        preset = next;
        toEmit = 0;
        clock = 0;
        foreach (var image in pool)
        {
            image?.GameObject.SetActive(false);
        }

        if (subject is not null)
        {
            // Undoes the last pulse and sway, which would otherwise stay frozen on the picture
            // when the next preset is null.
            subject.LocalScale = Vector3.One;
            subject.LocalRotation = 0;
        }
    }

    protected override void Awake()
    {
        // Its own draws, seeded once, so the sample never shifts the game's.
        effectRandom = Random.NewEffectRandom();
        var holder = GameObject.GetComponent<RectTransform>()!;
        for (int i = 0; i < PoolSize; i++)
        {
            var image = UIFactory.Panel(holder, "Particle", ColorF.White);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
            image.GameObject.SetActive(false);
            pool[i] = image;
        }
    }

    protected override void Update()
    {
        if (preset is not { } p)
        {
            return;
        }

        // Unscaled time keeps the sample moving even when the game's time scale is 0.
        float dt = Time.UnscaledDeltaTime;
        clock += dt;
        if (subject is not null)
        {
            // PulseSpeed is in cycles a second: at 2, one swell and shrink takes half a second.
            // Scale and rotation are set outright, so other changes to them on the subject are
            // overwritten each frame.
            float wave = MathF.Sin(clock * p.PulseSpeed * MathF.Tau);
            subject.LocalScale = new Vector3(1 + (p.PulseAmount * wave));
            subject.LocalRotation = p.Sway * wave;
        }

        if (p.Sprites.Count > 0)
        {
            toEmit += p.PerSecond * dt;
            // Emits whole particles and carries the rest over, so the rate doesn't depend on the
            // frame rate. At 10 a second, a frame of 0.25 s adds 2.5: two are emitted and 0.5
            // waits.
            while (toEmit >= 1)
            {
                toEmit -= 1;
                Emit(p);
            }
        }

        for (int i = 0; i < PoolSize; i++)
        {
            var image = pool[i];
            if (!image.GameObject.ActiveSelf)
            {
                continue;
            }

            age[i] += dt;
            if (age[i] >= life[i])
            {
                image.GameObject.SetActive(false);
                continue;
            }

            float t = age[i] / life[i];
            var rt = image.RectTransform;
            if (p.OrbitRadius > 0)
            {
                // On an orbit, velocity X is an angular speed in radians a second, and the random
                // start position, gravity and spin play no part.
                angle[i] += velocity[i].X * dt;
                // The radius drifts between 0.4 and 1.2 times OrbitRadius; adding i puts each
                // particle at a different phase. The 0.55 below flattens the circle into an
                // ellipse.
                float r = p.OrbitRadius * (0.8f + (0.4f * MathF.Sin((angle[i] * 0.5f) + i)));
                rt.AnchoredPosition = p.SpawnOffset + new Vector2(MathF.Cos(angle[i]) * r, MathF.Sin(angle[i]) * r * 0.55f);
            }
            else
            {
                velocity[i] += p.Gravity * dt;
                rt.AnchoredPosition += velocity[i] * dt;
                image.Transform.LocalRotation += p.Spin * dt;
            }

            // Fades in over the first 15% of life and out over the rest: alpha is half at t =
            // 0.075, full at 0.15 and half again at 0.575.
            float fade = t < 0.15f ? t / 0.15f : 1 - ((t - 0.15f) / 0.85f);
            image.Color = p.Tint.WithAlpha(p.Tint.A * Math.Clamp(fade, 0, 1));
            // Grows from 60% of its size to full size in the first quarter of its life.
            float grow = size[i] * (0.6f + (0.4f * MathF.Min(1, t * 4)));
            rt.SizeDelta = new Vector2(grow, grow);
        }
    }

    /// <summary>
    /// Starts the first idle particle and gives up silently when all 48 are busy. Sprites must not
    /// be empty, which Update checks before calling.
    /// </summary>
    void Emit(PowerUpSamplePreset p)
    {
        for (int i = 0; i < PoolSize; i++)
        {
            var image = pool[i];
            if (image.GameObject.ActiveSelf)
            {
                continue;
            }

            var random = effectRandom;
            image.Sprite = p.Sprites[random.Range(0, p.Sprites.Count)];
            var start = p.SpawnOffset + new Vector2(random.Range(-p.SpawnExtent.X, p.SpawnExtent.X), random.Range(-p.SpawnExtent.Y, p.SpawnExtent.Y));
            image.RectTransform.AnchoredPosition = start;
            velocity[i] = new Vector2(random.Range(p.VelocityMin.X, p.VelocityMax.X), random.Range(p.VelocityMin.Y, p.VelocityMax.Y));
            age[i] = 0;
            // Varies each life by a quarter, so 1.6 gives 1.2 to 2 seconds and particles born
            // together don't vanish together.
            life[i] = p.Life * random.Range(0.75f, 1.25f);
            angle[i] = random.Range(0f, MathF.Tau);
            size[i] = random.Range(p.SizeMin, p.SizeMax);
            image.Transform.LocalRotation = random.Range(0f, 360f);
            image.Color = p.Tint.WithAlpha(0);
            image.GameObject.SetActive(true);
            return;
        }
    }
}

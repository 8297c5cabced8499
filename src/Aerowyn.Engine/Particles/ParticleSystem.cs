using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Particles;

/// <summary>
/// Emits, moves and draws particles. A cycle lasts <see cref="Duration"/> seconds (repeating when
/// <see cref="Loop"/> is set) and emits at <see cref="EmissionRate"/> per second plus its
/// <see cref="Bursts"/>. Particles can collide with colliders of <see cref="CollisionTags"/>; each
/// touch is reported once through <see cref="Collided"/>. Simulation runs on scaled time after all
/// updates, times <see cref="SimulationSpeed"/>, and uses its own random numbers, seeded from the
/// runtime's effect seeds when it wakes unless <see cref="RandomSeed"/> was set.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    static readonly Vector2 Gravity = new(0, -9.81f);
    const string DefaultTextureName = "particle-dot";
    const uint UnwokenSeed = 0x1234567;

    readonly List<ParticleBurst> bursts = [];
    Particle[] particles = new Particle[16];
    Texture? defaultTexture;
    ParticleRandom random;
    float emissionDebt;
    bool playing;
    bool emitting;
    bool autoPlayPending;
    bool seeded;

    public ParticleSystem() => random = new ParticleRandom(UnwokenSeed);

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing at the first step after the object is switched on (settings made meanwhile apply).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public MinMaxFloat StartLifetime { get; set; } = 1f;

    public MinMaxFloat StartSpeed { get; set; } = 3f;

    public MinMaxFloat StartSize { get; set; } = 0.3f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public MinMaxFloat AngularVelocity { get; set; } = 0f;

    /// <summary>Each particle is drawn turned along its velocity, its own rotation added (darts, quills, lances).</summary>
    public bool AlignToVelocity { get; set; }

    public MinMaxColor StartColor { get; set; } = ColorF.White;

    /// <summary>When set, each particle's start colour is a random point of this gradient instead of <see cref="StartColor"/>.</summary>
    public ColorGradient? StartGradient { get; set; }

    /// <summary>Multiplies world gravity (9.81 units/s² downward).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity kept per second (1 keeps it all).</summary>
    public float Drag { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => bursts;

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    /// <summary>Size multiplier over normalised age (none keeps the start size).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Colour multiplier over normalised age (none keeps the start colour).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    public float SimulationSpeed { get; set; } = 1f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Tags of the colliders particles touch; empty turns collision off.</summary>
    public string[] CollisionTags { get; set; } = [];

    /// <summary>A particle dies on its first touch (projectiles) instead of passing through.</summary>
    public bool KillOnCollision { get; set; }

    public event Action<ParticleSystem, ParticleCollision>? Collided;

    public Texture? Texture { get; set; }

    public BlendKind Blend { get; set; } = BlendKind.Alpha;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Stage;

    public int SortingOrder { get; set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime { get; private set; }

    public int ParticleCount { get; private set; }

    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => emitting || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Makes room for <paramref name="count"/> particles now (up to <see cref="MaxParticles"/>), so the first big burst allocates nothing.</summary>
    public void Reserve(int count)
    {
        int size = Math.Min(MaxParticles, count);
        if (size > particles.Length)
        {
            Array.Resize(ref particles, size);
        }
    }

    const float StepAllowance = 0.25f;

    /// <summary>
    /// The most particles this system's settings can keep alive at once: the steady emission over the longest life,
    /// plus every burst that can fall within one life (up to <see cref="MaxParticles"/>).
    /// </summary>
    public int ExpectedPeak() => ExpectedPeak(EmissionRate);

    /// <summary>The peak these settings reach at <paramref name="emissionRate"/>, for a system whose rate rises as it plays.</summary>
    public int ExpectedPeak(float emissionRate)
    {
        float life = MathF.Max(0f, MathF.Max(StartLifetime.Min, StartLifetime.Max));

        // A step emits before it retires the particles that die in it, so a step's worth of emission more is alive
        // for a moment; the allowance covers steps up to a quarter second (a hitch, a prewarm's steps).
        double peak = Math.Ceiling(MathF.Max(0f, emissionRate) * (life + StepAllowance)) + 1;
        if (bursts.Count > 0)
        {
            int perCycle = 0;
            foreach (var burst in bursts)
            {
                perCycle += Math.Max(0, burst.Count) * Math.Max(1, burst.Cycles);
            }

            double cycles = Loop ? Math.Ceiling(life / MathF.Max(0.0001f, Duration)) + 1 : 1;
            peak += perCycle * cycles;
        }

        return (int)Math.Min(MaxParticles, peak);
    }

    /// <summary>Restarts the random sequence, so the same seed gives the same particles.</summary>
    public uint RandomSeed
    {
        set
        {
            seeded = true;
            random = new ParticleRandom(value);
        }
    }

    /// <summary>Starts a cycle from its beginning (nothing when already playing).</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }

        playing = true;
        emitting = true;
        CycleTime = 0;
        emissionDebt = 0;

        // The pool is sized when the system starts, not as it fills.
        Reserve(ExpectedPeak());
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        autoPlayPending = false;
        playing = false;
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        var frame = Frame();
        for (int i = 0; i < count; i++)
        {
            Spawn(frame);
        }
    }

    /// <summary>One simulation step of <paramref name="deltaTime"/> scaled seconds (run by the engine after all updates).</summary>
    public void Step(float deltaTime)
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (PlayOnEnable)
            {
                Play();
            }
        }

        float dt = deltaTime * SimulationSpeed;
        if (dt <= 0)
        {
            return;
        }

        var frame = Frame();
        if (emitting)
        {
            AdvanceEmission(dt, frame);
        }

        Simulate(dt, frame);
        if (playing && !emitting && ParticleCount == 0)
        {
            playing = false;
        }
    }

    public void Draw(WorldBatch batch)
    {
        if (ParticleCount == 0)
        {
            return;
        }

        var texture = Texture ?? (defaultTexture ??= DefaultTexture(Runtime));
        batch.SetBlend(Blend);
        var matrix = Transform.LocalToWorld;
        bool local = SimulationSpace == SimulationSpace.Local;
        float scale = local ? MathF.Sqrt((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12)) : 1f;
        float turn = local ? Transform.Rotation : 0f;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            var world = local ? Vector2.Transform(p.Position, matrix) : p.Position;
            float heading = AlignToVelocity && p.Velocity != Vector2.Zero ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI) : 0f;
            batch.DrawBillboard(texture, world, p.Size * scale, p.Rotation + heading + turn, p.Color);
        }

        // The blend stays as it is: the next additive system needs no switch, and sprites set their own.
    }

    protected internal override void Awake()
    {
        if (!seeded)
        {
            random = new ParticleRandom(Random.NextEffectSeed());
        }
    }

    protected internal override void OnEnable()
    {
        WorldRenderer.For(Runtime).Add(this);
        WorldSimulation.For(Runtime).ParticleSystems.Add(this);
        autoPlayPending = true;
    }

    protected internal override void OnDisable()
    {
        WorldRenderer.For(Runtime).Remove(this);
        WorldSimulation.For(Runtime).ParticleSystems.Remove(this);

        // A system switched off is mostly one made ahead of its moment (a skill's fire, a power-up's aura), its
        // settings done: its pool is made now rather than on the frame it first plays.
        if (!DestroyRequested && !GameObject.DestroyRequested)
        {
            Reserve(ExpectedPeak());
        }
    }

    /// <summary>The soft dot drawn when a system has no texture of its own, one per runtime (a GPU copy belongs to one window).</summary>
    internal static Texture DefaultTexture(Runtime runtime)
    {
        var cache = TextureCache.For(runtime);
        return cache.Get(DefaultTextureName) ?? cache.Add(DefaultTextureName, PaintKit.SoftDot(64), keepPixels: true);
    }

    SpawnFrame Frame()
    {
        var m = Transform.LocalToWorld;
        return new SpawnFrame(m, SimulationSpace == SimulationSpace.World);
    }

    void AdvanceEmission(float dt, in SpawnFrame frame)
    {
        float duration = MathF.Max(0.0001f, Duration);
        float remaining = dt;

        // A very short looping cycle under a long step runs a bounded number of cycles, not thousands.
        for (int cycles = 0; remaining > 1e-7f && emitting && cycles < 64; cycles++)
        {
            float start = CycleTime;
            float end = MathF.Min(duration, start + remaining);
            if (end <= start && end < duration)
            {
                // What is left is below float resolution at this point of the cycle.
                break;
            }

            remaining -= end - start;
            EmitBursts(start, end, frame);
            emissionDebt += MathF.Max(0, EmissionRate) * (end - start);
            int due = (int)(emissionDebt + 1e-3f);
            emissionDebt -= due;
            for (int i = 0; i < due; i++)
            {
                Spawn(frame);
            }

            CycleTime = end;
            if (end >= duration)
            {
                if (Loop)
                {
                    CycleTime = 0;
                }
                else
                {
                    emitting = false;
                }
            }
        }
    }

    void EmitBursts(float start, float end, in SpawnFrame frame)
    {
        // Half-open [start, end): a burst at 0 fires on the first step, a burst at the very end of a cycle once.
        bool lastSlice = end >= Duration;
        foreach (var burst in bursts)
        {
            for (int c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                float t = burst.Time + (c * burst.Interval);
                if (t >= start && (t < end || (lastSlice && t <= end && t == Duration)))
                {
                    for (int i = 0; i < burst.Count; i++)
                    {
                        Spawn(frame);
                    }
                }
            }
        }
    }

    void Spawn(in SpawnFrame frame)
    {
        if (ParticleCount >= MaxParticles)
        {
            return;
        }

        if (ParticleCount == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        }

        ShapeSample(out var position, out var direction);
        float speed = StartSpeed.Evaluate(random.Next());
        var velocity = direction * speed;
        if (frame.World)
        {
            position = Vector2.Transform(position, frame.Matrix);
            velocity = Vector2.TransformNormal(velocity, frame.Matrix);
        }

        float size = StartSize.Evaluate(random.Next());
        float pick = random.Next();
        var color = StartGradient?.Evaluate(pick) ?? StartColor.Evaluate(pick);
        particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(0.0001f, StartLifetime.Evaluate(random.Next())),
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0) ?? 1f),
            Rotation = StartRotation.Evaluate(random.Next()),
            AngularVelocity = AngularVelocity.Evaluate(random.Next()),
            StartColor = color,
            Color = ColorOverLifetime is null ? color : color * ColorOverLifetime.Evaluate(0),
        };
    }

    void ShapeSample(out Vector2 position, out Vector2 direction)
    {
        var shape = Shape;
        switch (shape.Kind)
        {
            case ParticleShapeKind.Circle:
            {
                float angle = random.Next() * MathF.Tau;
                float r = shape.FromEdge ? shape.Radius : shape.Radius * MathF.Sqrt(random.Next());
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                position = direction * r;
                break;
            }

            case ParticleShapeKind.Cone:
            {
                float spread = random.Range(-shape.Angle, shape.Angle) * MathF.PI / 180f;
                direction = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                position = new Vector2(random.Range(-shape.Radius, shape.Radius), 0);
                break;
            }

            case ParticleShapeKind.Box:
                position = new Vector2(random.Range(-0.5f, 0.5f) * shape.BoxSize.X, random.Range(-0.5f, 0.5f) * shape.BoxSize.Y);
                direction = Vector2.UnitY;
                break;

            default:
            {
                float angle = random.Next() * MathF.Tau;
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                position = Vector2.Zero;
                break;
            }
        }

        if (shape.Rotation != 0)
        {
            var turn = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f);
            position = Vector2.Transform(position, turn);
            direction = Vector2.TransformNormal(direction, turn);
        }
    }

    void Simulate(float dt, in SpawnFrame frame)
    {
        var gravity = Gravity * GravityModifier;
        if (!frame.World && gravity != Vector2.Zero && Matrix3x2.Invert(frame.Matrix, out var inverse))
        {
            gravity = Vector2.TransformNormal(gravity, inverse);
        }

        float keep = Drag >= 1f ? 1f : MathF.Pow(MathF.Max(0, Drag), dt);
        var collisions = CollisionTags.Length > 0 ? Runtime.Services.TryGet<IParticleCollisionWorld>() : null;
        int i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }

            var before = p.Position;
            p.Velocity = (p.Velocity + (gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
            if (collisions is not null && Collide(collisions, ref p, before, frame))
            {
                // The handler may have cleared the system already.
                if (i < ParticleCount)
                {
                    RemoveAt(i);
                }

                continue;
            }

            i++;
        }
    }

    /// <summary>True when the particle dies of the touch.</summary>
    bool Collide(IParticleCollisionWorld world, ref Particle p, Vector2 before, in SpawnFrame frame)
    {
        var from = frame.World ? before : Vector2.Transform(before, frame.Matrix);
        var to = frame.World ? p.Position : Vector2.Transform(p.Position, frame.Matrix);
        if (!world.CastSegment(from, to, CollisionTags, out var hit))
        {
            p.LastHit = null;
            return false;
        }

        if (ReferenceEquals(hit.Target, p.LastHit))
        {
            return false;
        }

        p.LastHit = hit.Target;
        var velocity = frame.World ? p.Velocity : Vector2.TransformNormal(p.Velocity, frame.Matrix);
        Collided?.Invoke(this, new ParticleCollision(hit.Target, hit.Point, hit.Normal, velocity));
        return KillOnCollision;
    }

    void RemoveAt(int i)
    {
        // Order does not matter for drawing soft particles; swap-remove keeps it O(1).
        particles[i] = particles[--ParticleCount];
        particles[ParticleCount].LastHit = null;
    }

    readonly record struct SpawnFrame(Matrix3x2 Matrix, bool World);
}

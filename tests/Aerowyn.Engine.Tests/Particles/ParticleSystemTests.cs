/*
 * Exercises a particle system's emission, lifetimes, bursts, simulation spaces, seeding and pool
 * sizing. Most tests drive the system directly through its Step method, by way of a helper that
 * cuts a time span into frames of 1/60 second; the pause test goes through the host, because time
 * scale belongs to the runtime. A burst helper supplies a system whose one source is 25 particles
 * at time zero, and each call builds a world of its own, so systems share no runtime.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Engine.Tests.Particles;

public class ParticleSystemTests
{
    [Fact]
    public void A_seeded_burst_emits_its_count_with_lifetimes_in_range_and_repeats_exactly()
    {
        var a = MakeBurst(seed: 42);
        var b = MakeBurst(seed: 42);
        a.Step(1 / 60f);
        b.Step(1 / 60f);

        Assert.Equal(25, a.ParticleCount);
        Assert.All(a.Particles.ToArray(), p => Assert.InRange(p.Lifetime, 0.5f, 1.5f));
        // Separate worlds with the same seed must agree on each drawn value in the same order, not
        // just on the count.
        Assert.Equal(a.Particles.ToArray().Select(p => (p.Lifetime, p.Position, p.Velocity)), b.Particles.ToArray().Select(p => (p.Lifetime, p.Position, p.Velocity)));

        // Each particle lives exactly its drawn lifetime.
        float longest = a.Particles.ToArray().Max(p => p.Lifetime);
        float shortest = a.Particles.ToArray().Min(p => p.Lifetime);
        // Together with the first frame this stays about 0.003 seconds short of the shortest
        // lifetime, so all 25 are still there. The next call brings the sum to 0.02 seconds past
        // the longest one, which leaves nothing alive however the first frame was counted.
        Step(a, shortest - 0.02f);
        Assert.Equal(25, a.ParticleCount);
        Step(a, longest - shortest + 0.04f);
        Assert.Equal(0, a.ParticleCount);
        Assert.False(a.IsAlive);
        Assert.False(a.IsPlaying);
    }

    /// <summary>
    /// The expected count is rate * speed * seconds, for example 10 * 2 * 1 = 20. The lifetime of
    /// 100 keeps particles from expiring before they are counted.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 1f, 10)]
    [InlineData(10f, 2f, 1f, 20)]
    [InlineData(30f, 1f, 0.5f, 15)]
    [InlineData(0f, 1f, 1f, 0)]
    public void Emission_rate_times_scaled_simulation_time_gives_the_count(float rate, float simulationSpeed, float seconds, int expected)
    {
        var ps = new WorldTestScene().Create("ps").AddComponent<ParticleSystem>();
        ps.Duration = 10;
        ps.EmissionRate = rate;
        ps.SimulationSpeed = simulationSpeed;
        ps.StartLifetime = 100f;
        Step(ps, seconds);

        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void Looping_bursts_fire_every_cycle_and_a_single_cycle_stops_emitting()
    {
        var looping = MakeBurst(seed: 1);
        looping.Loop = true;
        looping.Duration = 0.5f;
        looping.StartLifetime = 100f;
        Step(looping, 1.2f);
        // Cycles of 0.5 seconds begin at 0, 0.5 and 1.0 within the 1.2 seconds, so three bursts of
        // 25 are alive together.
        Assert.Equal(75, looping.ParticleCount);
        Assert.True(looping.IsEmitting);

        var once = MakeBurst(seed: 1);
        once.Duration = 0.5f;
        once.StartLifetime = 100f;
        Step(once, 1.2f);
        Assert.Equal(25, once.ParticleCount);
        // Emission has ended with the single cycle, but the system counts as alive for as long as
        // its particles do.
        Assert.False(once.IsEmitting);
        Assert.True(once.IsAlive);
    }

    [Fact]
    public void Stop_clear_emit_and_the_particle_cap()
    {
        var ps = MakeBurst(seed: 3);
        ps.MaxParticles = 30;
        ps.Step(1 / 60f);
        // A plain stop ends emission only; the 25 particles already out stay.
        ps.Stop();
        Assert.False(ps.IsEmitting);
        Assert.Equal(25, ps.ParticleCount);

        // The system holds 25 of at most 30, so five of the twenty requested are made and the rest
        // are dropped without an error.
        ps.Emit(20);
        Assert.Equal(30, ps.ParticleCount);

        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);

        ps.Play();
        ps.Stop(clear: true);
        // Emitting by hand works on a stopped system, and the count of four shows that the burst
        // armed by Play did not add its 25.
        ps.Emit(4);
        Assert.Equal(4, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_size_and_colour_follow_their_settings_over_the_lifetime()
    {
        var ps = new WorldTestScene().Create("ps").AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 2f;
        ps.StartSize = 1f;
        ps.GravityModifier = 1f;
        ps.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
        ps.ColorOverLifetime = ColorGradient.Between(ColorF.White, ColorF.White.WithAlpha(0));
        ps.Emit(1);
        // One second is half of the two-second lifetime, so size and alpha are both halfway down
        // their ramps while gravity has acted for a full second. One decimal of precision allows
        // for the frame-wise integration.
        Step(ps, 1f);

        var p = ps.Particles[0];
        Assert.Equal(-9.81f, p.Velocity.Y, 1);
        Assert.Equal(0.5f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 1);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves_and_local_ones_move_with_it()
    {
        var world = new WorldTestScene();
        var local = world.Create("local").AddComponent<ParticleSystem>();
        var inWorld = world.Create("world").AddComponent<ParticleSystem>();
        inWorld.SimulationSpace = SimulationSpace.World;
        foreach (var ps in new[] { local, inWorld })
        {
            ps.PlayOnEnable = false;
            ps.StartSpeed = 0f;
            ps.StartLifetime = 10f;
            ps.Shape = ParticleShape.Point;
            ps.Transform.LocalPosition = new Vector3(2, 0, 0);
            ps.Emit(1);
            // The object moves after the emission. A local particle keeps its offset (0, 0) from
            // the object, while a world one keeps the place (2, 0) where it was born.
            ps.Transform.LocalPosition = new Vector3(5, 0, 0);
        }

        Assert.Equal(new Vector2(0, 0), local.Particles[0].Position);
        Assert.Equal(new Vector2(2, 0), inWorld.Particles[0].Position);
    }

    [Fact]
    public void Paused_time_freezes_particles()
    {
        var world = new WorldTestScene();
        var ps = world.Create("ps").AddComponent<ParticleSystem>();
        world.Host.Step(10);
        int count = ps.ParticleCount;
        world.Runtime.Time.TimeScale = 0;
        world.Host.Step(30);

        // Without particles to begin with, the comparison of counts below would hold trivially.
        Assert.True(count > 0);
        Assert.Equal(count, ps.ParticleCount);
    }

    [Fact]
    public void An_unseeded_system_seeds_from_its_runtime_so_other_runtimes_change_nothing_and_the_game_draws_are_left_alone()
    {
        // Makes a number of unseeded systems in other worlds first, then records the first frame
        // of one more. If seeds came from a counter shared by the whole process, the runs with 0
        // and 3 earlier systems would differ.
        static (WorldTestScene World, (float, Vector2)[] Burst) FirstFrame(int madeElsewhere)
        {
            for (int i = 0; i < madeElsewhere; i++)
            {
                MakeBurst(seed: null);
            }

            var ps = MakeBurst(seed: null, out var world);
            ps.Step(1 / 60f);
            return (world, ps.Particles.ToArray().Select(p => (p.Lifetime, p.Position)).ToArray());
        }

        var (world, alone) = FirstFrame(0);
        var (_, afterOthers) = FirstFrame(3);

        Assert.Equal(alone, afterOthers);
        // A fresh service with seed 1 gives the same first draw as the world's own, so seeding and
        // stepping the system took nothing from the sequence the game uses.
        Assert.Equal(new RandomService(1).Range(0, 1_000_000), world.Runtime.Random.Range(0, 1_000_000));
    }

    /// <summary>
    /// The rows cover steady rates, mixed lifetimes, repeated bursts and a single cycle. In the
    /// fifth, 4 per second for 2 seconds gives 8, and bursts of 2 * 12 in each half-second loop
    /// overlap four deep for another 96, so about 104 live at once.
    /// </summary>
    [Theory]
    [InlineData(22f, 8f, 8f, 1f, true, 0, 0)]
    [InlineData(95f, 0.5f, 1.4f, 1f, true, 0, 0)]
    [InlineData(95f, 1f, 1f, 1f, true, 0, 0)]
    [InlineData(140f, 2.6f, 2.6f, 1f, true, 0, 0)]
    [InlineData(4f, 2f, 2f, 0.5f, true, 12, 2)]
    [InlineData(0f, 1.5f, 1.5f, 1f, false, 40, 1)]
    public void The_expected_peak_bounds_the_particles_alive_at_once_so_a_playing_pool_never_grows(float rate, float lifeMin, float lifeMax, float duration, bool loop, int burst, int cycles)
    {
        var ps = new WorldTestScene().Create("ps").AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = new MinMaxFloat(lifeMin, lifeMax);
        ps.Duration = duration;
        ps.Loop = loop;
        if (burst > 0)
        {
            ps.Bursts.Add(new ParticleBurst(0f, burst, cycles, 0.1f));
        }

        // The pool is sized as the system starts; a step spawns before it retires, so counting after each step
        // misses the moment the pool holds most: only the bytes show that it never grew.
        ps.Play();
        int most = 0;
        // The reading starts after Play, so the pool's first allocation is left out. The matching
        // reading is taken before the assertions, which may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            ps.Step(1 / 60f);
            most = Math.Max(most, ps.ParticleCount);
        }

        long grown = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(most > 0);
        // The estimate is held to be an upper bound, not an exact count; too low a value would
        // force the pool to grow while playing.
        Assert.InRange(most, 1, ps.ExpectedPeak());
        Assert.Equal(0, grown);
    }

    static ParticleSystem MakeBurst(uint? seed) => MakeBurst(seed, out _);

    /// <summary>
    /// Passing null leaves RandomSeed untouched, so the system picks its own seed. With the rate at
    /// zero and looping off, the burst is the only thing that emits.
    /// </summary>
    static ParticleSystem MakeBurst(uint? seed, out WorldTestScene world)
    {
        world = new WorldTestScene();
        var ps = world.Create("burst").AddComponent<ParticleSystem>();
        ps.Loop = false;
        ps.Duration = 1f;
        ps.EmissionRate = 0;
        ps.StartLifetime = new MinMaxFloat(0.5f, 1.5f);
        ps.Shape = ParticleShape.Circle(1f);
        ps.Bursts.Add(new ParticleBurst(0, 25));
        if (seed is { } fixedSeed)
        {
            ps.RandomSeed = fixedSeed;
        }

        return ps;
    }

    /// <summary>
    /// Advances in frames of 1/60 second and shortens the last one so that the sum matches the
    /// request. The small margin in the condition stops rounding in the running time from adding a
    /// sliver of an extra frame.
    /// </summary>
    static void Step(ParticleSystem ps, float seconds)
    {
        const float dt = 1 / 60f;
        for (float t = 0; t < seconds - 1e-5f; t += dt)
        {
            ps.Step(MathF.Min(dt, seconds - t));
        }
    }
}

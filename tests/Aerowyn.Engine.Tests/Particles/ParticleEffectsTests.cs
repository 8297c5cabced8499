/*
 * Plays a named effect from a pool of two inactive particle system copies and follows them until
 * they are switched off again. The copies sit under an object whose name is the effect's key, and
 * the effects component is refreshed once that pool is in place, before the first play.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Engine.Tests.Particles;

public class ParticleEffectsTests
{
    [Fact]
    public void Playing_a_named_effect_uses_an_idle_copy_and_switches_it_off_when_done()
    {
        var world = new WorldTestScene();
        var effects = world.Create("Effects").AddComponent<ParticleEffects>();
        var pool = GameObject.Create("PS_Pop", effects.Transform);
        for (int i = 0; i < 2; i++)
        {
            var copy = GameObject.Create("copy " + i, pool.Transform);
            var ps = copy.AddComponent<ParticleSystem>();
            ps.PlayOnEnable = false;
            ps.Loop = false;
            ps.Duration = 0.2f;
            ps.EmissionRate = 0;
            ps.StartLifetime = 0.5f;
            // Ten particles at time zero, with a lifetime of 0.5 and a duration of 0.2 seconds,
            // are over well inside the one second advanced below.
            ps.Bursts.Add(new ParticleBurst(0, 10));
            copy.SetActive(false);
        }

        pool.AddComponent<ParticlePool>();
        effects.Refresh();

        var first = effects.Play("PS_Pop", new Vector3(3, 4, 0), ColorF.Red);
        world.Host.Step();
        // The first copy is still busy here, so the second call has to hand out the other one.
        var second = effects.Play("PS_Pop", Vector3.Zero);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal(10, first!.ParticleCount);
        Assert.Equal(new Vector3(3, 4, 0), first.Transform.Position);
        Assert.Equal(ColorF.Red, first.Particles[0].StartColor);
        // A name without a pool gives null rather than an exception.
        Assert.Null(effects.Play("PS_Missing", Vector3.Zero));

        world.Host.Advance(1.0);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second!.GameObject.ActiveSelf);
    }
}

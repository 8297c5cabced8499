/*
 * Loads the physics playground scene through the runtime's scene registry, runs it for 600 steps
 * and looks for its printed contact and trigger reports in a log sink. The sink is attached after
 * loading, so it holds only lines logged from then on, and it is detached even when a step throws.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Physics.Developer;

namespace Aerowyn.Engine.Tests.Physics.Developer;

public class PlaygroundTests
{
    [Fact]
    public void The_playground_mover_meets_towers_and_a_trigger_and_prints_each_report()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register(PhysicsPlayground.Name, new PhysicsPlayground().Build);
        world.Runtime.Scenes.LoadNow(PhysicsPlayground.Name);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            world.Step(600);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        var reports = sink.Lines.Select(l => l.Line).Where(m => m.Contains("PHYSICS ►", StringComparison.Ordinal)).ToList();
        // The reports are matched by kind and tag alone, so their order, number and exact wording
        // may change freely.
        Assert.Contains(reports, m => m.Contains("contact", StringComparison.Ordinal) && m.Contains("(Tower)", StringComparison.Ordinal));
        Assert.Contains(reports, m => m.Contains("trigger", StringComparison.Ordinal) && m.Contains("(Portal)", StringComparison.Ordinal));
        Assert.Equal(12, PhysicsWorld.For(world.Runtime).ColliderCount);
    }
}

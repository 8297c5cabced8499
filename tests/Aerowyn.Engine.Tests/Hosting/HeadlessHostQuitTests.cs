/*
 * Checks that an exception escaping a system's Tick leaves Run but still raises Quitting, exactly
 * once, so that handlers which save get their turn.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Hosting;

public class HeadlessHostQuitTests
{
    [Fact]
    public void An_error_escaping_a_frame_still_lets_the_game_save_on_the_way_out()
    {
        var world = new TestWorld();
        int quitting = 0;
        world.Runtime.Quitting += () => quitting++;
        world.Runtime.AddSystem(FramePhase.Update, new BrokenSystem());

        // The frame limit ends the run if the exception were swallowed, so the test would fail
        // rather than hang.
        Assert.Throws<InvalidOperationException>(() => world.Host.Run(maxFrames: 10));
        Assert.Equal(1, quitting);
    }

    sealed class BrokenSystem : IFrameSystem
    {
        public void Tick(Runtime runtime) => throw new InvalidOperationException("a system that breaks");
    }
}

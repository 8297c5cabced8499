using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Core;

public class FrameOrderTests
{
    // Many passes share an order (every canvas of a band): those added later draw later, however many there are.
    [Fact]
    public void Passes_and_systems_of_equal_order_keep_the_order_they_were_added_in()
    {
        var world = new TestWorld();
        var journal = new List<int>();
        var passes = new List<IRenderPass>();
        for (int i = 0; i < 40; i++)
        {
            var pass = new Pass(i % 3 == 0 ? 100 : 50, i);
            passes.Add(pass);
            world.Runtime.AddRenderPass(pass);
            world.Runtime.AddSystem(FramePhase.Update, new Recorder(i, journal), order: i % 3 == 0 ? 1 : 0);
        }

        var expected = passes.OrderBy(p => p.Order).ToList();
        Assert.Equal(expected, world.Runtime.RenderPasses.ToList());

        world.Step();
        Assert.Equal(Enumerable.Range(0, 40).OrderBy(i => i % 3 == 0 ? 1 : 0), journal);
    }

    sealed record Pass(int Order, int Index) : IRenderPass
    {
        public void Render(RenderContext context)
        {
        }
    }

    sealed class Recorder(int index, List<int> journal) : IFrameSystem
    {
        public void Tick(Runtime runtime) => journal.Add(index);
    }
}

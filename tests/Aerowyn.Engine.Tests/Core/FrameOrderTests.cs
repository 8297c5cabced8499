/*
 * Pins down the order of work inside one frame. Small systems and a component write to a shared
 * journal as they run, and the test compares that journal with the expected order. The second test
 * covers ties: render passes and systems with equal order values must keep the order in which they
 * were added.
 */
using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tests.Support;
using Aerowyn.Engine.Time;

namespace Aerowyn.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_physics_updates_sequences_tweens_late_updates_then_end_of_frame()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        // A probe goes into each phase the enum defines, so a phase added later would put an extra
        // entry in the journal and fail the test until the expected list names it.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            world.Runtime.AddSystem(phase, new Probe(journal, phase.ToString()));
        }

        var component = world.Add<Hooks>();
        component.Journal = journal;
        // This first frame gets the component's start behind it. The journal is cleared
        // afterwards, so the comparison covers one ordinary frame.
        world.Step();
        component.StartSequence(Sequence(journal));
        component.Schedule("Delayed", 0f, () => journal.Add("delayed call"));
        journal.Clear();

        world.Step();

        Assert.Equal(
            ["Input", "FixedUpdate", "Physics", "Update", "Update systems", "sequence", "delayed call", "Tweens", "LateUpdate", "LateUpdate systems", "end-of-frame wait", "EndOfFrame"],
            journal);
    }

    static IEnumerator Sequence(List<string> journal)
    {
        // Nothing is journalled before this yield, so it makes no difference to the result whether
        // StartSequence runs the first part at once. The entry below belongs to the next frame.
        yield return null;
        journal.Add("sequence");
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame wait");
    }

    sealed class Probe(List<string> journal, string name) : IFrameSystem
    {
        /// <summary>
        /// The component's own hooks write "Update" and "LateUpdate", so the probes of those two
        /// phases need other names to show that systems run after components.
        /// </summary>
        public void Tick(Runtime runtime) => journal.Add(name switch { "Update" => "Update systems", "LateUpdate" => "LateUpdate systems", _ => name });
    }

    sealed class Hooks : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void FixedUpdate() => Journal.Add("FixedUpdate");

        protected internal override void Update() => Journal.Add("Update");

        protected internal override void LateUpdate() => Journal.Add("LateUpdate");
    }

    // Many passes share an order (every canvas of a band): those added later draw later, however many there are.
    [Fact]
    public void Passes_and_systems_of_equal_order_keep_the_order_they_were_added_in()
    {
        var world = new TestWorld();
        var journal = new List<int>();
        var passes = new List<IRenderPass>();
        // Forty entries matter: List.Sort uses insertion sort on 16 or fewer, which would keep
        // ties in order by luck and hide an unstable sort.
        for (int i = 0; i < 40; i++)
        {
            var pass = new Pass(i % 3 == 0 ? 100 : 50, i);
            passes.Add(pass);
            world.Runtime.AddRenderPass(pass);
            world.Runtime.AddSystem(FramePhase.Update, new Recorder(i, journal), order: i % 3 == 0 ? 1 : 0);
        }

        // OrderBy is a stable sort, so it gives the wanted result directly: passes 1, 2, 4, 5 and
        // so on up to 38 at order 50, then 0, 3, 6 up to 39 at order 100.
        var expected = passes.OrderBy(p => p.Order).ToList();
        Assert.Equal(expected, world.Runtime.RenderPasses.ToList());

        world.Step();
        Assert.Equal(Enumerable.Range(0, 40).OrderBy(i => i % 3 == 0 ? 1 : 0), journal);
    }

    /// <summary>
    /// Records compare by value, so Index is what tells two passes of the same order apart in the
    /// comparison.
    /// </summary>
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

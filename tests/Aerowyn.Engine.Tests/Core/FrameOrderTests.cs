using System.Collections;
using Aerowyn.Engine.Core;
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
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            world.Runtime.AddSystem(phase, new Probe(journal, phase.ToString()));
        }

        var component = world.Add<Hooks>();
        component.Journal = journal;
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
        yield return null;
        journal.Add("sequence");
        yield return Wait.EndOfFrame;
        journal.Add("end-of-frame wait");
    }

    sealed class Probe(List<string> journal, string name) : IFrameSystem
    {
        public void Tick(Runtime runtime) => journal.Add(name switch { "Update" => "Update systems", "LateUpdate" => "LateUpdate systems", _ => name });
    }

    sealed class Hooks : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void FixedUpdate() => Journal.Add("FixedUpdate");

        protected internal override void Update() => Journal.Add("Update");

        protected internal override void LateUpdate() => Journal.Add("LateUpdate");
    }
}

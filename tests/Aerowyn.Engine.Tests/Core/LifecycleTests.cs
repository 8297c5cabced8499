/*
 * Fixes when component hooks run as objects are created, hidden, moved, disabled and destroyed,
 * and what a frame may cost. Most tests let recorders write entries such as "A.Update@2" to a
 * journal, where the number is the frame, 0 being before the first step. They step the world, then
 * compare the whole journal, so an extra hook fails as surely as a missing one. Other tests count
 * allocated bytes or make hooks throw.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_created_then_active_then_first_frame_then_updates()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var go = world.Scene.CreateObject("A");
        go.AddComponent(new HookRecorder { Journal = journal });
        // Awake and OnEnable have already run when AddComponent returns, with no step taken; Start
        // waits for the first frame.
        Assert.Equal(["A.Awake@0", "A.OnEnable@0"], journal);

        world.Step(2);
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.Start@1", "A.Update@1", "A.LateUpdate@1", "A.Update@2", "A.LateUpdate@2"], journal);
    }

    [Fact]
    public void A_component_created_during_an_update_gets_its_first_frame_next_frame()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        bool spawned = false;
        // The spawner writes to a list of its own, so the compared journal holds the child's
        // entries alone.
        world.Scene.CreateObject("Spawner").AddComponent(new HookRecorder
        {
            Journal = [],
            OnUpdate = self =>
            {
                // Without the flag the second frame would spawn another child, whose entries would
                // mix with the first one's.
                if (!spawned)
                {
                    spawned = true;
                    self.GameObject.Scene.CreateObject("Child").AddComponent(new HookRecorder { Journal = journal, Label = "B" });
                }
            },
        });

        // The child wakes inside frame 1 but has no Update or LateUpdate there, even though
        // LateUpdate of that frame is still to come. Its Start opens frame 2.
        world.Step(2);
        Assert.Equal(["B.Awake@1", "B.OnEnable@1", "B.Start@2", "B.Update@2", "B.LateUpdate@2"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_children_go_too()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Scene.CreateObject("Parent");
        var recorder = parent.AddComponent(new HookRecorder { Journal = journal, Label = "P" });
        var child = GameObject.Create("Child", parent.Transform);
        child.AddComponent(new HookRecorder { Journal = journal, Label = "C" });
        world.Step();
        journal.Clear();

        // Set after the first frame, so the destroy comes in the middle of frame 2 from the
        // parent's own Update.
        recorder.OnUpdate = self => self.GameObject.Destroy();
        world.Step();

        // The child's Update and both LateUpdates still run after the call. The OnDestroy entries
        // are looked up without regard to order, so this test does not fix whether parent or child
        // goes first.
        Assert.Equal(["P.Update@2", "C.Update@2", "P.LateUpdate@2", "C.LateUpdate@2"], journal.Take(4));
        Assert.Contains("P.OnDestroy@2", journal);
        Assert.Contains("C.OnDestroy@2", journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Empty(world.Scene.RootObjects);

        // A further frame must leave the journal empty, which shows that the destroyed components
        // have left the update lists.
        journal.Clear();
        world.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Deactivating_and_reactivating_fire_both_hooks_without_a_second_awake_or_start()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var parent = world.Scene.CreateObject("Parent");
        var child = GameObject.Create("Child", parent.Transform);
        child.AddComponent(new HookRecorder { Journal = journal });
        world.Step();
        journal.Clear();

        // The hook sits on the child while the parent is switched, so the change has to travel
        // down the hierarchy.
        parent.SetActive(false);
        world.Step();
        Assert.False(child.ActiveInHierarchy);
        // OnDisable carries frame 1 because it runs inside SetActive, before the next step. Frame
        // 2 then adds nothing.
        Assert.Equal(["A.OnDisable@1"], journal);

        journal.Clear();
        parent.SetActive(true);
        world.Step();
        // OnEnable again runs at the call, still in frame 2, and updates resume in frame 3. Awake
        // and Start are missing because they ran in the first frame's round.
        Assert.Equal(["A.OnEnable@2", "A.Update@3", "A.LateUpdate@3"], journal);
    }

    [Fact]
    public void Moving_an_object_under_a_hidden_parent_and_out_again_fires_both_hooks()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var hidden = world.Scene.CreateObject("Hidden");
        // Hidden before the sleeper gets its component, so that component has not woken when the
        // sleeper is moved out.
        hidden.SetActive(false);
        var sleeper = GameObject.Create("Sleeper", hidden.Transform);
        sleeper.AddComponent(new HookRecorder { Journal = journal, Label = "S" });
        var mover = world.Scene.CreateObject("Mover");
        mover.AddComponent(new HookRecorder { Journal = journal, Label = "M" });
        world.Step();
        journal.Clear();

        mover.Transform.SetParent(hidden.Transform);
        sleeper.Transform.SetParent(null);
        world.Step();

        // The moves fire their hooks at once, in the order they are made. The mover has run
        // before, so it is merely disabled; the sleeper gets its first Awake, and its Start
        // follows in the next frame.
        Assert.Equal(["M.OnDisable@1", "S.Awake@1", "S.OnEnable@1", "S.Start@2", "S.Update@2", "S.LateUpdate@2"], journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_activated()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var go = world.Scene.CreateObject("Sleeper");
        // The object must be inactive before the component is added, or Awake would run inside
        // AddComponent.
        go.SetActive(false);
        go.AddComponent(new HookRecorder { Journal = journal });
        world.Step();
        Assert.Empty(journal);

        go.SetActive(true);
        Assert.Equal(["A.Awake@1", "A.OnEnable@1"], journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_keeps_the_object_active()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var recorder = world.Add<HookRecorder>();
        recorder.Journal = journal;
        world.Step();
        journal.Clear();

        recorder.Enabled = false;
        world.Step();
        // The single entry comes from setting Enabled; the step after it adds neither an Update
        // nor a LateUpdate.
        Assert.Equal(["A.OnDisable@1"], journal);
        Assert.True(recorder.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var world = new TestWorld();
        var busy = new List<BusyComponent>();
        for (int i = 0; i < 50; i++)
        {
            var parent = world.Scene.CreateObject("Busy " + i);
            busy.Add(parent.AddComponent<BusyComponent>());
            busy.Add(GameObject.Create("Child", parent.Transform).AddComponent<BusyComponent>());
        }

        // Ten frames run first so that one-time costs, such as lists growing and first calls, fall
        // outside the measurement.
        world.Step(10);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The difference is taken before the assertions, whose lambdas allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Every component ran every hook of every measured frame.
        Assert.All(busy, b => Assert.Equal((110, 110), (b.Updates, b.LateUpdates)));
        // Fixed steps are given a lower bound, as their count need not match the number of frames;
        // the check shows that they ran during the measurement.
        Assert.All(busy, b => Assert.True(b.FixedUpdates >= 100));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Searching_the_hierarchy_allocates_nothing()
    {
        var world = new TestWorld();
        var parent = world.Scene.CreateObject("Parent");
        var child = GameObject.Create("Child", parent.Transform);
        GameObject.Create("Leaf", child.Transform).AddComponent<IdleComponent>();
        // One match is found per round, so four slots are enough for the list not to grow while
        // bytes are counted.
        var found = new List<IdleComponent>(capacity: 4);
        // One call of each search before measuring keeps first-use allocations out of the count.
        world.Runtime.FindFirst<IdleComponent>();
        world.Scene.FindObject("Leaf");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            world.Runtime.FindFirst<IdleComponent>();
            world.Scene.FindObject("Leaf");
            parent.GetComponentsInChildren(found);
            // Clear keeps the list's array, so the rounds reuse the same slots.
            found.Clear();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_throwing_hook_is_logged_once_and_neither_the_frame_nor_an_unload_stops_there()
    {
        var log = new MemoryLogSink();
        // The log is shared by the whole process, so the sink has to come off in the finally block
        // even when an assertion fails.
        Log.AddSink(log);
        try
        {
            var world = new TestWorld();
            // Healthy components on both sides of the faulty one, whichever way the pass runs.
            IdleComponent before = null!, after = null!;
            world.Runtime.Scenes.Register("Faulty", scene =>
            {
                before = scene.CreateObject("Before").AddComponent<IdleComponent>();
                scene.CreateObject("Faulty").AddComponent<Faulty>();
                after = scene.CreateObject("After").AddComponent<IdleComponent>();
            });
            var scene = world.Runtime.Scenes.LoadNow("Faulty");

            world.Step(3);
            Assert.Equal((3, 3), (before.Frames, after.Frames));
            // The hook throws in all three frames, yet one line is expected, so a fault that
            // repeats does not flood the log.
            Assert.Single(log.Lines, l => l.Line.Contains("Faulty.Update on 'Faulty' failed", StringComparison.Ordinal));

            // The unload is requested here and its results are checked after one more step.
            // Faulty's OnDestroy throws on the way, and both neighbours must be destroyed all the
            // same.
            world.Runtime.Scenes.UnloadAsync("Faulty");
            world.Step();
            Assert.False(scene.IsLoaded);
            Assert.Empty(scene.RootObjects);
            Assert.True(before.IsDestroyed && after.IsDestroyed);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Throws in two places: Update tests the frame loop and OnDestroy tests the unload.
    /// </summary>
    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("update");

        protected internal override void OnDestroy() => throw new InvalidOperationException("destroy");
    }

    sealed class BusyComponent : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public int FixedUpdates { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            // Moving the object in each Update puts the cost of changing a transform inside the
            // measured frames.
            Transform.LocalPosition += new System.Numerics.Vector3(0.01f, 0, 0);
        }

        protected internal override void LateUpdate() => LateUpdates++;

        protected internal override void FixedUpdate() => FixedUpdates++;
    }

    sealed class IdleComponent : Component
    {
        public int Frames { get; private set; }

        protected internal override void Update() => Frames++;
    }
}

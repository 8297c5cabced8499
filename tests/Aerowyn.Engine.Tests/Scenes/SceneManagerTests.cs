/*
 * Checks the life of scenes in SceneManager: queued loads and unloads, preparation spread over
 * frames, activation, failure and hooks that interfere. Builders are registered by name first;
 * LoadAsync and UnloadAsync then queue work that a later Step carries out in request order, while
 * LoadNow loads at once. Many tests have a HookRecorder write hook names with frame numbers into a
 * journal, so order and timing can be read from it. The small components at the end act from their
 * destroy hooks or mark an object for searching.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void A_load_requested_in_frame_N_starts_in_N_plus_1_and_is_announced_before_its_first_frame()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        world.Runtime.Scenes.Register("Menu", scene => scene.CreateObject("Menu").AddComponent(new HookRecorder { Journal = journal, Label = "M" }));
        world.Runtime.Scenes.SceneLoaded += (scene, _) => journal.Add($"loaded {scene.Name}@{world.Runtime.Time.FrameCount}");

        world.Step();
        // Frame 1 is already over, so the request is served in frame 2, and nothing may be built
        // before then.
        var op = world.Runtime.Scenes.LoadAsync("Menu");
        Assert.False(op.IsDone);
        Assert.Empty(journal);

        world.Step();
        Assert.True(op.IsDone);
        // SceneLoaded falls between OnEnable and Start, so a handler sees awake objects that have
        // not yet run a frame.
        Assert.Equal(["M.Awake@2", "M.OnEnable@2", "loaded Menu@2", "M.Start@2", "M.Update@2", "M.LateUpdate@2"], journal);
    }

    [Fact]
    public void An_unload_finishes_before_the_next_scenes_objects_exist()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        world.Runtime.Scenes.Register("Old", scene => scene.CreateObject("Old").AddComponent(new HookRecorder { Journal = journal, Label = "Old" }));
        world.Runtime.Scenes.Register("New", scene => scene.CreateObject("New").AddComponent(new HookRecorder { Journal = journal, Label = "New" }));
        world.Runtime.Scenes.LoadNow("Old");
        world.Step();
        // Drops the hooks from loading, leaving only what the unload and the next load write.
        journal.Clear();

        world.Runtime.Scenes.UnloadAsync("Old");
        world.Runtime.Scenes.LoadAsync("New");
        world.Step();

        int destroyed = journal.IndexOf("Old.OnDestroy@2");
        int awoken = journal.IndexOf("New.Awake@2");
        // IndexOf gives -1 for a missing entry, so the first test stops an unload that never
        // happened from passing as earlier.
        Assert.True(destroyed >= 0 && awoken > destroyed, string.Join(", ", journal));
        Assert.False(world.Runtime.Scenes.IsLoaded("Old"));
        Assert.True(world.Runtime.Scenes.IsLoaded("New"));
    }

    [Fact]
    public void The_activation_gate_holds_a_prepared_scene_at_ninety_percent_and_later_requests_wait_behind_it()
    {
        var world = new TestWorld();
        // A zero time slice limits preparation to one step per frame, which makes the progress
        // predictable.
        world.Runtime.Scenes.PreparationSlice = TimeSpan.Zero;
        world.Runtime.Scenes.Register("Heavy", new SceneBuilder(scene => scene.CreateObject("Heavy"), Prepare));
        world.Runtime.Scenes.Register("After", scene => scene.CreateObject("After"));
        var heavy = world.Runtime.Scenes.LoadAsync("Heavy");
        heavy.AllowSceneActivation = false;
        var after = world.Runtime.Scenes.LoadAsync("After");

        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            world.Step();
            progress.Add(heavy.Progress);
        }

        // Preparation fills the first 90 percent: 0.25 * 0.9 = 0.225, and so on up to 0.9 in the
        // fourth frame. The closed gate then holds it there.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f], progress, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.False(after.IsDone);
        Assert.False(world.Runtime.Scenes.IsLoaded("Heavy"));

        heavy.AllowSceneActivation = true;
        world.Step();
        // One step is enough for both: opening the gate finishes the heavy scene, and the request
        // queued behind it follows in the same frame.
        Assert.True(heavy.IsDone && after.IsDone);
        Assert.Equal(1f, heavy.Progress);

        static IEnumerable<float> Prepare()
        {
            yield return 0.25f;
            yield return 0.5f;
            yield return 0.75f;
            yield return 1f;
        }
    }

    /// <summary>
    /// The number is the preparation step that throws. With -1 no step matches, so preparation
    /// completes and the builder throws instead, after it has made an object. The text only names
    /// the case when the assertion fails.
    /// </summary>
    [Theory]
    [InlineData("preparation, first step", 0)]
    [InlineData("preparation, a later step", 2)]
    [InlineData("building, after making an object", -1)]
    public void A_scene_whose_preparation_or_building_throws_is_never_opened_and_its_failure_is_reported(string where, int throwAtStep)
    {
        var world = new TestWorld();
        world.Runtime.Scenes.PreparationSlice = TimeSpan.Zero;
        var log = new Aerowyn.Engine.Diagnostics.MemoryLogSink { ThisThreadOnly = true };
        // Sinks are registered globally, so the finally block has to remove this one even when an
        // assertion fails.
        Aerowyn.Engine.Diagnostics.Log.AddSink(log);
        try
        {
            var journal = new List<string>();
            world.Runtime.Scenes.Register("Broken", new SceneBuilder(
                scene =>
                {
                    scene.CreateObject("Half").AddComponent(new HookRecorder { Journal = journal, Label = "Half" });
                    if (throwAtStep < 0)
                    {
                        throw new InvalidDataException("a builder broke");
                    }
                },
                () => Steps(throwAtStep)));
            world.Runtime.Scenes.Register("After", scene => scene.CreateObject("After"));
            var failures = new List<string>();
            world.Runtime.Scenes.SceneFailed += (name, e) => failures.Add($"{name}: {e.Message}");
            var broken = world.Runtime.Scenes.LoadAsync("Broken");
            var after = world.Runtime.Scenes.LoadAsync("After");

            // Leaves room for four preparation frames, the failure and the load waiting behind it.
            world.Step(8);

            Assert.True(broken.IsDone && broken.Failed, where);
            Assert.IsType<InvalidDataException>(broken.Error);
            // A failed load still counts as done, so waiting callers are released; they must look
            // at Failed or Error, because there is no scene to use.
            Assert.Null(broken.Scene);
            Assert.False(world.Runtime.Scenes.IsLoaded("Broken"));
            Assert.Equal([throwAtStep < 0 ? "Broken: a builder broke" : "Broken: a preparation broke"], failures);
            Assert.Contains(log.Lines, l => l.Level == Aerowyn.Engine.Diagnostics.LogLevel.Error && l.Line.Contains("'Broken' failed", StringComparison.Ordinal));
            Assert.DoesNotContain("Half.Start@", string.Join(" ", journal));
            // Only the builder case ever made the half-built object, so only there must it be
            // destroyed; in neither case may it reach Start.
            Assert.Equal(throwAtStep < 0, journal.Exists(j => j.StartsWith("Half.OnDestroy", StringComparison.Ordinal)));
            // A failure must not block the queue.
            Assert.True(after.IsDone && world.Runtime.Scenes.IsLoaded("After"));
        }
        finally
        {
            Aerowyn.Engine.Diagnostics.Log.RemoveSink(log);
        }

        // An iterator body runs only when enumerated, so the exception comes out during a
        // preparation step and not when the builder calls this method.
        static IEnumerable<float> Steps(int throwAt)
        {
            for (int i = 0; i < 4; i++)
            {
                if (i == throwAt)
                {
                    throw new InvalidDataException("a preparation broke");
                }

                yield return (i + 1) / 4f;
            }
        }
    }

    [Fact]
    public void A_single_load_replaces_every_scene_and_becomes_active()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register("Solo", scene => scene.CreateObject("Solo"));
        world.Runtime.Scenes.LoadAsync("Solo", LoadSceneMode.Single);
        world.Step();

        // The world's starting scene was loaded before, so seeing only Solo proves that the single
        // load removed it.
        Assert.Equal(["Solo"], world.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Solo", world.Runtime.Scenes.ActiveScene.Name);
        Assert.False(world.Scene.IsLoaded);
    }

    [Fact]
    public void Loading_an_unknown_scene_completes_at_once_with_no_scene()
    {
        var world = new TestWorld();
        var op = world.Runtime.Scenes.LoadAsync("Nowhere");
        // No step is needed, as there is nothing to wait for; callers learn of the unknown name
        // from the null scene.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
    }

    [Fact]
    public void Find_first_searches_loaded_scenes_in_load_order()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register("Second", scene => scene.CreateObject("Marker").AddComponent<Marker>().Tag = "second");
        // Both objects have the same name, so the tag tells which was found. The starting scene
        // was loaded first and therefore wins.
        world.Scene.CreateObject("Marker").AddComponent<Marker>().Tag = "first";
        world.Runtime.Scenes.LoadNow("Second");

        Assert.Equal("first", world.Runtime.FindFirst<Marker>()!.Tag);
    }

    [Fact]
    public void Unloading_survives_a_root_whose_destroy_hook_destroys_other_roots()
    {
        var world = new TestWorld();
        // Destroying the spawner also destroys another root from inside its hook, so the list of
        // roots can shrink while the unload is working through it.
        world.Runtime.Scenes.Register("Level", scene =>
        {
            var spawned = scene.CreateObject("Spawned");
            scene.CreateObject("Spawner").AddComponent(new Spawner { Spawned = spawned });
        });
        var level = world.Runtime.Scenes.LoadNow("Level");
        world.Step();

        world.Runtime.Scenes.UnloadAsync("Level");
        world.Step();

        Assert.False(world.Runtime.Scenes.IsLoaded("Level"));
        Assert.Empty(level.RootObjects);
    }

    [Fact]
    public void A_throwing_scene_loaded_handler_is_logged_and_the_others_still_hear_of_the_load()
    {
        var world = new TestWorld();
        int builds = 0;
        world.Runtime.Scenes.Register("Menu", _ => builds++);
        var heard = new List<string>();
        // The throwing handler is subscribed first, so the second one hears of the load only if
        // the exception is caught per handler.
        world.Runtime.Scenes.SceneLoaded += (_, _) => throw new InvalidOperationException("handler");
        world.Runtime.Scenes.SceneLoaded += (scene, _) => heard.Add(scene.Name);
        var op = world.Runtime.Scenes.LoadAsync("Menu");
        op.Completed += _ => throw new InvalidOperationException("completed");

        world.Step(3);

        // Three steps but one build: an exception in a handler must not leave the load in the
        // queue to be run again.
        Assert.Equal(1, builds);
        Assert.Equal(["Menu"], heard);
        Assert.True(op.IsDone);
        Assert.False(world.Runtime.Scenes.HasPendingOperations);
    }

    [Fact]
    public void An_object_made_by_a_destroy_hook_during_an_unload_goes_with_the_scene()
    {
        var world = new TestWorld();
        HookRecorder? late = null;
        var journal = new List<string>();
        world.Runtime.Scenes.Register("Level", scene => scene.CreateObject("Leaver").AddComponent(new Leaver
        {
            OnGone = () => late = world.Runtime.CreateObject("Puff").AddComponent(new HookRecorder { Journal = journal }),
        }));
        // Loading as Single makes Level the active scene, the place the runtime's CreateObject is
        // expected to put the puff.
        var level = world.Runtime.Scenes.LoadNow("Level", LoadSceneMode.Single);
        world.Step();

        world.Runtime.Scenes.UnloadAsync("Level");
        world.Step();
        // Anything recorded up to the unload is allowed; from here on the late object must receive
        // no hook at all.
        journal.Clear();
        world.Step(3);

        Assert.NotNull(late);
        Assert.True(late.IsDestroyed);
        Assert.Empty(level.RootObjects);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Runs a callback given by the test at the moment of its own destruction.
    /// </summary>
    sealed class Leaver : Component
    {
        public Action? OnGone { get; set; }

        protected internal override void OnDestroy() => OnGone?.Invoke();
    }

    sealed class Spawner : Component
    {
        public GameObject? Spawned { get; set; }

        /// <summary>
        /// Destroys the other object at once, inside the hook, instead of leaving it for later in
        /// the frame.
        /// </summary>
        protected internal override void OnDestroy() => Spawned?.DestroyImmediate();
    }

    sealed class Marker : Component
    {
        public string Tag { get; set; } = string.Empty;
    }
}

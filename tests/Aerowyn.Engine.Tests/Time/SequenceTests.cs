/*
 * Checks how sequences and scheduled calls behave over time: scaled against real time, frame
 * counts, cancelling, nesting, errors and the loss of their owner. Each test adds an Owner
 * component, starts work on it and moves the world forward with Step or Advance. Most of the work
 * is built by After, whose action notes that a wait has ended, and the asserts read those notes.
 */
using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tests.Support;
using Aerowyn.Engine.Time;

namespace Aerowyn.Engine.Tests.Time;

public class SequenceTests
{
    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_while_real_time_waits_run()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        var done = new List<string>();
        owner.StartSequence(After(Wait.ForSeconds(0.5f), () => done.Add("scaled")));
        owner.StartSequence(After(Wait.ForRealSeconds(0.5f), () => done.Add("real")));
        owner.Schedule("Delayed", 0.5f, () => done.Add("delayed"));
        owner.Schedule("RealDelayed", 0.5f, () => done.Add("realDelayed"), realTime: true);

        // At scale 0 a full second passes, twice the 0.5 s delay, yet only the two real-time
        // entries may fire.
        world.Runtime.Time.TimeScale = 0;
        world.Host.Advance(1.0);
        // Sorted before comparing, because the order among entries that fall due together is not
        // under test.
        Assert.Equal(["real", "realDelayed"], done.Order());

        world.Runtime.Time.TimeScale = 1;
        world.Host.Advance(0.6);
        Assert.Equal(["delayed", "real", "realDelayed", "scaled"], done.Order());
    }

    [Fact]
    public void A_wait_of_half_a_second_resumes_after_thirty_frames_at_sixty_per_second()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        long resumedAt = -1;
        // One frame runs first, so the sequence starts in a world that is already going, and the
        // start frame is read after it.
        world.Step();
        long start = world.Runtime.Time.FrameCount;
        owner.StartSequence(After(Wait.ForSeconds(0.5f), () => resumedAt = world.Runtime.Time.FrameCount));
        // Half a second at 60 frames per second is 30 frames. The ten spare frames let a late
        // resume show its real frame number instead of -1.
        world.Step(40);
        Assert.Equal(start + 30, resumedAt);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("unload")]
    public void Sequences_and_delayed_calls_stop_when_their_owner_goes_away(string how)
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register("Screen", _ => { });
        // The owner gets a scene of its own, so the unload case can remove it without touching the
        // scene TestWorld loaded.
        var scene = world.Runtime.Scenes.LoadNow("Screen");
        var owner = scene.CreateObject("Owner").AddComponent<Owner>();
        int fired = 0;
        owner.StartSequence(After(Wait.ForSeconds(0.2f), () => fired++));
        owner.Schedule("Later", 0.2f, () => fired++);

        switch (how)
        {
            case "deactivate":
                owner.GameObject.SetActive(false);
                break;
            case "destroy":
                owner.GameObject.Destroy();
                break;
            default:
                // The unload is not awaited; the Advance below runs the frames that follow it.
                world.Runtime.Scenes.UnloadAsync(scene);
                break;
        }

        world.Host.Advance(1.0);
        Assert.Equal(0, fired);
        Assert.False(owner.IsScheduled("Later"));

        // Switching the owner back on must not revive the stopped work, so another second passes
        // with nothing fired.
        if (how == "deactivate")
        {
            owner.GameObject.SetActive(true);
            world.Host.Advance(1.0);
            Assert.Equal(0, fired);
        }
    }

    [Fact]
    public void Named_delayed_calls_cancel_by_name_and_end_of_frame_waits_resume_after_late_update()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        var done = new List<string>();
        owner.Schedule("A", 0.1f, () => done.Add("A"));
        owner.Schedule("B", 0.1f, () => done.Add("B"));
        owner.CancelScheduled("A");
        world.Host.Advance(0.2);
        Assert.Equal(["B"], done);

        done.Clear();
        // The hook writes during LateUpdate, so the order in the list shows that the end-of-frame
        // wait resumes behind it in the same frame.
        owner.LateHook = () => done.Add("late");
        owner.StartSequence(After(Wait.EndOfFrame, () => done.Add("endOfFrame")));
        world.Step();
        Assert.Equal(["late", "endOfFrame"], done);
    }

    [Fact]
    public void Nested_sequences_run_to_their_end_first()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        var done = new List<string>();
        owner.StartSequence(Outer());
        world.Host.Advance(1);
        Assert.Equal(["outer start", "inner", "outer end"], done);

        IEnumerator Outer()
        {
            done.Add("outer start");
            // Yielding another enumerator makes the outer sequence wait until the inner one has
            // finished, including its 0.1 s wait.
            yield return Inner();
            done.Add("outer end");
        }

        IEnumerator Inner()
        {
            yield return Wait.ForSeconds(0.1f);
            done.Add("inner");
        }
    }

    [Fact]
    public void A_throwing_delayed_call_or_condition_ends_only_itself()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        var done = new List<string>();
        int checks = 0;
        owner.Schedule("Faulty", 0.1f, () => throw new InvalidOperationException("delayed"));
        owner.Schedule("Fine", 0.1f, () => done.Add("fine"));
        // The first check returns false and the second throws, so the error arises while the
        // sequence is already waiting. Its action must then not run.
        owner.StartSequence(After(Wait.ForCondition(() => ++checks > 1 ? throw new InvalidOperationException("condition") : false), () => done.Add("never")));
        owner.StartSequence(After(Wait.ForSeconds(0.2f), () => done.Add("after")));

        world.Host.Advance(0.5);

        Assert.Equal(["fine", "after"], done);
        Assert.False(owner.IsScheduled("Faulty"));
        // Zero shows that the faulty sequence was removed as well as the healthy one that
        // finished.
        Assert.Equal(0, world.Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void A_wait_or_delay_of_not_a_number_seconds_ends_at_once_instead_of_never()
    {
        var world = new TestWorld();
        var owner = world.Add<Owner>();
        var done = new List<string>();
        // 0f / 0f is NaN, and every ordering comparison with NaN is false, so a plain "elapsed >=
        // duration" test would keep such a wait going for ever.
        float nothing = 0f / 0f;
        owner.StartSequence(After(Wait.ForSeconds(nothing), () => done.Add("scaled")));
        owner.StartSequence(After(Wait.ForRealSeconds(nothing), () => done.Add("real")));
        owner.Schedule("Delayed", nothing, () => done.Add("delayed"));

        world.Step(3);

        Assert.Equal(["delayed", "real", "scaled"], done.Order());
    }

    /// <summary>
    /// Runs the action once the wait is over. If the sequence is stopped during the wait, the code
    /// behind the yield is not reached, so a missing note means it was stopped.
    /// </summary>
    static IEnumerator After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    sealed class Owner : Component
    {
        public Action? LateHook { get; set; }

        protected internal override void LateUpdate() => LateHook?.Invoke();
    }
}

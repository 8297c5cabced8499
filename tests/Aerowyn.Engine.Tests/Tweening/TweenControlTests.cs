/*
 * Checks how running tweens are ended: by handle, id, target or scene, all at once, by the loss of
 * their target, or by an error in a setter. The tests start tweens through the rig's service or
 * the static entry points, move time by hand with Advance, then compare values, callback counts
 * and returned counts. Completing a tween writes its final value and reports it, while killing one
 * leaves the value where it stands. Probes hold a value together with start and completion
 * counters, so silence can be checked as well as movement.
 */
using System.Numerics;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so no tween or clock
    /// time carries over from one test to another.
    /// </summary>
    readonly TweenRig rig = new();

    public enum Ending
    {
        Complete,
        Kill,
    }

    /// <summary>
    /// The end value is that of the last pass: two yoyo passes finish back at 0, whereas an endless
    /// yoyo has no last pass and completes at 10. A kill at 0.25 s leaves the linear value at 2.5.
    /// </summary>
    [Theory]
    [InlineData(Ending.Complete, 1, LoopType.Restart, 0f, 10f, 1)]
    [InlineData(Ending.Kill, 1, LoopType.Restart, 0f, 2.5f, 0)]
    [InlineData(Ending.Complete, -1, LoopType.Yoyo, 0f, 10f, 1)]
    [InlineData(Ending.Kill, -1, LoopType.Yoyo, 0f, 2.5f, 0)]
    [InlineData(Ending.Complete, 2, LoopType.Yoyo, 0f, 0f, 1)]
    [InlineData(Ending.Complete, 1, LoopType.Restart, 5f, 10f, 1)]
    public void Complete_jumps_to_the_end_and_reports_while_kill_stops_in_place_in_silence(Ending ending, int loops, LoopType type, float delay, float expected, int completions)
    {
        var probe = rig.NewProbe();
        var tween = rig.Linear(probe, 10f, 1f).SetLoops(loops, type).SetDelay(delay).SetId("Pulse")
            .OnStart(() => probe.Starts++).OnComplete(() => probe.Completions++);
        rig.Advance(0.25f);
        if (delay > 0f)
        {
            // The waiting tween has written nothing yet, so the value is moved by hand to show
            // that completion still lands on 10.
            probe.Value = 2.5f;
        }

        int ended = ending == Ending.Complete ? rig.Service.CompleteById("Pulse") : rig.Service.KillById("Pulse");
        // Two more seconds would expose an ended tween that still writes its value or reports a
        // second time.
        rig.Advance(0.25f, 8);

        Assert.Equal(1, ended);
        Assert.Equal(expected, probe.Value);
        Assert.Equal(completions, probe.Completions);
        // Completing a tween that is still waiting reports its start too, so listeners see a start
        // before the completion.
        Assert.Equal(ending == Ending.Complete || delay == 0f ? 1 : 0, probe.Starts);
        Assert.False(tween.IsActive);
        Assert.False(rig.Service.IsRunning("Pulse"));
    }

    [Fact]
    public void An_id_gathers_the_tweens_of_every_target_and_only_those()
    {
        var left = rig.NewTransform("Left");
        var right = rig.NewTransform("Right");
        var other = rig.NewTransform("Other");
        left.TweenLocalPositionX(4f, 1f).SetId("Swing");
        right.TweenLocalPositionX(-4f, 1f).SetId("Swing");
        other.TweenLocalPositionX(8f, 1f).SetEase(Ease.Linear).SetId("Drift");

        Assert.Equal(2, rig.Service.CompleteById("Swing"));
        rig.Advance(0.5f);

        Assert.Equal(4f, left.LocalPosition.X);
        Assert.Equal(-4f, right.LocalPosition.X);
        // Half of the linear run to 8. The tween under the other id kept its normal pace.
        Assert.Equal(4f, other.LocalPosition.X);
        Assert.False(rig.Service.IsRunning("Swing"));
        Assert.True(rig.Service.IsRunning("Drift"));
    }

    [Fact]
    public void A_target_gathers_its_tweens_whatever_their_ids()
    {
        var button = rig.NewTransform("Button");
        var badge = rig.NewTransform("Badge");
        button.TweenScale(2f, 1f).SetId("Grow");
        button.TweenLocalRotation(90f, 1f);
        badge.TweenScale(3f, 1f);

        // Counts both tweens on the button, the one with an id and the one without.
        Assert.Equal(2, button.CompleteTweens());

        Assert.Equal(new Vector3(2f), button.LocalScale);
        Assert.Equal(90f, button.LocalRotation);
        Assert.False(button.IsTweening());
        Assert.True(badge.IsTweening());
    }

    [Fact]
    public void A_tween_dies_silently_with_its_target()
    {
        var box = rig.NewTransform();
        var probe = rig.NewProbe();
        box.TweenLocalPositionY(10f, 1f).SetEase(Ease.Linear).SetId("Bob").OnComplete(() => probe.Completions++);
        rig.Advance(0.5f);

        box.GameObject.DestroyImmediate();
        Assert.False(rig.Service.IsRunning("Bob"));
        // The tween is already out of reach by id and by target before another update has run, so
        // neither call finds anything to complete.
        Assert.Equal(0, rig.Service.CompleteById("Bob") + box.CompleteTweens());
        rig.Advance(0.75f);

        // Stays at the halfway value, 10 × 0.5, because the destroyed target is not written to
        // again.
        Assert.Equal(5f, box.LocalPosition.Y);
        Assert.Equal(0, probe.Completions);
        Assert.Equal(0, rig.Service.Count);
    }

    [Fact]
    public void A_closure_tween_given_a_component_target_dies_with_that_component()
    {
        var holder = rig.Runtime.CreateObject("Holder");
        var owner = holder.AddComponent<Owner>();
        float speed = 1f;
        // A tween made from two closures has no object to follow, so SetTarget ties its life to
        // the component.
        var tween = Tweens.To(() => speed, v => speed = v, 5f, 1f).SetTarget(owner);

        owner.DestroySelf();
        // Carries out the requested destroy before the tween's first update, which is why speed
        // still holds its initial 1.
        rig.Runtime.Lifecycle.FlushDestroys();
        rig.Advance(0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, speed);
    }

    [Fact]
    public void A_completion_may_start_its_successor_under_the_same_id()
    {
        var royal = rig.NewTransform("Royal");
        int legs = 0;
        // Starts the next leg from inside the completion callback, under the same id and towards
        // the opposite side.
        void MoveTo(float x) => royal.TweenLocalPositionX(x, 1f).SetEase(Ease.Linear).SetId("Patrol").OnComplete(() =>
        {
            legs++;
            MoveTo(-x);
        });
        MoveTo(0.6f);

        // Time runs for 2.5 s: two legs of one second finish and the third is under way.
        rig.Advance(0.5f, 5);
        Assert.Equal(2, legs);
        Assert.True(rig.Service.IsRunning("Patrol"));

        // Ends the third leg only. The fourth, started by the callback during this very call, is
        // neither counted nor completed; otherwise the chain would never stop. The legs aim at
        // 0.6, -0.6 and 0.6, hence the final position.
        Assert.Equal(1, rig.Service.CompleteById("Patrol"));
        Assert.Equal(3, legs);
        Assert.True(rig.Service.IsRunning("Patrol"));
        Assert.Equal(0.6f, royal.LocalPosition.X);
    }

    [Fact]
    public void An_old_handle_never_reaches_the_tween_that_reused_its_storage()
    {
        var first = rig.NewProbe();
        var second = rig.NewProbe();
        var finished = rig.Linear(first, 1f, 0.25f);
        rig.Advance(0.25f);
        rig.Advance(0.25f);

        var running = rig.Linear(second, 1f, 1f);
        // The calls through the finished handle must be ignored. Had one reached the running
        // tween, it would have been ended, held back by the 5 s delay or renamed, and the value
        // would not be 0.5 at half time.
        finished.Kill();
        finished.Complete();
        finished.SetDelay(5f).SetId("Hijack");
        rig.Advance(0.5f);

        Assert.True(running.IsActive);
        Assert.Equal(0.5f, second.Value, 1e-5);
        Assert.False(rig.Service.IsRunning("Hijack"));
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_stops_only_its_own_tween()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var healthy = rig.NewProbe();
            // Both tweens share the same target, so the error must be contained per tween and not
            // per target. The id is set because the log entry is recognised by it.
            var broken = rig.Service.To(healthy, static _ => 0f, static (_, _) => throw new InvalidOperationException("boom"), 1f, 1f).SetId("Broken");
            rig.Linear(healthy, 1f, 1f);

            rig.Advance(0.5f, 2);

            Assert.False(broken.IsActive);
            Assert.Equal(1f, healthy.Value);
            Assert.True(log.Contains("Broken"));
        }
        finally
        {
            // The log's sinks are shared by the whole process, so the sink is removed even when an
            // assertion throws.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Complete_all_reaches_tweens_that_have_not_started_yet()
    {
        var probe = rig.NewProbe();
        rig.Linear(probe, 3f, 1f).SetDelay(2f).OnStart(() => probe.Starts++).OnComplete(() => probe.Completions++);

        Assert.Equal(1, rig.Service.CompleteAll());
        // Completion skips the 2 s delay, writes the end value and raises both callbacks once.
        Assert.Equal((3f, 1, 1), (probe.Value, probe.Starts, probe.Completions));
        Assert.Equal(0, rig.Service.KillAll());
    }

    [Fact]
    public void Killing_a_screens_tweens_spares_the_other_screens_and_unloading_ends_them()
    {
        var host = new Aerowyn.Engine.Hosting.HeadlessHost(rig.Runtime);
        rig.Runtime.Scenes.Register("S_Egg", scene => scene.CreateObject("Egg"));
        rig.Runtime.Scenes.Register("S_Menu", scene => scene.CreateObject("Menu"));
        var egg = rig.Runtime.Scenes.LoadNow("S_Egg").FindObject("Egg")!.Transform;
        var menu = rig.Runtime.Scenes.LoadNow("S_Menu").FindObject("Menu")!.Transform;
        egg.TweenScale(2f, 1f);
        menu.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo);
        float untied = 0f;
        // Has no target and therefore belongs to no scene, so neither the kill by scene nor the
        // unload may end it.
        Tweens.To(() => untied, v => untied = v, 1f, 1f);

        Assert.Equal(1, rig.Service.KillAll(egg.GameObject.Scene));
        Assert.True(menu.IsTweening());
        // The menu's tween and the untied one remain.
        Assert.Equal(2, rig.Service.Count);

        rig.Runtime.Scenes.UnloadAsync("S_Menu");
        // The unload is carried out while the host steps, so the frames must run before the result
        // is checked.
        host.Step(3);
        Assert.False(menu.IsTweening());
        Assert.Equal(1, rig.Service.Count);
    }

    sealed class Owner : Aerowyn.Engine.Core.Component
    {
    }
}

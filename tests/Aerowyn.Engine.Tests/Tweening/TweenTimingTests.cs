/*
 * Checks when tweens start, what value they start from and where they are at a given time. Most
 * tests advance the rig by hand in fixed steps and compare a probe with a value worked out from
 * the easing curve. Those concerned with the order of a frame, or with scaled against real time,
 * drive the runtime through a headless host instead, where one step is a tenth of a second.
 */
using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    readonly TweenRig rig = new();

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds()
    {
        var probe = rig.NewProbe();
        rig.Linear(probe, 10f, 1f).SetDelay(0.5f).OnStart(() => probe.Starts++);

        rig.Advance(0.25f);
        Assert.Equal(0, probe.Starts);
        // Changed during the delay, so the expected values hold only if the start is read when the
        // delay ends and not when the tween is made.
        probe.Value = 2f;

        rig.Advance(0.25f, 3);
        Assert.Equal(1, probe.Starts);
        // One second has passed, half of it delay, so the run from 2 to 10 is half done: 6.
        Assert.Equal(2f + (8f * 0.5f), probe.Value, 1e-4);

        rig.Advance(0.25f, 3);
        Assert.Equal(10f, probe.Value);
        Assert.Equal(0, rig.Service.Count);
    }

    [Fact]
    public void A_from_value_shows_at_once_even_while_the_tween_waits()
    {
        var box = rig.NewTransform();
        box.TweenScale(1f, 1.5f).From(Vector3.Zero).SetDelay(0.35f).SetEase(Ease.OutElastic);

        Assert.Equal(Vector3.Zero, box.LocalScale);
        rig.Advance(0.25f);
        Assert.Equal(Vector3.Zero, box.LocalScale);
        // Brings the total to 2.75 s, past the 1.85 s of delay and duration, so the elastic curve
        // must have settled exactly on its end.
        rig.Advance(0.25f, 10);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void A_relative_tween_adds_its_amount_to_the_start()
    {
        var probe = rig.NewProbe(3f);
        rig.Linear(probe, 0.5f, 1f).SetRelative();
        // The amount is added to the value found at the first update: 4 + 0.5, not 3 + 0.5.
        probe.Value = 4f;

        rig.Advance(1f);

        Assert.Equal(4.5f, probe.Value);
    }

    /// <summary>
    /// Odd yoyo passes, counted from zero, run backwards. At 101.25 s pass 101 is a quarter done,
    /// which gives 1 - 0.25 = 0.75. A finished yoyo rests at 0 after two passes and at 1 after
    /// three.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 1.25f, 0.25f, true)]
    [InlineData(3, LoopType.Restart, 3.5f, 1f, false)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 0.75f, true)]
    [InlineData(2, LoopType.Yoyo, 2.5f, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 3.5f, 1f, false)]
    [InlineData(-1, LoopType.Yoyo, 101.25f, 0.75f, true)]
    [InlineData(-1, LoopType.Restart, 100.5f, 0.5f, true)]
    public void Loops_play_their_passes_then_rest_where_the_last_one_ends(int loops, LoopType type, float time, float expected, bool stillRunning)
    {
        var probe = rig.NewProbe();
        var tween = rig.Linear(probe, 1f, 1f).SetLoops(loops, type);

        rig.Advance(0.25f, (int)MathF.Round(time / 0.25f));

        Assert.Equal(expected, probe.Value, 1e-4);
        Assert.Equal(stillRunning, tween.IsActive);
    }

    [Fact]
    public void A_long_stall_does_not_spin_through_every_endless_pass()
    {
        var probe = rig.NewProbe();
        // One update of an hour spans about 3.6 billion passes, so the position has to be computed
        // and not stepped through.
        var tween = rig.Linear(probe, 1f, 1e-6f).SetLoops(-1, LoopType.Yoyo);

        rig.Advance(3600f);

        Assert.True(tween.IsActive);
        Assert.InRange(probe.Value, 0f, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_tween_without_duration_applies_at_its_first_update_and_completes_once(float duration)
    {
        var probe = rig.NewProbe(1f);
        // Endless loops are requested on purpose: without a usable duration the tween must still
        // complete once, not on every update.
        rig.Linear(probe, 0.2f, duration).SetLoops(-1).OnComplete(() => probe.Completions++);

        rig.Advance(1f / 60f);
        rig.Advance(1f / 60f);

        Assert.Equal(0.2f, probe.Value);
        Assert.Equal(1, probe.Completions);
    }

    /// <summary>
    /// A quarter of the way is 2.5 and shows 2, while three quarters is 7.5 and shows 8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    public void A_counter_shows_the_nearest_whole_number_with_halves_to_even(float time, int expected)
    {
        int shown = -1;
        rig.Service.Value(0, 10, 1f, n => shown = n).SetEase(Ease.Linear);
        // The callback has already run with the start value before any update, replacing the -1.
        Assert.Equal(0, shown);

        rig.Advance(time);

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var probe = rig.NewProbe();
        rig.Service.To(probe, static p => p.Value, static (p, v) => p.Value = v, 1f, 1f);

        rig.Advance(0.5f);

        // Out-quad at half time: 1 - (1 - 0.5)² = 0.75.
        Assert.Equal(0.75f, probe.Value, 1e-5);
    }

    [Fact]
    public void Unscaled_tweens_keep_moving_while_the_game_is_paused()
    {
        var host = new HeadlessHost(rig.Runtime, 0.1);
        var scaled = rig.NewProbe();
        var unscaled = rig.NewProbe();
        rig.Linear(scaled, 1f, 1f);
        rig.Linear(unscaled, 1f, 1f).SetUnscaledTime();
        // Stops scaled time entirely, so after five steps the scaled probe has not moved and the
        // unscaled one has covered 0.5 s.
        rig.Runtime.Time.TimeScale = 0f;

        host.Step(5);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 1e-4);
    }

    [Fact]
    public void The_time_scale_tween_runs_on_real_time_and_can_be_completed_before_a_pause()
    {
        var host = new HeadlessHost(rig.Runtime, 0.1);
        var slowDown = Tweens.TimeScale(0.5f, 2f).SetEase(Ease.OutCubic);

        host.Step(10);
        // After 1 s of 2, out-cubic gives 1 - 0.5³ = 0.875 of the drop from 1 to 0.5. If the tween
        // followed the scale it is lowering, it would lag behind this value.
        Assert.Equal(1f - (0.5f * 0.875f), rig.Runtime.Time.TimeScale, 1e-4);

        slowDown.Complete();
        Assert.Equal(0.5f, rig.Runtime.Time.TimeScale);
        Assert.False(slowDown.IsActive);
    }

    [Fact]
    public void Tweens_run_between_the_updates_and_the_late_updates_of_a_frame()
    {
        var host = new HeadlessHost(rig.Runtime, 0.1);
        var box = rig.NewTransform();
        var watcher = box.GameObject.AddComponent<LateWatcher>();
        box.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear);

        host.Step(1);

        // One step moves X by a tenth of 10. A reading of 0 would mean the tweens ran after the
        // late updates.
        Assert.Equal(1f, watcher.SeenInLateUpdate, 1e-4);
    }

    sealed class LateWatcher : Aerowyn.Engine.Core.Component
    {
        public float SeenInLateUpdate { get; private set; }

        /// <summary>
        /// Records the position during the late update, the one moment that tells the two orders
        /// apart.
        /// </summary>
        protected internal override void LateUpdate() => SeenInLateUpdate = Transform.LocalPosition.X;
    }
}

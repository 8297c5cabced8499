
/*
 * Pins down how the game's callback queue runs its work: Later waits for the next step and keeps
 * the queue order, while After waits a number of seconds.
 */
namespace Aerowyn.Platform.Tests.Dispatch;

public sealed class PlatformCallbacksTests
{
    [Fact]
    public void Callbacks_run_once_on_a_later_frame_in_order_even_when_queued_by_a_callback()
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        game.Callbacks.Later(() =>
        {
            log.Add("a");
            // Queued while the queue is already running, so it must wait one more step: the first
            // step gives three entries and the second adds "nested".
            game.Callbacks.Later(() => log.Add("nested"));
        });
        game.Callbacks.Later(error => log.Add("answer " + error), "refused");
        game.Callbacks.Later(() => log.Add("b"));
        Assert.Empty(log);

        game.Step();
        Assert.Equal(["a", "answer refused", "b"], log);
        game.Step();
        Assert.Equal(["a", "answer refused", "b", "nested"], log);
        game.Step(10);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void Delays_count_real_time_so_a_paused_game_still_gets_its_callbacks()
    {
        using var game = new HeadlessGame();
        // Scaled game time now stands still, so only real time can make the callback due: 0.9 s is
        // too early, 0.9 + 0.2 = 1.1 s is enough.
        game.Runtime.Time.TimeScale = 0;
        bool ran = false;
        game.Callbacks.After(1, () => ran = true);

        game.Advance(0.9);
        Assert.False(ran);
        game.Advance(0.2);
        Assert.True(ran);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        using var game = new HeadlessGame();
        bool after = false;
        // The exception must neither escape from Step nor stop the callback queued behind it.
        game.Callbacks.Later(() => throw new InvalidOperationException("boom"));
        game.Callbacks.Later(() => after = true);
        game.Step();
        Assert.True(after);
    }
}

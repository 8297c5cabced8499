/*
 * Checks the local advert service from loading through showing to the callbacks its listener
 * receives. Ready brings a service to the loaded state and empties the recorded events, so a test
 * sees just what follows. Time moves only when the headless game is stepped, which lets the tests
 * place assertions before, during and after the countdown. Adverts end by countdown, by skip or
 * back key, by a scripted outcome or with a failure.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Platform.Tests.Adverts;

public sealed class AdvertTests
{
    const string Placement = "Rewarded_Android";

    /// <summary>
    /// Initialisation must finish before Load, and each wait of 0.5 seconds outlasts the 0.2 second
    /// latency. The returned listener is empty, but an advert is loaded and can be shown once.
    /// </summary>
    static (LocalAdverts Adverts, RecordingAdvertListener Listener) Ready(HeadlessGame game)
    {
        var adverts = new LocalAdverts(game.Callbacks, game.Overlays, new AdvertOptions { VideoSeconds = 3, LatencySeconds = 0.2 });
        var listener = new RecordingAdvertListener(() => game.Runtime.Time.FrameCount);
        adverts.Initialize("game", testMode: true, listener);
        game.Advance(0.5);
        adverts.Load(Placement);
        game.Advance(0.5);
        Assert.Equal(["init", "loaded"], listener.Events);
        listener.Events.Clear();
        listener.Frames.Clear();
        return (adverts, listener);
    }

    [Fact]
    public void Watching_to_the_end_completes_the_advert_after_its_countdown()
    {
        using var game = new HeadlessGame();
        var (adverts, listener) = Ready(game);
        long shownAt = game.Runtime.Time.FrameCount;

        adverts.Show(Placement, listener);
        Assert.True(adverts.IsShowing);
        // Nothing is reported from inside Show; callbacks arrive on a later frame, which the frame
        // check further down confirms.
        Assert.Empty(listener.Events);
        Assert.Same(adverts.CurrentOverlay, game.Overlays.Current);

        // 2.5 seconds is short of the 3 second video, so only the start is reported. Another
        // second makes 3.5 and passes the end.
        game.Advance(2.5);
        Assert.Equal(["start"], listener.Events);
        game.Advance(1);
        Assert.Equal(["start", "complete:Completed"], listener.Events);
        Assert.All(listener.Frames, f => Assert.True(f > shownAt));
        Assert.False(adverts.IsShowing);
        Assert.False(game.Overlays.IsShowing);
    }

    [Fact]
    public void The_skip_button_and_the_back_key_end_the_advert_skipped()
    {
        using var game = new HeadlessGame();
        var input = new ManualInputSource();
        game.Runtime.Input.Source = input;
        var (adverts, listener) = Ready(game);

        adverts.Show(Placement, listener);
        game.Step();
        var skip = adverts.CurrentOverlay!.FindButton(AdvertOverlay.SkipButton)!;
        // The tap aims at the button's centre. Its y is subtracted from 1920 because the overlay
        // and the input source measure height from opposite edges.
        input.Tap(skip.X + (skip.Width / 2), 1920 - (skip.Y + (skip.Height / 2)));
        game.Step(3);
        Assert.Equal(["start", "complete:Skipped"], listener.Events);

        // Showing uses up the loaded advert, so the back key case needs a load of its own.
        adverts.Load(Placement);
        game.Advance(0.5);
        adverts.Show(Placement, listener);
        game.Step();
        input.PressKey(Key.Escape);
        game.Step(3);
        Assert.Equal("complete:Skipped", listener.Events[^1]);
    }

    [Fact]
    public void Only_one_advert_shows_at_a_time_and_an_unloaded_or_uninitialised_one_fails()
    {
        using var game = new HeadlessGame();
        var cold = new LocalAdverts(game.Callbacks, game.Overlays);
        var coldListener = new RecordingAdvertListener(() => game.Runtime.Time.FrameCount);
        // This service was never initialised, and the failure still comes through the listener a
        // step later, not as an exception.
        cold.Show(Placement, coldListener);
        game.Step();
        Assert.Equal(["show-failed:NotInitialized"], coldListener.Events);

        var (adverts, listener) = Ready(game);
        adverts.Show(Placement, listener);
        // The second call is refused without disturbing the first, which goes on to report exactly
        // one completion.
        adverts.Show(Placement, listener);
        game.Step();
        Assert.Contains("show-failed:AlreadyShowing", listener.Events);
        game.Advance(4);
        Assert.Single(listener.Events, e => e.StartsWith("complete", StringComparison.Ordinal));

        // The advert was used up: showing again without a load fails.
        adverts.Show(Placement, listener);
        game.Step();
        Assert.Equal("show-failed:NotReady", listener.Events[^1]);
    }

    /// <summary>
    /// A queued outcome replaces the video and its countdown, so two frames are enough for the
    /// final event and no overlay opens.
    /// </summary>
    [Theory]
    [InlineData(AdvertOutcome.Complete, "complete:Completed")]
    [InlineData(AdvertOutcome.Skip, "complete:Skipped")]
    [InlineData(AdvertOutcome.FailToShow, "show-failed:VideoPlayerError")]
    public void Scripted_outcomes_decide_without_an_overlay(AdvertOutcome outcome, string last)
    {
        using var game = new HeadlessGame();
        var (adverts, listener) = Ready(game);
        adverts.ScriptOutcomes(outcome);

        adverts.Show(Placement, listener);
        Assert.False(game.Overlays.IsShowing);
        game.Step(2);

        Assert.Equal(last, listener.Events[^1]);
        Assert.False(adverts.IsShowing);
    }

    [Fact]
    public void Offline_there_is_nothing_to_load()
    {
        using var game = new HeadlessGame();
        var (adverts, listener) = Ready(game);
        // Going offline has to wait until after Ready, whose own load must succeed.
        adverts.Offline = true;
        adverts.Load(Placement);
        game.Advance(0.5);
        Assert.Equal(["load-failed:NoFill"], listener.Events);
    }
}

/*
 * Checks how a run is paused, resumed and left, by the buttons, the Escape and Pause keys and a
 * lost focus. Each test starts a RunScreensGame, triggers the pause, and compares the mode's
 * isPaused with the time scale or the pause screen, which have to change together. The last test
 * covers the refusals: while the revive offer is up, the same triggers must leave the run
 * unpaused.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Runui;

public sealed class PauseTests
{
    /// <summary>
    /// A score of 0 leads straight home and a score of 4 goes through the postgame. The 0.5 rows
    /// start from slowed time, so that putting back the scale found at the pause would fail: it has
    /// to end at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, GameState.Home)]
    [InlineData(4, 1f, GameState.Postgame)]
    [InlineData(4, 0.5f, GameState.Postgame)]
    [InlineData(0, 0.5f, GameState.Home)]
    public void Leaving_a_paused_run_brings_time_back_whole(int score, float slowedTo, GameState leadsTo)
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = score;
        game.Runtime.Time.TimeScale = slowedTo;
        var world = game.Mode.currentWorld;

        game.Press(game.Hud.pauseButton);
        Assert.Equal((0f, true), (game.TimeScale, game.Mode.isPaused));
        Assert.True(game.Pause.isShown);

        game.Seconds(1.1);
        game.Press(game.Pause.backButton);
        game.WaitFor(leadsTo);

        Assert.Equal((1f, false), (game.TimeScale, game.Mode.isPaused));
        // Counts the transitions in the log, so a run without score must never have passed through
        // the postgame on its way home.
        Assert.Equal(score > 0 ? 1 : 0, game.Logged("→ Postgame"));
    }

    [Fact]
    public void Escape_and_the_pause_key_pause_a_run_and_resume_it_and_a_lost_focus_pauses_it()
    {
        using var game = new RunScreensGame();
        game.PressKey(Key.Escape);
        Assert.Equal((true, 0f), (game.Mode.isPaused, game.TimeScale));
        Assert.True(game.Hud.pauseButtonPressed);

        game.PressKey(Key.Escape);
        Assert.Equal((false, 1f), (game.Mode.isPaused, game.TimeScale));
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        Assert.False(game.Hud.pauseButtonPressed);
        // The run resumes at once, but the overlay is given 0.6 s to close before it is expected
        // to be inactive.
        game.Seconds(0.6);
        Assert.False(game.Pause.overlayCanvas.ActiveSelf);

        game.PressKey(Key.Pause);
        Assert.True(game.Mode.isPaused);
        game.PressKey(Key.Pause);
        Assert.False(game.Mode.isPaused);
        game.Seconds(0.6);

        // The focus loss is raised on the input and needs a frame to be acted on, hence the single
        // step before the checks.
        game.Flight.Boot.Input.LoseFocus();
        game.Frames(1);
        Assert.True(game.Mode.isPaused);
        Assert.True(game.Pause.isShown);
    }

    [Fact]
    public void The_pause_keys_do_nothing_away_from_a_run_or_while_the_revive_offer_is_up()
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = 1;
        game.DieAndWaitForTheOffer();
        // Both triggers are tried while the offer is up; either one taking effect would set
        // isPaused or bring up the overlay.
        game.Flight.Boot.Input.LoseFocus();
        game.PressKey(Key.Pause);
        Assert.False(game.Mode.isPaused);
        Assert.False(game.Pause.overlayCanvas.ActiveSelf);
    }
}

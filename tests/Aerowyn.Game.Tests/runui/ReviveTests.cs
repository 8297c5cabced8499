/*
 * Checks the offer to continue a run after a death in exchange for a watched video. Each test
 * plays a RunScreensGame up to a death, with the video outcome scripted, left open or impossible,
 * then follows the state to Revived or Postgame. The mode carries the score, the crowns and
 * adReviveAvailable, which is spent only by a successful revive. Log counts catch an ending that
 * is carried out twice, which the final state alone would not reveal.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Runui;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Tests.Runui;

public sealed class ReviveTests
{
    [Fact]
    public void A_watched_video_revives_the_run_once_with_its_score_and_crowns_and_the_next_death_ends_it()
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = 7;
        game.Mode.currentCrowns = 4;
        game.Adverts.ScriptOutcomes(AdvertOutcome.Complete);
        game.DieAndWaitForTheOffer();

        game.Press(game.Revive.reviveButton);
        game.WaitFor(GameState.Revived);

        // The score and crowns survive the revive, and the one chance is now used up.
        Assert.Equal((7, 4, false), (game.Mode.currentScore, game.Mode.currentCrowns, game.Mode.adReviveAvailable));
        Assert.Equal((1f, false), (game.TimeScale, game.Mode.isPaused));
        Assert.Equal(1, game.Logged(AW_UIRevive.WatchedLog));
        Assert.True(game.Hud.isActive);

        // The first touch flies on (once the new dragon is ready): nothing of the run is reset.
        var dragon = game.Runtime.FindFirst<Aerowyn.Game.Flight.AW_DragonController>()!;
        Assert.True(game.Flight.Boot.Host.StepUntil(() => dragon.canStart, 600));
        game.Flight.Boot.Input.Tap(540, 960);
        game.Frames(2);
        Assert.Equal((GameState.Gameplay, 7, 4), (game.Manager.gameState, game.Mode.currentScore, game.Mode.currentCrowns));

        game.Die();
        // Time enough for an offer to come up; the overlay staying hidden shows that the second
        // death gets none.
        game.Seconds(2.1);
        Assert.False(game.Revive.overlayCanvas.ActiveSelf);
        game.WaitFor(GameState.Postgame);
        Assert.Equal(1, game.Logged("→ Revived"));
    }

    /// <summary>
    /// The first three are names of AdvertOutcome values and are parsed in the default branch
    /// below; the other three end the offer by a button, by time or by a key.
    /// </summary>
    public static TheoryData<string> Endings => ["Skip", "FailToShow", "FailToLoad", "GiveUp", "Countdown", "BackKey"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_offer_that_ends_without_a_video_leads_to_the_postgame_once_with_the_game_running(string ending)
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = 5;
        game.DieAndWaitForTheOffer();
        var revive = game.Revive;
        switch (ending)
        {
            case "GiveUp":
                game.Press(revive.backButton);
                break;
            case "BackKey":
                game.PressKey(Engine.Input.Key.Escape);
                break;
            case "Countdown":
                // Runs past the countdown with 1.6 s to spare, so the offer expires without any
                // input.
                game.Seconds(revive.timeToRevive + 1.6);
                break;
            default:
                game.Adverts.ScriptOutcomes(Enum.Parse<AdvertOutcome>(ending));
                game.Press(revive.reviveButton);
                break;
        }

        game.WaitFor(GameState.Postgame);
        // No revive took place, so adReviveAvailable is still true, and time has to run at full
        // speed again after the offer.
        Assert.Equal((1f, false, true), (game.TimeScale, game.Mode.isPaused, game.Mode.adReviveAvailable));
        Assert.Equal(1, game.Logged("RUN ► ended: score 5"));
        Assert.Equal(1, game.Logged("→ Postgame"));
        Assert.Equal(0, game.Logged(AW_UIRevive.WatchedLog));
    }

    [Fact]
    public void While_a_video_plays_the_countdown_stands_still_and_its_end_decides_nothing()
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = 2;
        game.DieAndWaitForTheOffer();
        game.Press(game.Revive.reviveButton);

        // The video is on screen (no scripted outcome): game time stands still, so the fluid does not move.
        var fluid = game.Revive.fluidTransform.AnchoredPosition;
        game.Seconds(3);
        Assert.True(game.Adverts.IsShowing);
        Assert.Equal(fluid, game.Revive.fluidTransform.AnchoredPosition);
        // Calls the end of the countdown by hand while the video is up. It must be ignored, or a
        // player who is still watching would lose the run.
        game.Revive.TimerGotToZero();
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);

        // Ends the video that was left open. Only now is the offer decided, and a skipped video
        // leads to the postgame.
        game.Adverts.CurrentOverlay!.Skip();
        game.WaitFor(GameState.Postgame);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void No_revive_is_offered_when_no_video_can_be_had()
    {
        using var game = new RunScreensGame();
        game.Mode.currentScore = 3;
        // Put in place before the death, so that no video is available when the game decides
        // whether to make the offer.
        AW_AdvertisingManager.instance.adverts = new UnstartedAdverts();
        game.Die();
        game.Seconds(2.1);

        Assert.False(game.Revive.overlayCanvas.ActiveSelf);
        game.WaitFor(GameState.Postgame);
        Assert.Equal(1, game.Logged(AW_UIRevive.NoVideoLog));
    }
}

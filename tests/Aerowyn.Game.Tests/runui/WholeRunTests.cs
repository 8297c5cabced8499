/*
 * Plays one run from start to saved result: pause and resume, gains, death, revival by a video,
 * second death, doubled crowns and the way home. It joins the steps that the other screen tests
 * check separately, and the order matters, since each screen is only reached from the state before
 * it. At the end the record is read back through the save store, not from memory.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Tests.Runui;

public sealed class WholeRunTests
{
    [Fact]
    public void A_run_paused_revived_by_a_video_and_ended_with_its_crowns_doubled_leaves_both_in_the_saved_record()
    {
        using var game = new RunScreensGame();
        var boot = game.Flight.Boot;
        int crownsBefore = boot.Save.crowns;
        int bestBefore = boot.Save.GetHighscore();

        game.PressKey(Key.Escape);
        Assert.True(game.Mode.isPaused);
        game.Seconds(0.5);
        game.PressKey(Key.Escape);
        Assert.False(game.Mode.isPaused);

        // The run's gains as the course pays them: the run's counters and the record, crown by crown.
        game.Mode.AddCurrentScore(bestBefore + 5);
        for (int i = 0; i < 6; i++)
        {
            game.Mode.AddCurrentCrowns(1);
            boot.Save.AddCrowns(1);
        }

        // The first outcome is for the revive and the second for doubling the crowns; both are
        // taken from the same script in order.
        game.Adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Complete);
        game.DieAndWaitForTheOffer();
        game.Press(game.Revive.reviveButton);
        game.WaitFor(GameState.Revived);

        var dragon = game.Runtime.FindFirst<Aerowyn.Game.Flight.AW_DragonController>()!;
        Assert.True(boot.Host.StepUntil(() => dragon.canStart, 600));
        boot.Input.Tap(540, 960);
        game.Frames(2);
        game.Die();
        game.WaitFor(GameState.Postgame);

        // Read after the second death because the flight may have added to it since the revive,
        // which is why the check below asks for at least the amount put in.
        int score = game.Mode.currentScore;
        Assert.True(score >= bestBefore + 5);
        var postgame = game.Runtime.FindFirst<AW_UIPostgame>()!;
        game.Press(postgame.duplicateCrownsButton);
        Assert.True(boot.Host.StepUntil(() => postgame.adWatched, 600));
        game.Seconds(0.6);
        game.Press(postgame.homeButton);
        game.WaitFor(GameState.Home);

        // Loaded into a fresh record, so the values compared can only have come from the store.
        var saved = new AW_SaveData();
        Assert.True(game.Runtime.Services.Get<ISaveStore>().LoadInto(AW_PersistenceManager.SaveKey, saved).Ok);
        // Six crowns were paid during the run and six more by doubling, which makes 12.
        Assert.Equal(crownsBefore + 12, saved.crowns);
        Assert.Equal(score, saved.GetHighscore());
        Assert.Equal(1, game.Logged("→ Revived"));
        // The postgame logs the run's own 6 crowns, not the doubled figure.
        Assert.Equal(1, game.Logged($"POSTGAME ► towers {score}, crowns 6"));
    }
}

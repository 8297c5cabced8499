/*
 * Checks the summary shown after a run: doubling the crowns by a video, storing a new best, going
 * home and reporting achievements. Most tests go through OpenPostgame, which writes the run's
 * figures into the mode, ends the run and returns the screen once the state is Postgame. They then
 * press buttons and step time, and compare the screen with the save record, since what is shown
 * and what is paid can differ. The achievement test skips the screen and calls
 * PostgameRecords.Report directly with a recording service.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Tests.Runui;

public sealed class PostgameTests
{
    [Fact]
    public void Doubling_pays_the_run_crowns_once_however_often_it_is_pressed_and_the_counter_shows_them_twice()
    {
        using var game = new RunScreensGame();
        var postgame = OpenPostgame(game, score: 12, crowns: 30);
        // Read once the summary is up, so the later difference is the bonus alone and not the
        // crowns of the run.
        int before = game.Flight.Boot.Save.crowns;
        // Two completed videos are scripted although one should be used: a second video would also
        // be able to pay, and the record would then be up by 60 instead of 30.
        game.Adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Complete);

        game.Press(postgame.duplicateCrownsButton);
        game.Press(postgame.duplicateCrownsButton);
        Assert.True(game.Flight.Boot.Host.StepUntil(() => postgame.adWatched, 600));
        game.Seconds(2.5);
        // Pressed again after the payment, to cover the late press as well as the two quick ones
        // above.
        game.Press(postgame.duplicateCrownsButton);
        game.Seconds(2);

        Assert.Equal(before + 30, game.Flight.Boot.Save.crowns);
        // The counter shows the run's 30 plus the bonus of 30, while the record gained only the
        // bonus.
        Assert.Equal("60", postgame.crownsCounterTMP.Text);
        Assert.True(postgame.okAdIcon.GameObject.ActiveSelf && postgame.duplicatedCrownsTMP.GameObject.ActiveSelf);
        Assert.False(postgame.watchAdIcon.GameObject.ActiveSelf || postgame.duplicateCrownsButton.Interactable);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_the_offer_stays_for_another_try()
    {
        using var game = new RunScreensGame();
        var postgame = OpenPostgame(game, score: 3, crowns: 8);
        int before = game.Flight.Boot.Save.crowns;
        // The outcomes are used up in this order by the three presses below: the skip and the
        // failure pay nothing and leave the button usable, and the third pays the 8.
        game.Adverts.ScriptOutcomes(AdvertOutcome.Skip, AdvertOutcome.FailToShow, AdvertOutcome.Complete);

        for (int i = 0; i < 3; i++)
        {
            game.Press(postgame.duplicateCrownsButton);
            game.Seconds(1.5);
        }

        Assert.Equal(before + 8, game.Flight.Boot.Save.crowns);
    }

    [Fact]
    public void A_new_best_is_stored_and_has_its_moment_once_and_a_lower_score_changes_neither()
    {
        using var game = new RunScreensGame();
        var save = game.Flight.Boot.Save;
        // The earlier best of 10 belongs to another dragon than the one flown, whose own entry,
        // index 0, receives the 15.
        save.dragonPersistence[1].highscore = 10;
        var postgame = OpenPostgame(game, score: 15, crowns: 0);

        Assert.Equal(15, save.dragonPersistence[0].highscore);
        Assert.True(postgame.newRecord);
        // The record is known as soon as the summary opens, but the ribbon appears later, so it is
        // checked before and after the wait.
        Assert.False(postgame.newRecordRibbon.GameObject.ActiveSelf);
        game.Seconds(2.5);
        Assert.True(postgame.newRecordShown && postgame.newRecordRibbon.GameObject.ActiveSelf);
        Assert.Equal("15", postgame.bestScoreTMP.Text);

        game.Press(postgame.homeButton);
        game.WaitFor(GameState.Home);
        postgame = OpenPostgame(game, score: 12, crowns: 0);
        game.Seconds(2.5);
        // Both flags were true for the first run, so this also shows that they do not carry over
        // to the next summary.
        Assert.False(postgame.newRecord || postgame.newRecordShown);
        Assert.Equal(15, save.dragonPersistence[0].highscore);
        Assert.Equal("15", postgame.bestScoreTMP.Text);
    }

    [Fact]
    public void Home_waits_half_a_second_then_leads_home_once_into_a_new_world()
    {
        using var game = new RunScreensGame();
        var postgame = OpenPostgame(game, score: 2, crowns: 1);
        // Called directly as soon as the summary is up, inside the half second in which going home
        // is refused; the flag staying false shows the call was dropped.
        postgame.HomeButtonPressed();
        Assert.False(postgame.homeButtonPressed);

        game.Seconds(0.6);
        game.Press(postgame.homeButton);
        game.Press(postgame.homeButton);
        // The request for a new world is raised while the transition is under way and is cleared
        // again by the time Home is reached.
        Assert.True(AW_TransitionManager.instance.randomizeWorld);
        game.WaitFor(GameState.Home);
        Assert.Equal(1, game.Logged("Postgame → Home"));
        Assert.False(AW_TransitionManager.instance.randomizeWorld);
    }

    /// <summary>
    /// Columns are score, crowns, royals, towers, world id and the unlocked names. The first row
    /// sits one below the limits that the second meets exactly: 25 score, 100 crowns, 20 royals and
    /// 30 towers. The third stays one below 250 for both score and crowns, and the fourth reaches
    /// 250 crowns and every score step up to 999.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string[]> Runs => new()
    {
        { 24, 99, 19, 29, 8, [] },
        { 25, 100, 20, 30, 0, ["Score 25", "Crown Magnet", "Royal Feast", "Calamity"] },
        { 249, 249, 0, 0, 7, ["Score 25", "Score 50", "Score 100", "Crown Magnet"] },
        { 999, 250, 0, 0, 3, ["Score 25", "Score 50", "Score 100", "Score 250", "Score 500", "Score 999", "Crown Magnet", "Crown Hoarder"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_unlocks_exactly_the_achievements_it_reached_and_counts_the_worlds_explored(int score, int crowns, int royals, int towers, int worldId, string[] unlocked)
    {
        var services = new RecordingGameServices();
        using var game = new RunScreensGame();
        // Swapped in before the report, so that what the manager passes on ends up in the recorded
        // list.
        AW_GameServicesManager.instance.gameServices = services;
        var save = game.Flight.Boot.Save;
        save.gamesPlayed = 4;
        var world = game.Runtime.Game.Database.worlds.Find(w => w.id == worldId);

        PostgameRecords.Report(save, AW_GameServicesManager.instance, score, crowns, royals, towers, world);

        // Progress is reported as a percentage, and only entries at 100 or more count as unlocked.
        var full = services.achievements.Where(a => a.Percent >= 100).Select(a => a.Id).ToHashSet();
        // Common Dragon Rider is expected in all rows and so is added here instead of in the
        // table. Explorer is left out because its progress is checked separately below.
        Assert.Equal(unlocked.Append(AW_Achievements.CommonDragonRider).Order(), full.Where(id => id != AW_Achievements.Explorer).Order());
        Assert.Equal(5, save.gamesPlayed);
        Assert.Contains(("Uncommon Dragon Rider", 50.0), services.achievements);
        // A world with an id below 8 adds one eighth, 100 / 8 = 12.5, while the world with id 8
        // adds nothing.
        Assert.Contains((AW_Achievements.Explorer, worldId < 8 ? 12.5 : 0), services.achievements);
    }

    /// <summary>Ends the run with these figures and waits for the summary to be up.</summary>
    static AW_UIPostgame OpenPostgame(RunScreensGame game, int score, int crowns)
    {
        // The figures have to be in the mode before the run is ended, because the summary is built
        // from them.
        game.Mode.currentScore = score;
        game.Mode.currentCrowns = crowns;
        game.Manager.Postgame();
        game.WaitFor(GameState.Postgame);
        return game.Runtime.FindFirst<AW_UIPostgame>()!;
    }
}

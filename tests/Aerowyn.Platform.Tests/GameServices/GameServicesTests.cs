/*
 * Tests the local service for sign-in, scores and achievements, which keeps its state in a file in
 * the game's data folder. Account builds a service on that folder and SignedIn also takes it
 * through a sign-in; a second service built on the same game plays the part of a restart. Answers
 * arrive on later frames, so the tests advance the game before they look at them.
 */
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Platform.Tests.GameServices;

public sealed class GameServicesTests
{
    /// <summary>
    /// Each call gives a new instance that shares only the game and its folder with earlier ones,
    /// so any state it already has was read from disk.
    /// </summary>
    static LocalGameServices Account(HeadlessGame game) =>
        new(game.DataDir, game.Callbacks, game.Overlays, new GameServicesOptions { LatencySeconds = 0.1, PlayerName = "Tester", Achievements = ["Score 25", "Eggcelent"] }, game.Clock);

    /// <summary>
    /// Advancing 0.3 s outlasts the 0.1 s latency set in Account. The assertion makes a broken
    /// sign-in fail here and not further on in the calling test.
    /// </summary>
    static LocalGameServices SignedIn(HeadlessGame game)
    {
        var services = Account(game);
        services.SignIn();
        game.Advance(0.3);
        Assert.True(services.IsSignedIn);
        return services;
    }

    [Fact]
    public void Reports_while_signed_out_fail_on_a_later_frame_and_store_nothing()
    {
        using var game = new HeadlessGame();
        var services = Account(game);
        var errors = new List<string?>();

        services.ReportAchievementProgress("Eggcelent", 100, errors.Add);
        services.ReportScore("Highscore", 30, errors.Add);
        Assert.Empty(errors);
        game.Step();

        Assert.Equal(2, errors.Count);
        Assert.All(errors, Assert.NotNull);
        // Refused reports leave the values of an account that was never used: 0 percent for the
        // achievement and null for the score.
        Assert.Equal(0, services.AchievementPercent("Eggcelent"));
        Assert.Null(services.BestScore("Highscore"));
    }

    [Fact]
    public void The_best_score_and_the_furthest_progress_are_kept_across_runs()
    {
        using var game = new HeadlessGame();
        var services = SignedIn(game);
        var errors = new List<string?>();
        services.ReportScore("Highscore", 120, errors.Add);
        // A lower score does not replace the best one but is still listed, so BestScore stays 120
        // while TopScores holds 120 and then 30.
        services.ReportScore("Highscore", 30, errors.Add);
        services.ReportAchievementProgress("Explorer", 50, errors.Add);
        // Progress only moves up, so 25 after 50 leaves 50, and the 250 reported below is capped
        // at 100.
        services.ReportAchievementProgress("Explorer", 25, errors.Add);
        services.ReportAchievementProgress("Score 25", 250, errors.Add);
        game.Step();
        Assert.All(errors, Assert.Null);

        // SignIn is not called on this instance, so being signed in must itself have been stored.
        var later = Account(game);
        Assert.True(later.IsSignedIn);
        Assert.Equal(120, later.BestScore("Highscore"));
        Assert.Equal([120L, 30L], later.TopScores("Highscore").Select(s => s.Score));
        Assert.Equal(50, later.AchievementPercent("Explorer"));
        Assert.Equal(100, later.AchievementPercent("Score 25"));
        // Explorer is not among the configured achievements. It becomes known through its report
        // and is listed after them.
        Assert.Equal(["Score 25", "Eggcelent", "Explorer"], later.AchievementIds);
    }

    [Fact]
    public void Sign_in_changes_are_announced_and_a_failed_sign_in_leaves_the_player_signed_out()
    {
        using var game = new HeadlessGame();
        var services = Account(game);
        var changes = new List<SignInStatus>();
        services.SignInChanged += (status, _) => changes.Add(status);
        // One scripted failure is used up by the first sign-in; the second finds none left and
        // succeeds.
        services.ScriptSignIns(false);

        services.SignIn();
        game.Advance(0.3);
        services.SignIn();
        game.Advance(0.3);
        services.SignOut();
        game.Step();

        Assert.Equal([SignInStatus.Failed, SignInStatus.SignedIn, SignInStatus.SignedOut], changes);
        // Signing out is stored too, so the next service does not start signed in.
        Assert.False(Account(game).IsSignedIn);
    }

    [Fact]
    public void The_views_open_as_overlays_and_report_their_closing_once()
    {
        using var game = new HeadlessGame();
        var services = SignedIn(game);
        int closed = 0;
        services.ShowLeaderboard("Highscore", () => closed++);
        // Asked for while the leaderboard is still up, so the achievements wait and appear only
        // after the first dialog has closed.
        services.ShowAchievements(() => closed++);

        Assert.IsType<LeaderboardOverlay>(game.Overlays.Current);
        game.Overlays.Current!.FindButton(LeaderboardOverlay.CloseButton)!.Press();
        game.Step();
        Assert.IsType<AchievementsOverlay>(game.Overlays.Current);
        Assert.Equal(1, closed);
        game.Overlays.Current!.Back();
        // The extra steps give a repeated closing callback time to show up; the count must stay at
        // 2.
        game.Step(3);

        Assert.Equal(2, closed);
        Assert.False(game.Overlays.IsShowing);
    }

    /// <summary>
    /// The number is how many files must be set aside. Text that is not JSON is kept under another
    /// name, while valid JSON with nulls in it stays in use.
    /// </summary>
    [Theory]
    [InlineData("[[[", 1)]
    [InlineData("""{ "SignedIn": true, "BestScores": null, "TopScores": { "Highscore": null }, "Achievements": null }""", 0)]
    [InlineData("""{ "SignedIn": true, "TopScores": { "Highscore": [null, { "Score": 3, "MadeAtUtc": "2026-01-02T00:00:00Z" }] } }""", 0)]
    public void A_junk_account_file_never_breaks_the_service(string content, int keptAside)
    {
        using var game = new HeadlessGame();
        Directory.CreateDirectory(game.DataDir);
        File.WriteAllText(Path.Combine(game.DataDir, LocalGameServices.FileName), content);

        var services = Account(game);
        // The last two files already say signed in and the first cannot be read, so signing in
        // brings all the rows to the same state before the reports.
        services.SignIn();
        game.Advance(0.3);
        services.ReportScore("Highscore", 5);
        services.ReportAchievementProgress("Score 25", 10);
        services.ShowAchievements();
        services.ShowLeaderboard("Highscore");
        game.Step(3);

        Assert.Equal(5, services.BestScore("Highscore"));
        // The third row has a null inside its score list, which must not come back out through
        // TopScores.
        Assert.DoesNotContain(null, services.TopScores("Highscore"));
        Assert.Equal(keptAside, Directory.GetFiles(game.DataDir, "*.unreadable-*").Length);
    }
}

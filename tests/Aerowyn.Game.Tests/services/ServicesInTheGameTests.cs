/*
 * Boots a real game per test and checks the rate-us screen, the leaderboard score, the egg
 * notification and the update notice through their managers. The boot has to come first, because
 * the tests then reach most managers through static instance members. Two tests put a recording
 * double into a manager after the boot, so what would be sent lands in a list they can read. The
 * others read the game state, the save or the shown text.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Services.Update;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Game.Tests.Save;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Notifications;

namespace Aerowyn.Game.Tests.Services;

public sealed class ServicesInTheGameTests
{
    [Fact]
    public void After_an_egg_opening_the_rate_us_screen_opens_once_a_session_even_if_the_record_forgets_it()
    {
        using var game = new GameBoot();
        game.Manager!.RateUs(true);
        game.Settle();
        Assert.Equal(GameState.RateUs, game.Manager.gameState);
        Assert.True(game.Save.hasWatchedRateUsPopup);

        // A retrieved cloud record may not have seen it; the session has.
        game.Save.hasWatchedRateUsPopup = false;
        // Passing true asks for the once-a-session showing. The session remembers the first one
        // although the save flag was just cleared, so the request ends at the nest instead.
        game.Manager.RateUs(true);
        game.Settle();
        Assert.Equal(GameState.Nest, game.Manager.gameState);

        // Passing false is not held back by the session limit, so the screen opens a second time.
        game.Manager.RateUs(false);
        game.Settle();
        Assert.Equal(GameState.RateUs, game.Manager.gameState);
    }

    [Fact]
    public void The_leaderboard_gets_the_best_of_the_run_and_the_record()
    {
        var services = new RecordingGameServices();
        using var game = new GameBoot();
        AW_GameServicesManager.instance.gameServices = services;
        game.Save.dragonPersistence[0].highscore = 120;

        // The record holds 120, so reporting 30 sends 120, while 150 beats the record and is sent
        // as it is.
        AW_GameServicesManager.instance.ReportHighscore(30);
        AW_GameServicesManager.instance.ReportHighscore(150);

        Assert.Equal([("Highscore", 120L), ("Highscore", 150L)], services.scores);
    }

    [Fact]
    public void An_egg_that_turns_ready_away_from_the_nests_is_told_once_and_a_loaded_ready_egg_never()
    {
        var sent = new List<Notification>();
        using var game = new GameBoot();
        var notifications = AW_NotificationsManager.instance;
        notifications.notifications = new RecordingNotifications(sent);
        game.Save.eggItems.Clear();
        game.Save.eggItems.Add(new AW_EggItem { eggID = 13, remainingTime = 0, nestedSlot = 0, notified = true });
        var waiting = new AW_EggItem { eggID = 4, remainingTime = 2, nestedSlot = 1 };
        game.Save.eggItems.Add(waiting);

        // This first check sees one egg already ready and one still waiting, and sends nothing.
        // The second finds the waiting egg ready and sends once, and the third must not repeat it.
        notifications.CheckRecord();
        waiting.remainingTime = 0;
        waiting.notified = true;
        notifications.CheckRecord();
        notifications.CheckRecord();

        var egg = Assert.Single(sent);
        Assert.Equal(("epic", AW_NotificationsManager.SmallIcon), (egg.LargeIcon, egg.SmallIcon));
        Assert.Equal("An egg is ready!", egg.Title);
    }

    [Fact]
    public void The_update_notice_shows_both_versions_with_their_dots_and_closes()
    {
        using var game = new GameBoot();
        var notice = AW_PleaseUpdateManager.instance;
        Assert.False(notice.IsShown);
        Assert.True(AW_PleaseUpdateManager.NeedsUpdate(101, 100));
        Assert.False(AW_PleaseUpdateManager.NeedsUpdate(100, 100));

        // The first two digits become the first two parts and the rest stays together: 1234 reads
        // 1.2.34 and 123 reads 1.2.3.
        notice.Show(1234, 123);
        Assert.Equal(("Savedata game version: 1.2.34", "Installed game version: 1.2.3"), (notice._savedataVersionTMP.Text, notice._currentVersionTMP.Text));
        notice.okayButton.OnClick.Invoke();
        Assert.False(notice.IsShown);
    }

    sealed class RecordingNotifications(List<Notification> sent) : INotifications
    {
        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public void Send(string channelId, Notification notification) => sent.Add(notification);
    }
}

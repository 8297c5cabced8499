/*
 * Tests the managers that sit between the game and the platform's haptics, game services,
 * notifications and mail. Vibration and GameServices each build a headless runtime, register
 * recording fakes in it and attach the manager, so a test can call the manager and then read what
 * reached the platform. The notification icons and the support link are computed by static methods
 * and need no runtime.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Tests.Save;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Services;

public sealed class ServiceManagersTests
{
    /// <summary>
    /// The names are the game's own and not always those of the pattern: Death plays HeavyImpact,
    /// while HeavyImpact itself is not an accepted name and plays nothing. These cases store no
    /// vibration setting, so a missing setting counts as on.
    /// </summary>
    [Theory]
    [InlineData("Selection", "Selection")]
    [InlineData("MediumImpact", "MediumImpact")]
    [InlineData("SoftImpact", "SoftImpact")]
    [InlineData("Failure", "Failure")]
    [InlineData("Death", "HeavyImpact")]
    [InlineData("Fly", "Transient 0.15 0.1")]
    [InlineData("HeavyImpact", null)]
    [InlineData("Explosion", null)]
    [InlineData("", null)]
    public void Each_haptic_name_plays_its_pattern_and_unknown_names_play_nothing(string name, string? expected)
    {
        var (vibration, haptics, _) = Vibration();
        vibration.HapticFeedback(name);
        Assert.Equal(expected is null ? [] : new[] { expected }, haptics.played);
    }

    /// <summary>
    /// The value 2 shows that the setting is compared with 1 and is not merely tested for being
    /// nonzero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Nothing_plays_unless_vibration_is_exactly_on(int stored)
    {
        var (vibration, haptics, preferences) = Vibration();
        preferences.Set(PreferenceKeys.VibrationEnabled, stored);
        vibration.HapticFeedback(AW_VibrationManager.Death);
        Assert.Empty(haptics.played);
    }

    [Fact]
    public void An_achievement_is_sent_once_per_threshold_and_only_when_its_progress_rises()
    {
        var (manager, services) = GameServices();

        // A score of 60 passes 25 and 50 and sends both. Repeating it sends nothing, and 120 adds
        // only the 100 threshold.
        manager.UnlockReached(AW_Achievements.Scores, 60);
        manager.UnlockReached(AW_Achievements.Scores, 60);
        manager.UnlockReached(AW_Achievements.Scores, 120);
        // Out of 10 games, 5 gives 50 percent, 9 gives 90 and 10 gives 100. The repeated 5 brings
        // no rise, and neither do 12 and 700, since nothing above 100 is sent.
        foreach (int games in new[] { 5, 5, 9, 10, 12, 700 })
        {
            manager.ReportAchievementProgress(AW_Achievements.Riders[0].Id, AW_Achievements.Percent(games, 10));
        }

        Assert.Equal(
            [("Score 25", 100), ("Score 50", 100), ("Score 100", 100), ("Uncommon Dragon Rider", 50), ("Uncommon Dragon Rider", 90), ("Uncommon Dragon Rider", 100)],
            services.achievements);
    }

    [Fact]
    public void Nothing_is_reported_while_signed_out_and_a_refused_report_is_tried_again()
    {
        var (manager, services) = GameServices();
        // While signed out, the unlock must neither reach the service nor be remembered as sent,
        // or the later attempts would be skipped.
        services.IsSignedIn = false;
        manager.UnlockAchievement(AW_Achievements.Eggcelent);
        manager.ReportHighscore(40);
        Assert.Empty(services.achievements);
        Assert.Empty(services.scores);

        services.IsSignedIn = true;
        services.nextError = "offline";
        manager.UnlockAchievement(AW_Achievements.Eggcelent);
        services.nextError = null;
        manager.UnlockAchievement(AW_Achievements.Eggcelent);
        manager.UnlockAchievement(AW_Achievements.Eggcelent);
        // The fake records the refused attempt too, so the two entries are the failure and its
        // retry. The third call is dropped because the second succeeded.
        Assert.Equal([("Eggcelent", 100), ("Eggcelent", 100)], services.achievements);
    }

    [Fact]
    public void The_views_wait_for_a_sign_in_and_a_failed_one_shows_nothing()
    {
        var (manager, services) = GameServices();
        services.IsSignedIn = false;

        manager.ShowLeaderboard();
        // The request starts a sign-in and shows nothing until the sign-in reports success.
        Assert.Equal(1, services.signIns);
        Assert.Empty(services.viewsShown);
        services.CompleteSignIn(true);
        Assert.Equal(["leaderboard:Highscore"], services.viewsShown);

        services.IsSignedIn = false;
        manager.ShowAchievements();
        // A failed sign-in discards the waiting request, so a success reported afterwards must not
        // open the achievements.
        services.CompleteSignIn(false);
        services.CompleteSignIn(true);
        Assert.Equal(["leaderboard:Highscore"], services.viewsShown);
    }

    /// <summary>
    /// IDs without an icon of their own, here 0 and 20, fall back to the common one.
    /// </summary>
    [Theory]
    [InlineData(1, "common")]
    [InlineData(2, "uncommon")]
    [InlineData(6, "mythic")]
    [InlineData(7, "western")]
    [InlineData(13, "cosmic")]
    [InlineData(0, "common")]
    [InlineData(20, "common")]
    public void Each_egg_has_its_large_notification_icon(int eggID, string icon) => Assert.Equal(icon, AW_NotificationsManager.GetEggLargeIcon(eggID));

    [Fact]
    public void The_support_link_escapes_the_body_with_spaces_as_percent_twenty()
    {
        string body = SupportMail.Body("AEROWYN SUPPORT", 123);
        string link = SupportMail.Link("help@example.org", SupportMail.SupportSubject, body);

        Assert.StartsWith("mailto:help@example.org?subject=Aerowyn_Support&body=", link, StringComparison.Ordinal);
        // A mail program may show a plus sign literally, so spaces must be percent-encoded;
        // neither a raw space nor a plus may appear anywhere in the link.
        Assert.DoesNotContain(' ', link);
        Assert.DoesNotContain('+', link);
        // The 6 skips the length of "&body=". Unescaping the rest must give back the body exactly,
        // line breaks included.
        Assert.Equal(body, Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]));
        Assert.Contains("Game Version ID: 123\n", body, StringComparison.Ordinal);
        // With a null version the whole line is left out, not printed with an empty value.
        Assert.DoesNotContain("Game Version ID", SupportMail.Body("AEROWYN FEEDBACK", null), StringComparison.Ordinal);
    }

    static Runtime NewRuntime() => new(new RuntimeOptions { Headless = true, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-services-tests")) });

    static (AW_VibrationManager, RecordingHaptics, MemoryPreferenceStore) Vibration()
    {
        var runtime = NewRuntime();
        var haptics = new RecordingHaptics();
        var preferences = new MemoryPreferenceStore();
        // The fakes are registered before the component is added, so the manager cannot look for a
        // service that is not there yet.
        runtime.Services.Set<Platform.Haptics.IHaptics>(haptics);
        runtime.Services.Set<IPreferenceStore>(preferences);
        var manager = runtime.RootScene.CreateObject("Vibration").AddComponent<AW_VibrationManager>();
        return (manager, haptics, preferences);
    }

    static (AW_GameServicesManager, RecordingGameServices) GameServices()
    {
        var runtime = NewRuntime();
        var services = new RecordingGameServices();
        // As in Vibration, registration comes before AddComponent. The fake is returned as well,
        // so a test can change the sign-in state and read the calls.
        runtime.Services.Set<Platform.GameServices.IGameServices>(services);
        var manager = runtime.RootScene.CreateObject("Game Services").AddComponent<AW_GameServicesManager>();
        return (manager, services);
    }
}

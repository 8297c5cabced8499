/*
 * Exercises the desktop side of link opening, notifications, file sharing and the review dialog. A
 * RecordingLauncher takes the place of real programs: it is built with the names of the commands
 * that count as present, and the tests read what was launched from Started. Notifications and
 * sharing answer through the game's callbacks, so the tests have to step or advance the game
 * before they check a result.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Platform.Links;
using Aerowyn.Platform.Notifications;
using Aerowyn.Platform.Review;
using Aerowyn.Platform.Share;

namespace Aerowyn.Platform.Tests;

public sealed class DeviceServicesTests
{
    /// <summary>
    /// The refused rows cover other schemes, an option-like text, a line break inside an otherwise
    /// good https link, plain words and an empty text.
    /// </summary>
    [Theory]
    [InlineData("mailto:support@example.com?subject=Aerowyn_Support&body=Hi%20there", true)]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened_and_always_as_one_argument(string url, bool opened)
    {
        // Naming xdg-open gives the opener a handler, so a false result comes from the link being
        // refused and not from a missing program.
        var launcher = new RecordingLauncher("xdg-open");
        bool result = new SystemLinkOpener(launcher).Open(url);

        Assert.Equal(opened, result);
        Assert.Equal(opened ? 1 : 0, launcher.Started.Count);
        if (opened)
        {
            // The link must arrive whole as the last argument: the mailto row keeps its & and %20
            // just as they were given.
            Assert.Equal(url, launcher.Started[0].Arguments[^1]);
        }
    }

    [Fact]
    public void A_missing_link_handler_is_a_logged_failure()
    {
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            // Without any program names there is no handler to find, so Open has to return false
            // and log a warning rather than throw.
            var launcher = new RecordingLauncher();
            Assert.False(new SystemLinkOpener(launcher).Open("https://example.com"));
            Assert.Empty(launcher.Started);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("there is no link handler", StringComparison.Ordinal));
        }
        finally
        {
            // Log is shared by the whole process, so the sink is removed even when an assertion
            // fails.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Notifications_fire_at_their_time_on_a_registered_channel_only()
    {
        using var game = new HeadlessGame();
        var launcher = new RecordingLauncher("notify-send");
        var notifications = new DesktopNotifications(game.Callbacks, game.Clock, launcher);
        notifications.RegisterChannel(new NotificationChannel("Aerowyn", "Aerowyn Channel", "Aerowyn Notifications"));
        // The body looks like a command-line option, which is what the argument check at the end
        // depends on.
        var egg = new Notification("Your egg is ready", "--version", "egg_small", "cosmic", game.Clock.Now.AddSeconds(2), new ColorF(0.2f, 0.7f, 0.7f));

        // No channel called Elsewhere was registered, so this send must not count: the total ends
        // at 1, not 2.
        notifications.Send("Elsewhere", egg);
        notifications.Send("Aerowyn", egg);
        game.Advance(1);
        Assert.Equal(0, notifications.ShownCount);
        // Moving the clock by two seconds reaches the due time, and the frames after it let the
        // service notice and show the notification.
        game.Clock.Advance(TimeSpan.FromSeconds(2));
        game.Advance(1.5);

        Assert.Equal(1, notifications.ShownCount);
        if (OperatingSystem.IsLinux())
        {
            // The texts come after "--", so a text can never be read as an option.
            var args = launcher.Started.Single().Arguments;
            Assert.Equal(["--", "Your egg is ready", "--version"], args[^3..]);
        }
    }

    [Fact]
    public void Sharing_copies_the_picture_into_the_pictures_folder_and_reports_where()
    {
        using var game = new HeadlessGame();
        string picture = game.Dir("AerowynHighscore.png");
        File.WriteAllBytes(picture, [0x89, 0x50, 0x4E, 0x47]);
        var share = new PicturesFolderShare(game.Runtime.Paths.PicturesDir, game.Callbacks, game.Clock);
        var reported = new List<string?>();

        // Both shares name the same file, so the second copy needs a path of its own instead of
        // replacing the first.
        share.ShareFile(picture, "Aerowyn", "Beat this!", reported.Add);
        share.ShareFile(picture, "Aerowyn", "Again", reported.Add);
        share.ShareFile(game.Dir("missing.png"), "Aerowyn", "x", reported.Add);
        // Results wait for the next step, even the one for the missing file, which is reported as
        // null.
        Assert.Empty(reported);
        game.Step();

        Assert.Equal(3, reported.Count);
        Assert.NotEqual(reported[0], reported[1]);
        Assert.All(reported.Take(2), p => Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(p!)));
        Assert.Null(reported[2]);
    }

    [Fact]
    public void The_review_dialog_takes_a_rating_and_closes_by_itself()
    {
        using var game = new HeadlessGame();
        var prompt = new OverlayReviewPrompt(game.Overlays);
        prompt.RequestReview();
        // A second request while the dialog is open must not queue another one, or an overlay
        // would still be showing at the end.
        prompt.RequestReview();
        var dialog = prompt.CurrentOverlay!;
        Assert.Same(dialog, game.Overlays.Current);

        game.Step();
        // There is no submit button until a rating is chosen, and a step is run after the choice
        // before the button is looked up.
        Assert.Null(dialog.FindButton(ReviewOverlay.SubmitButton));
        dialog.FindButton("4")!.Press();
        game.Step();
        dialog.FindButton(ReviewOverlay.SubmitButton)!.Press();
        game.Advance(1.5);

        Assert.Equal(4, prompt.LastRating);
        Assert.False(game.Overlays.IsShowing);
    }
}

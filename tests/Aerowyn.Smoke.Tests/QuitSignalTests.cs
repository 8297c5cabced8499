/*
 * Runs the game headless as a real child process on a new profile and judges it from outside, by
 * exit code, output, save file and log. Both tests wait for the boot save to appear before they
 * act, since that file is the sign that the game is up.
 */
namespace Aerowyn.Smoke.Tests;

public class QuitSignalTests
{
    [Fact]
    public async Task A_termination_signal_saves_and_closes_like_the_window_does()
    {
        string profile = GameProcess.NewProfile();
        string save = Path.Combine(profile, "data", "savegame.aws");
        using var game = GameProcess.Start(["--headless", "--data-dir", profile]);
        // Both pipes are drained from the start, because a full pipe would block the game and
        // stall the exit wait below.
        var output = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        // The boot saves once it reaches the title; the signal comes after that.
        Assert.True(await GameProcess.WaitForFile(save, game), "The boot never saved.");
        var booted = File.GetLastWriteTimeUtc(save);
        // Keeps the two write times apart, as the last assertion needs a strictly later one.
        await Task.Delay(50);
        Assert.True(GameProcess.Terminate(game));
        Assert.True(game.WaitForExit(30_000), "The game did not stop on SIGTERM.");

        Assert.True(game.ExitCode == 0, await output);
        string log = File.ReadAllText(Path.Combine(profile, "state", "aerowyn.log"));
        Assert.Contains("Closing on SIGTERM", log);
        Assert.EndsWith("Aerowyn closed." + Environment.NewLine, log);
        Assert.True(File.GetLastWriteTimeUtc(save) > booted, "The closing save was not written.");
    }

    [Fact]
    public async Task A_second_copy_on_the_same_profile_is_refused_with_one_sentence_and_leaves_the_first_log_alone()
    {
        string profile = GameProcess.NewProfile();
        using var first = GameProcess.Start(["--headless", "--data-dir", profile]);
        _ = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        // Disposing a process object does not end the process, so the first copy is stopped here
        // even when an assertion fails.
        try
        {
            Assert.True(await GameProcess.WaitForFile(Path.Combine(profile, "data", "savegame.aws"), first), "The first copy never booted.");

            // Started earlier, this copy could claim the profile first.
            var (code, output) = GameProcess.Run(["--headless", "--data-dir", profile, "--frames", "10"]);

            Assert.Equal(1, code);
            Assert.Equal("Aerowyn is already running for this profile; close it first (or use --data-dir for a separate profile).", output.Trim());
        }
        finally
        {
            GameProcess.Terminate(first);
            first.WaitForExit(30_000);
        }

        Assert.DoesNotContain("10 frames", File.ReadAllText(Path.Combine(profile, "state", "aerowyn.log")));
    }
}

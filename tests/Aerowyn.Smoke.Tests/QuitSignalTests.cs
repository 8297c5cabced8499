using System.Runtime.InteropServices;

namespace Aerowyn.Smoke.Tests;

public partial class QuitSignalTests
{
    const int SigTerm = 15;

    [Fact]
    public async Task A_termination_signal_saves_and_closes_like_the_window_does()
    {
        string profile = GameProcess.NewProfile();
        string save = Path.Combine(profile, "data", "savegame.aws");
        using var game = GameProcess.Start(["--headless", "--data-dir", profile]);
        var output = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        // The boot saves once it reaches the title; the signal comes after that.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(save) && DateTime.UtcNow < deadline && !game.HasExited)
        {
            await Task.Delay(50);
        }

        Assert.True(File.Exists(save), "The boot never saved.");
        var booted = File.GetLastWriteTimeUtc(save);
        await Task.Delay(50);
        Assert.Equal(0, Kill(game.Id, SigTerm));
        Assert.True(game.WaitForExit(30_000), "The game did not stop on SIGTERM.");

        Assert.True(game.ExitCode == 0, await output);
        string log = File.ReadAllText(Path.Combine(profile, "state", "aerowyn.log"));
        Assert.Contains("Closing on SIGTERM", log);
        Assert.EndsWith("Aerowyn closed." + Environment.NewLine, log);
        Assert.True(File.GetLastWriteTimeUtc(save) > booted, "The closing save was not written.");
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}

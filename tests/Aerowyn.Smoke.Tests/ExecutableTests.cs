using SkiaSharp;

namespace Aerowyn.Smoke.Tests;

public class ExecutableTests
{
    [Fact]
    public void A_headless_run_of_300_frames_exits_cleanly_and_logs_under_the_profile()
    {
        string profile = GameProcess.NewProfile();
        var (code, output) = GameProcess.Run(["--headless", "--frames", "300", "--data-dir", profile, "--seed", "3"]);
        Assert.True(code == 0, output);
        Assert.Contains("Headless run ended after 300 frames", File.ReadAllText(Path.Combine(profile, "state", "aerowyn.log")));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_says_so_and_exits_1_while_the_first_runs_on()
    {
        string profile = GameProcess.NewProfile();
        // A light developer scene: the lock is taken before any scene, and no sound bank is made.
        string[] light = ["--headless", "--dev", "--scene", "Dev_Widgets", "--data-dir", profile];
        using var first = GameProcess.Start(light);
        try
        {
            string lockFile = Path.Combine(profile, "state", "aerowyn.lock");
            for (int i = 0; i < 600 && !File.Exists(lockFile) && !first.HasExited; i++)
            {
                Thread.Sleep(50);
            }

            var (code, output) = GameProcess.Run([.. light, "--frames", "10"]);
            Assert.Equal(1, code);
            Assert.Contains("Aerowyn is already running for this profile", output);
            Assert.False(first.HasExited);

            // A copy that was killed leaves its lock file behind, but not its lock.
            first.Kill();
            first.WaitForExit();
            var (again, log) = GameProcess.Run([.. light, "--frames", "10"]);
            Assert.True(again == 0, log);
        }
        finally
        {
            if (!first.HasExited)
            {
                first.Kill();
            }
        }
    }

    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed")]
    [InlineData("--goto", "Home")]
    [InlineData("--boot-report")]
    public void Bad_flags_print_the_help_and_exit_with_status_2(params string[] args)
    {
        var (code, output) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage: Aerowyn", output);
    }

    [Fact]
    public void The_window_draws_a_picture_that_is_not_one_colour()
    {
        string profile = GameProcess.NewProfile();
        string shot = Path.Combine(profile, "shot.png");
        string early = Path.Combine(profile, "early.png");
        string script = Path.Combine(profile, "script.txt");

        // The loading screen is always up a third of a second in; the last frame may fall in a screen change.
        File.WriteAllLines(script, ["t=0.3 screenshot " + early]);
        var (code, output) = GameProcess.Run(["--frames", "120", "--screenshot", shot, "--script", script, "--data-dir", profile], needsDisplay: true);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), "No screenshot was written. " + output);
        Assert.True(Colours(shot) > 1, "The last frame is one colour.");
        Assert.True(Colours(early) > 20, "The loading screen looks empty.");
    }

    static int Colours(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.True(bitmap.Width > 100 && bitmap.Height > bitmap.Width, $"A portrait picture was expected, got {bitmap.Width}×{bitmap.Height}.");
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bitmap.Height; y += 16)
        {
            for (int x = 0; x < bitmap.Width; x += 16)
            {
                colours.Add(bitmap.GetPixel(x, y));
            }
        }

        return colours.Count;
    }
}

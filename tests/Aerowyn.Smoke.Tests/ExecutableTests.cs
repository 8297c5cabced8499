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

    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed")]
    [InlineData("--goto", "Home")]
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
        var (code, output) = GameProcess.Run(["--frames", "120", "--screenshot", shot, "--data-dir", profile], needsDisplay: true);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), "No screenshot was written. " + output);

        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(bitmap.Width > 100 && bitmap.Height > bitmap.Width, $"A portrait picture was expected, got {bitmap.Width}×{bitmap.Height}.");
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bitmap.Height; y += 16)
        {
            for (int x = 0; x < bitmap.Width; x += 16)
            {
                colours.Add(bitmap.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count > 20, $"The picture has only {colours.Count} colours.");
    }
}

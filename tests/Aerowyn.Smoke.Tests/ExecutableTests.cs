/*
 * Runs the built game as a separate process and judges it from outside, by exit code, printed
 * output and the files it leaves. GameProcess.NewProfile gives each run that needs files a new
 * folder, and GameProcess.Run returns standard output followed by standard error as one text. That
 * text is also the message of the exit code checks, so a failed run shows what the game said.
 */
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
    public void A_state_folder_that_refuses_writes_costs_the_log_file_only_and_says_so_in_one_line()
    {
        string profile = GameProcess.NewProfile();
        // A file under the folder's name makes creating the log fail without touching permissions.
        File.WriteAllText(Path.Combine(profile, "state"), "a file where the folder should be");

        var (code, output) = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", profile]);

        Assert.True(code == 0, output);
        Assert.StartsWith("Aerowyn cannot write its log in", output.Trim());
        // Both output streams are joined, so a stack trace or second warning on either would fail
        // this.
        Assert.Single(output.Trim().Split('\n'));
        // The save goes to the data folder beside the blocked one, so its presence shows that the
        // run went on.
        Assert.True(File.Exists(Path.Combine(profile, "data", "savegame.aws")), "The game did not play on.");
    }

    [Fact]
    public void The_icon_is_written_as_a_square_picture()
    {
        // NewProfile creates only the profile itself, so the game has to make the icons folder.
        string file = Path.Combine(GameProcess.NewProfile(), "icons", "aerowyn.png");
        var (code, output) = GameProcess.Run(["--write-icon", file]);
        Assert.True(code == 0, output);
        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal((256, 256), (bitmap.Width, bitmap.Height));
        // A transparent corner and an opaque centre show that the picture has a shape and is not a
        // filled or empty square.
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(128, 128).Alpha);
    }

    /// <summary>
    /// The first string is the text expected in the output and the rest are the arguments. Rows
    /// that test a bad value for a developer flag pass --dev as well, or the missing --dev would be
    /// reported instead; --goto Home shows that case with a valid state.
    /// </summary>
    [Theory]
    [InlineData("Unknown option", "--no-such-flag")]
    [InlineData("--frames expects", "--frames", "ten")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("need --dev", "--goto", "Home")]
    [InlineData("There are: Title, Home,", "--dev", "--goto", "Nowhere")]
    [InlineData("There are: Dev_Audio,", "--dev", "--scene", "Dev_Nothing")]
    [InlineData("cannot be used together", "--windowed", "--fullscreen")]
    [InlineData("--clock expects", "--dev", "--clock", "tomorrow")]
    [InlineData("--boot-report needs --dev", "--boot-report")]
    [InlineData("and --soak need --dev", "--soak", "3")]
    [InlineData("--soak expects a number of runs", "--dev", "--soak", "many")]
    public void Bad_flags_say_what_is_wrong_print_the_help_and_exit_with_status_2(string problem, params string[] args)
    {
        var (code, output) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains(problem, output);
        Assert.Contains("Usage: Aerowyn", output);
        Assert.Contains("Game states for --goto: Title Home", output);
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
        // One run gives both pictures: the script takes the early one at 0.3 s, and --screenshot
        // the last frame.
        var (code, output) = GameProcess.Run(["--frames", "120", "--screenshot", shot, "--script", script, "--data-dir", profile], needsDisplay: true);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), "No screenshot was written. " + output);
        // The bar is low here because the last frame may be caught in a screen change; the loading
        // screen has to show more than 20 colours.
        Assert.True(Colours(shot) > 1, "The last frame is one colour.");
        Assert.True(Colours(early) > 20, "The loading screen looks empty.");

        // Without a sound device (the virtual display has none) the terminal gets one line of the game's own.
        Assert.DoesNotContain("ALSA lib", output);
    }

    /// <summary>
    /// Counts the distinct colours on a grid of every 16th pixel, so the result is a lower bound: a
    /// 720×1280 picture gives 45 × 80 = 3600 samples. It also fails the test when the picture is
    /// not portrait or is at most 100 pixels wide.
    /// </summary>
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

/*
 * Starts the game in each listed developer scene, headless, and fails if the scene does not load
 * or logs an error. The theory takes its cases from GameLaunch.DeveloperScenes, lets
 * DeveloperSceneRun boot the scene, steps 180 frames, then looks the name up in Checks for extra
 * steps. A separate fact checks the list itself: prefix, duplicates and mention in the README.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Art.Dev;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Save;
using Aerowyn.Game.Sound.Dev;

namespace Aerowyn.Game.Tests;

public sealed class DeveloperSceneTests
{
    /// <summary>How long every scene runs before its own checks: long enough for a gallery's first cycle.</summary>
    const int Frames = 180;

    /// <summary>A gallery's own steps and asserts, run after it has run <see cref="Frames"/> frames.</summary>
    static readonly Dictionary<string, Action<DeveloperSceneRun>> Checks = new()
    {
        ["Dev_AudioExport"] = run =>
        {
            // No input is given, so the scene has to finish its export and ask to quit by itself.
            // The cache folder lies in this run's own profile, so files from another run cannot
            // satisfy the check.
            Assert.Equal((true, 0), (run.Runtime.QuitRequested, run.Runtime.QuitExitCode));
            Assert.NotEmpty(Directory.GetFiles(AudioExporter.FolderIn(run.Runtime.Paths.CacheDir), "*.wav"));
        },
        ["Dev_Content"] = run =>
        {
            var view = run.Runtime.FindFirst<ContentGalleryView>()!;
            for (int i = 0; i < view.PageCount; i++)
            {
                // One press and one frame per page, so each press is read separately. With three
                // pages the walk is 0, 1, 2 and back to 0, which is why the assert below proves
                // the wrap.
                run.Input.PressKey(Key.Right);
                run.Host.Step();
            }

            Assert.Equal(0, view.CurrentPage);
        },
        ["Dev_Popup"] = run =>
        {
            var popup = run.Runtime.FindFirst<AW_Popup>()!;
            string first = popup.titleTMP.Text;
            popup.RightButtonPressed();

            // The next variant may take a while to appear, so this polls for up to 180 frames and
            // tells the variants apart by title.
            Assert.True(run.Host.StepUntil(() => popup.IsShown && popup.titleTMP.Text != first, Frames), "a choice should show the next variant");
        },
        ["Dev_SaveLoop"] = run => Assert.True(AW_PersistenceManager.instance.saveData.crowns >= Frames / 2, "the loop should add and save a crown a frame"),
    };

    public static TheoryData<string> Names => new(GameLaunch.DeveloperScenes);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_developer_scene_opens_headless_and_runs_without_logging_an_error(string name)
    {
        using var run = new DeveloperSceneRun(name);

        run.Host.Step(Frames);
        Assert.True(run.Runtime.Scenes.LoadedScenes.Any(s => s.Name == name), $"{name} did not open");
        // A scene without an entry in Checks gets only the general asserts.
        if (Checks.TryGetValue(name, out var check))
        {
            check(run);
        }

        // Errors reads the log when enumerated, so placing this last also catches what the scene's
        // own check provoked.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_developer_scene_is_named_as_one_and_listed_in_the_readme()
    {
        string readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.md"));
        var names = GameLaunch.DeveloperScenes;

        // Assert.All passes on an empty list, so these two known names keep the fact from passing
        // with nothing to examine.
        Assert.Contains("Dev_Widgets", names);
        Assert.Contains("Dev_SaveLoop", names);
        Assert.All(names, n => Assert.StartsWith("Dev_", n, StringComparison.Ordinal));
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // The backticks make the match exact: a scene called Dev_Save would not count as listed
        // because of `Dev_SaveLoop`.
        var unlisted = names.Where(n => !readme.Contains($"`{n}`", StringComparison.Ordinal)).ToList();
        Assert.True(unlisted.Count == 0, "The README's list of developer scenes lacks " + string.Join(", ", unlisted));
    }
}

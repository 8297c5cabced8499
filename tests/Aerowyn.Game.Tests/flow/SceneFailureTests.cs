/*
 * Makes scenes throw while they open and checks the two outcomes. A screen that fails during play
 * sends the player home with a popup and the game goes on, while a failing boot scene ends the run
 * with status 1 and one logged sentence. Both tests swap in a broken builder by registering it
 * under the name of a real scene, before that scene is asked for.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Home;

namespace Aerowyn.Game.Tests.Flow;

public sealed class SceneFailureTests
{
    [Theory]
    [InlineData("building")]
    [InlineData("preparing")]
    public void A_screen_that_fails_to_open_sends_the_player_home_with_a_short_message(string failing)
    {
        using var game = new GameBoot();
        // An open bonus would normally turn a trip home into the daily bonus. The test expects
        // Home all the same, so the return after a failure must not take that detour.
        game.Save.dailyBonusCollected = false;
        // The first builder throws while the scene is being built, the second builds an empty
        // scene and throws when its preparation is asked for. Both have to end the same way.
        game.Runtime.Scenes.Register(SceneNames.Nest, failing == "building"
            ? new SceneBuilder(_ => throw new InvalidOperationException("a broken nest"))
            : new SceneBuilder(_ => { }, () => throw new InvalidOperationException("a broken nest")));

        game.Manager!.Nest(false);
        game.Settle();

        Assert.Equal(GameState.Home, game.Manager.gameState);
        Assert.Contains(SceneNames.Home, game.LoadedScenes);
        Assert.DoesNotContain(SceneNames.Nest, game.LoadedScenes);

        // Home tells the player, once it is still.
        game.Host.Step(2);
        var dialogs = game.Runtime.FindFirst<HomeDialogs>()!;
        Assert.True(dialogs.popup.IsShown);
        Assert.Equal("That screen could not open", dialogs.popup.titleTMP.Text);
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void A_start_whose_managers_fail_to_prepare_ends_with_one_clear_sentence_and_status_1()
    {
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-failed-boot-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 3, Paths = AppPaths.UnderProfile(profile) });
            runtime.Input.Source = new ManualInputSource();
            GameEntry.Start(runtime, new GameLaunch());
            // Registered after Start so that this builder is the one in place when Run opens the
            // boot scene.
            runtime.Scenes.Register(SceneNames.Boot, new SceneBuilder(_ => { }, Broken));

            int exit = new HeadlessHost(runtime).Run(maxFrames: 600);

            Assert.Equal(1, exit);
            // Only the first line of the exception's message appears, without its full stop, and
            // the second line is left to the log's details. Single also proves that the sentence
            // is written once.
            Assert.Single(log.Lines, l => l.Line == "Aerowyn could not start: the S_Boot scene failed to open (The catalogue is broken); the log has the details.");
            Assert.False(runtime.Scenes.IsLoaded(SceneNames.Boot));
            // Loading an empty scene in Single mode unloads whatever the failed start left behind,
            // so that it does not reach into the next test.
            runtime.Scenes.Register("__end", _ => { });
            runtime.Scenes.LoadNow("__end", LoadSceneMode.Single);
        }
        finally
        {
            Log.RemoveSink(log);
            if (Directory.Exists(profile))
            {
                Directory.Delete(profile, recursive: true);
            }
        }

        // An iterator runs only as it is stepped. It reports 0.1 first and throws on the next
        // step, so the failure comes in the middle of preparing.
        static IEnumerable<float> Broken()
        {
            yield return 0.1f;
            throw new InvalidDataException("The catalogue is broken.\nMore detail the log keeps.");
        }
    }
}

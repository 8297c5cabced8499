using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;

namespace Aerowyn.Bench.Gameplay;

/// <summary>A seeded run flown by the bot (the starter dragon unless another is named), on a fresh profile, for the gameplay figures.</summary>
internal static class GameplayRun
{
    public const ulong Seed = 7;

    static readonly string Root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-gameplay");

    public static Runtime Create(bool headless)
    {
        string profile = Path.Combine(Root, headless ? "headless" : "window");
        if (Directory.Exists(profile))
        {
            Directory.Delete(profile, recursive: true);
        }

        var paths = new AppPaths(Path.Combine(profile, "data"), Path.Combine(profile, "config"), Path.Combine(profile, "state"), Path.Combine(Root, "cache"), Path.Combine(profile, "pictures"));
        return new Runtime(new RuntimeOptions { Headless = headless, Seed = Seed, Paths = paths, DeveloperMode = true });
    }

    /// <summary>Starts the game with the bot on the finger (the input source must be set first), flying the starter or <paramref name="dragonId"/>.</summary>
    public static void Start(Runtime runtime, int? dragonId = null) =>
        GameEntry.Start(runtime, new GameLaunch { GotoState = nameof(GameState.Gameplay), AutopilotColumns = int.MaxValue, DragonId = dragonId });

    /// <summary>
    /// A headless run flown by the bot with its thinking timed, <paramref name="warmup"/> frames under way; null (and
    /// a line saying so) when the run did not start.
    /// </summary>
    public static Runtime? FlyHeadless(int warmup, out HeadlessHost host, out TimedInput timed, int? dragonId = null)
    {
        var runtime = Create(headless: true);
        runtime.Input.Source = new ManualInputSource();
        host = new HeadlessHost(runtime);
        Start(runtime, dragonId);
        timed = TimeTheBot(runtime);
        if (!host.StepUntil(() => Flying(runtime), 60 * 60))
        {
            Console.WriteLine("  skipped: the run did not start.");
            return null;
        }

        host.Step(warmup);
        return runtime;
    }

    /// <summary>Puts a timer over the bot's finger, so its thinking is kept apart from the game's own frame.</summary>
    public static TimedInput TimeTheBot(Runtime runtime)
    {
        var timed = new TimedInput(runtime.Input.Source!);
        runtime.Input.Source = timed;
        return timed;
    }

    public static bool Flying(Runtime runtime) =>
        AW_GameManager.instanceOrNull?.gameState == GameState.Gameplay && runtime.FindFirst<AW_DragonController>() is { isDead: false };
}

using System.Diagnostics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game;
using Aerowyn.Game.Flow;

namespace Aerowyn.Bench.Flow;

/// <summary>
/// Boot from the first frame to a still title, headless: once cold (content, sound cache on disk, JIT) and then
/// warm, as a second boot of the same process with the caches filled.
/// </summary>
public sealed class BootBenchmark : IBenchmark
{
    public string Name => "boot";

    public void Run(BenchReport report)
    {
        string root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-boot");
        string cache = Path.Combine(root, "cache");
        for (int run = 0; run < 3; run++)
        {
            string profile = Path.Combine(root, "profile-" + run);
            if (Directory.Exists(profile))
            {
                Directory.Delete(profile, recursive: true);
            }

            var paths = new AppPaths(Path.Combine(profile, "data"), Path.Combine(profile, "config"), Path.Combine(profile, "state"), cache, Path.Combine(profile, "pictures"));
            var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 5, Paths = paths });
            runtime.Input.Source = new ManualInputSource();
            var host = new HeadlessHost(runtime);
            var watch = Stopwatch.StartNew();
            GameEntry.Start(runtime, new GameLaunch());
            host.StepUntil(() => AW_GameManager.instanceOrNull?.gameState == GameState.Title, 100_000);
            double toTitle = watch.Elapsed.TotalMilliseconds;
            host.StepUntil(() => AW_TransitionManager.instanceOrNull is { isCrossFading: false }, 100_000);
            double toStill = watch.Elapsed.TotalMilliseconds;
            string label = run == 0 ? "cold" : "warm " + run;
            report.Add($"{label}: start to the title state", toTitle, "ms", run == 0 ? null : "goal ≤ 1000");
            report.Add($"{label}: start to a still title (cover open)", toStill, "ms");

            runtime.Scenes.Register("__end", _ => { });
            runtime.Scenes.LoadNow("__end", LoadSceneMode.Single);
        }
    }
}

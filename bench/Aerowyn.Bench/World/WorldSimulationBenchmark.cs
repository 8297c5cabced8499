/*
 * Times whole frames of a headless runtime: the scene built by WorldBenchScene is registered and
 * loaded, then a HeadlessHost steps through it inside a measuring loop that yields seconds and
 * bytes per frame.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;

namespace Aerowyn.Bench.World;

/// <summary>Whole headless frames of the world benchmark scene: particles, trails and sprites without drawing.</summary>
public sealed class WorldSimulationBenchmark : IBenchmark
{
    public string Name => "world-simulate";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        runtime.Input.Source = new ManualInputSource();
        runtime.Scenes.Register("Bench", WorldBenchScene.Build);
        runtime.Scenes.LoadNow("Bench");
        var host = new HeadlessHost(runtime);
        var (seconds, bytes) = Measure.Loop(120, 1000, () => host.Step());
        // The loop returns seconds, so 0.002 is reported as 2 ms.
        report.Add("headless frame with 5,000 live particles", seconds * 1000, "ms");
        report.Add("bytes allocated per frame", bytes, "B", "goal: 0");
    }
}

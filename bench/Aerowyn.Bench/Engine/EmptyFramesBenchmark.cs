/*
 * Steps a headless runtime whose one scene holds a single component that does nothing, so the time
 * and allocation left over belong to the engine's frame loop. Other benchmarks' frames contain
 * this cost too.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;

namespace Aerowyn.Bench.Engine;

/// <summary>The headless host running frames of an empty scene: the engine's own per-frame cost.</summary>
public sealed class EmptyFramesBenchmark : IBenchmark
{
    public string Name => "empty-frames";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        runtime.Input.Source = new ManualInputSource();
        runtime.Scenes.Register("Empty", scene => scene.CreateObject("Idle").AddComponent<IdleComponent>());
        runtime.Scenes.LoadNow("Empty");
        var host = new HeadlessHost(runtime);
        var (seconds, bytes) = Measure.Loop(1000, 100_000, () => host.Step());
        // Loop gives seconds per frame; the reciprocal turns them into a rate.
        report.Add("frames per second", 1 / seconds, "fps");
        report.Add("bytes allocated per frame", bytes, "B", "goal: 0");
    }

    /// <summary>
    /// Overrides Update with an empty body, so a component is present to be updated without adding
    /// work of its own.
    /// </summary>
    sealed class IdleComponent : Component
    {
        protected internal override void Update()
        {
        }
    }
}

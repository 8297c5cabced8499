/*
 * Starts the game straight into gameplay on a fresh profile and measures the same flight twice,
 * first with the HUD's canvas active and then without it. Both passes go through the local Measure
 * method, which also checks that the bot was still flying. The gap between the two results is what
 * the HUD costs.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Runui;

namespace Aerowyn.Bench.Flow;

/// <summary>
/// A run's frame headless, the bot flying: logic time and bytes allocated per steady frame, with the HUD up as the
/// player sees it (score, best, pause button, crowns pulsing) and, side by side, with the HUD's canvas switched off.
/// </summary>
public sealed class RunFrameBenchmark : IBenchmark
{
    const int Warmup = 240;
    const int Frames = 600;

    public string Name => "run-frame";

    public void Run(BenchReport report)
    {
        string root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-run");
        // Data left by an earlier run could change this one, so it goes. The cache path lies
        // outside this folder and survives.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }

        var paths = new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(Path.GetTempPath(), "aerowyn-bench-boot", "cache"), Path.Combine(root, "pictures"));
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 7, Paths = paths, DeveloperMode = true });
        runtime.Input.Source = new ManualInputSource();
        var host = new HeadlessHost(runtime);
        GameEntry.Start(runtime, new GameLaunch { GotoState = nameof(GameState.Gameplay), AutopilotColumns = int.MaxValue });
        // Booting takes many frames; the limit stops the wait if gameplay is not reached.
        host.StepUntil(() => AW_GameManager.instanceOrNull?.gameState == GameState.Gameplay, 100_000);

        var hud = runtime.FindFirst<AW_UIGameplay>()!;
        // The whole canvas object is switched, not just the HUD component, so its layout and
        // drawing stop too.
        var hudCanvas = hud.GameObject.GetComponentInParent<Canvas>()!.GameObject;
        Measure(report, "with the HUD", host, runtime);
        hudCanvas.SetActive(false);
        Measure(report, "HUD switched off (baseline)", host, runtime);
        hudCanvas.SetActive(true);

        runtime.Scenes.Register("__end", _ => { });
        runtime.Scenes.LoadNow("__end", LoadSceneMode.Single);
    }

    static void Measure(BenchReport report, string label, HeadlessHost host, Runtime runtime)
    {
        // Qualified because this class's own Measure method hides the type of that name.
        var (seconds, bytes) = Bench.Measure.Loop(Warmup, Frames, () => host.Step());
        // Checked after the loop, since a fall or pause makes the frames something other than
        // steady flight; the figures are still reported, with a note saying so.
        bool stillFlying = AW_GameManager.instance.gameState == GameState.Gameplay && !AW_GameMode.instance.isPaused;
        report.Add($"{label}: logic per frame", seconds * 1000, "ms", "goal ≤ 0.25");
        report.Add($"{label}: allocated per frame", bytes, "bytes", stillFlying ? "goal 0" : "the bot fell: not a steady run");
    }
}

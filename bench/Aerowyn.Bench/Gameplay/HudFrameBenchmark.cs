/*
 * Compares two kinds of frame within one run by ticking the runtime by hand and filing each figure
 * under index 0 (canvas on) or 1 (canvas off). GameplayRun creates and starts the run and tells
 * whether the dragon still flies, HeadlessHost advances the frames that are not measured, and
 * TimedInput supplies the polling time to subtract. The averages are per frame of one side.
 */
using System.Diagnostics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Runui;

namespace Aerowyn.Bench.Gameplay;

/// <summary>
/// What the run's HUD costs: the seeded bot-flown run headless, in short turns with the HUD up as the player sees
/// it and with its canvas switched off, one after the other through the same stretch of the course. The bot's
/// thinking is taken out; the first frames after each switch are not counted.
/// </summary>
public sealed class HudFrameBenchmark : IBenchmark
{
    const int Warmup = 300;
    const int Rounds = 20;
    const int Settle = 5;
    const int Turn = 100;

    public string Name => "hud";

    public void Run(BenchReport report)
    {
        var runtime = GameplayRun.Create(headless: true);
        runtime.Input.Source = new ManualInputSource();
        var host = new HeadlessHost(runtime);
        GameplayRun.Start(runtime);
        // Wrapped after Start, because the timer has to enclose the source in place once the bot
        // is launched; made earlier, it would hold only the manual source.
        var timed = new TimedInput(runtime.Input.Source!);
        runtime.Input.Source = timed;
        if (!host.StepUntil(() => GameplayRun.Flying(runtime), 60 * 60))
        {
            Console.WriteLine("  skipped: the run did not start.");
            return;
        }

        var hudCanvas = runtime.FindFirst<AW_UIGameplay>()!.GameObject.GetComponentInParent<Canvas>()!.GameObject;
        host.Step(Warmup);
        var seconds = new double[2];
        var bytes = new long[2];
        var allocating = new int[2];
        int counted = 0;
        var watch = new Stopwatch();
        // Flight is checked between rounds only, so a round under way finishes both turns and the
        // two sides keep equal frame counts.
        for (int round = 0; round < Rounds && GameplayRun.Flying(runtime); round++)
        {
            for (int side = 0; side < 2; side++)
            {
                hudCanvas.SetActive(side == 0);
                host.Step(Settle);
                for (int i = 0; i < Turn; i++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    watch.Restart();
                    runtime.Tick(host.FrameStep);
                    watch.Stop();
                    long used = GC.GetAllocatedBytesForCurrentThread() - before;
                    // The bot is polled within the tick, so its time, kept by TimedInput from the
                    // latest poll, comes off the frame that has just run.
                    seconds[side] += watch.Elapsed.TotalSeconds - timed.LastSeconds;
                    bytes[side] += used;
                    allocating[side] += used > 0 ? 1 : 0;
                }
            }

            // Grows once per round, not per side: 20 full rounds give 2,000, the divisor for
            // either side.
            counted += Turn;
        }

        hudCanvas.SetActive(true);
        string note = GameplayRun.Flying(runtime) ? "" : "the bot fell: not a steady run";
        report.Add("frames measured on each side", counted, "frames", note);
        report.Add("with the HUD: game logic per frame", seconds[0] * 1000 / counted, "ms", "goal: ≤ 0.25");
        report.Add("HUD switched off: game logic per frame", seconds[1] * 1000 / counted, "ms");
        report.Add("with the HUD: frames that allocated", allocating[0], "frames", "the course's own work included");
        report.Add("HUD switched off: frames that allocated", allocating[1], "frames");
        report.Add("with the HUD: bytes per frame", bytes[0] / (double)counted, "B");
        report.Add("HUD switched off: bytes per frame", bytes[1] / (double)counted, "B");
    }
}

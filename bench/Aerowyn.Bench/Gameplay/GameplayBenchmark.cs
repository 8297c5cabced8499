using System.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flow;

namespace Aerowyn.Bench.Gameplay;

/// <summary>
/// A seeded bot-flown run. Headless: the game's logic per frame (the bot's own thinking taken out) and the bytes
/// allocated per frame once the run is under way; a steady frame is one in which no column is laid again and no
/// rift's world change is under way (those two are the course's and are counted on their own). The starter's run
/// is the baseline; beside it fly dragons whose skills throw shots (the bot pressing the skill button whenever it
/// is ready) and one whose companions fly along. Then under a display: the whole frame against raw raylib drawing
/// the same pictures (<see cref="GameplayDraw"/>).
/// </summary>
public sealed class GameplayBenchmark : IBenchmark
{
    const int Warmup = 600;
    const int Frames = 6000;

    /// <summary>Frames after a rift that its world change may take (flash, then the new row).</summary>
    const int RiftFrames = 120;

    public string Name => "gameplay";

    /// <summary>The runs side by side: (dragon, what its skill brings); null is the starter, the baseline.</summary>
    static readonly (int? Dragon, string Label)[] Runs =
    [
        (null, "starter (baseline)"),
        (118, "black widow shots"),
        (122, "fel fire shots"),
        (117, "twin crow companions"),
    ];

    public void Run(BenchReport report)
    {
        foreach (var (dragon, label) in Runs)
        {
            Console.WriteLine("  — " + label);
            Logic(report, dragon, label);
        }

        GameplayDraw.Run(report);
    }

    static void Logic(BenchReport report, int? dragonId, string label)
    {
        if (GameplayRun.FlyHeadless(Warmup, out var host, out var timed, dragonId) is not { } runtime)
        {
            return;
        }

        var mode = AW_GameMode.instance;
        var watch = new Stopwatch();
        double logic = 0, bot = 0, worst = 0, worstSteady = 0;
        long steadyBytes = 0, rebuildBytes = 0, riftBytes = 0;
        int frames = 0, steadyFrames = 0, steadyAllocating = 0, rebuilds = 0, rifts = 0, lastRift = -RiftFrames;
        int scoreBefore = mode.currentScore;
        GC.Collect();
        for (; frames < Frames && GameplayRun.Flying(runtime); frames++)
        {
            var front = Front(runtime);
            int difficulty = mode.difficulty;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Tick(host.FrameStep);
            watch.Stop();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            double own = watch.Elapsed.TotalSeconds - timed.LastSeconds;
            logic += own;
            bot += timed.LastSeconds;
            worst = Math.Max(worst, own);
            if (mode.difficulty != difficulty)
            {
                rifts++;
                lastRift = frames;
            }

            if (frames - lastRift < RiftFrames)
            {
                riftBytes += used;
            }
            else if (!ReferenceEquals(front, Front(runtime)))
            {
                rebuilds++;
                rebuildBytes += used;
            }
            else
            {
                steadyFrames++;
                worstSteady = Math.Max(worstSteady, own);
                steadyBytes += used;
                steadyAllocating += used > 0 ? 1 : 0;
            }
        }

        int fired = mode.currentSkillFires;
        report.Add(label + ": frames measured (seed " + GameplayRun.Seed + ")", frames, "frames");
        report.Add(label + ": skill uses in the run", fired, "uses");
        report.Add(label + ": " + "points scored while measured", mode.currentScore - scoreBefore, "points");
        report.Add(label + ": " + "game logic per frame", logic / frames * 1000, "ms", "goal: ≤ 0.25");
        report.Add(label + ": " + "slowest steady frame's game logic", worstSteady * 1000, "ms");
        report.Add(label + ": " + "slowest frame's game logic (a world change)", worst * 1000, "ms");
        report.Add(label + ": " + "bot per frame (developer aid, not counted)", bot / frames * 1000, "ms");
        report.Add(label + ": " + "bytes allocated per steady frame", steadyBytes / (double)Math.Max(1, steadyFrames), "B", "goal: 0");
        report.Add(label + ": " + "steady frames that allocated", steadyAllocating, "of " + steadyFrames);
        report.Add(label + ": " + "bytes per column laid again (course)", rebuildBytes / (double)Math.Max(1, rebuilds), "B", rebuilds + " columns");
        report.Add(label + ": " + "bytes per rift's world change (course)", riftBytes / (double)Math.Max(1, rifts), "B", rifts + " rifts");
    }

    static AW_Tile? Front(Aerowyn.Engine.Core.Runtime runtime) => runtime.FindFirst<AW_TileManager>()?.tiles is { Length: > 0 } tiles ? tiles[0] : null;
}

using System.Diagnostics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Bench.Gameplay;

/// <summary>
/// The gameplay figures with each power-up running in turn, and during a crowns shower with loot bursts flying, in
/// the same seeded bot-flown run as the gameplay bench: logic per frame and bytes per steady frame for each (a steady
/// frame lays no column again, is not in a rift's world change and starts nothing). Every case is played once
/// unmeasured first, so pools and particle buffers have grown to what the case needs. A stored heart is kept so a
/// crash does not end the run.
/// </summary>
public sealed class PowerUpsBenchmark : IBenchmark
{
    const int Warmup = 600;
    const int Settle = 150;
    const int Frames = 900;
    const int RiftFrames = 120;

    public string Name => "gameplay-powerups";

    public void Run(BenchReport report)
    {
        if (GameplayRun.FlyHeadless(Warmup, out var host, out var timed) is not { } runtime)
        {
            return;
        }

        AllCases(null, runtime, host, timed);
        AllCases(report, runtime, host, timed);
    }

    /// <summary>No power-up, each of the twelve, then a shower with bursts; measured into <paramref name="report"/> unless it is null.</summary>
    static void AllCases(BenchReport? report, Runtime runtime, HeadlessHost host, TimedInput timed)
    {
        var manager = runtime.FindFirst<AW_PowerUpManager>()!;
        Case(report, runtime, host, timed, "no power-up", () => { });
        for (int id = 1; id <= 12; id++)
        {
            int powerUp = id;
            Case(report, runtime, host, timed, runtime.Game.Database.GetPowerUp(id)!.name, () => manager.SetPowerUp(powerUp, 1000f));
            manager.DisableCurrentPowerUp();
            host.Step(Settle);
        }

        var loot = runtime.FindFirst<AW_LootParticlesSystem>()!;
        int tick = 0;
        AW_LootSpawner? shower = null;
        Case(report, runtime, host, timed, "crowns shower and bursts", () => shower = Shower(runtime), () =>
        {
            if (++tick % 12 == 0)
            {
                loot.PlayCrownParticles(5);
            }
        });
        shower?.GameObject.Destroy();
        host.Step(Settle);
    }

    /// <summary>Starts a case, lets it settle, then measures it.</summary>
    static void Case(BenchReport? report, Runtime runtime, HeadlessHost host, TimedInput timed, string name, Action start, Action? everyFrame = null)
    {
        if (!GameplayRun.Flying(runtime))
        {
            if (report is not null)
            {
                Console.WriteLine($"  {name}: skipped, the dragon is down.");
            }

            return;
        }

        var manager = runtime.FindFirst<AW_PowerUpManager>()!;
        start();
        for (int i = 0; i < Settle && GameplayRun.Flying(runtime); i++)
        {
            KeepHeart(manager, name);
            runtime.Tick(host.FrameStep);
        }

        var mode = AW_GameMode.instance;
        var watch = new Stopwatch();
        double logic = 0;
        long steadyBytes = 0;
        int frames = 0, steady = 0, lastRift = -RiftFrames;
        GC.Collect();
        for (; frames < Frames && GameplayRun.Flying(runtime); frames++)
        {
            bool restored = KeepHeart(manager, name);

            everyFrame?.Invoke();
            var front = Front(runtime);
            int difficulty = mode.difficulty;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Tick(host.FrameStep);
            watch.Stop();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            logic += watch.Elapsed.TotalSeconds - timed.LastSeconds;
            if (mode.difficulty != difficulty)
            {
                lastRift = frames;
            }

            if (!restored && frames - lastRift >= RiftFrames && ReferenceEquals(front, Front(runtime)))
            {
                steady++;
                steadyBytes += used;

            }
        }

        report?.Add(name + ": logic per frame", logic / Math.Max(1, frames) * 1000, "ms", "goal: ≤ 0.25");
        report?.Add(name + ": bytes per steady frame", steadyBytes / (double)Math.Max(1, steady), "B", $"goal: 0 ({steady} of {frames})");
    }

    /// <summary>A heart spent on a tower is stored again at once (true: that frame starts something, so it is not a steady one).</summary>
    static bool KeepHeart(AW_PowerUpManager manager, string name)
    {
        if (manager.hasDragonHeart)
        {
            return false;
        }

        manager.SetPowerUp(AW_PowerUpManager.DragonHeart, 0f);
        return true;
    }

    /// <summary>A crowns shower over the run, on a canvas of its own.</summary>
    static AW_LootSpawner Shower(Runtime runtime)
    {
        var scene = runtime.Scenes.ActiveScene;
        var canvas = Canvas.Create(scene, "Bench Shower", RenderLayers.Hud);
        var zone = RectTransform.Create("Zone", canvas.RectTransform).Place(new(0.5f, 0.5f), new(900, 700));
        return LootShowerBuilder.Build(canvas.RectTransform, zone, quantity: 10_000);
    }

    static AW_Tile? Front(Runtime runtime) => runtime.FindFirst<AW_TileManager>()?.tiles is { Length: > 0 } tiles ? tiles[0] : null;
}

/*
 * Starts one endless tween on each of 10,000 objects and times the service advancing them all by a
 * sixtieth of a second. It then kills them and times starting, tagging and completing short
 * tweens. Both halves share the service and the objects, so the looping tweens must be gone before
 * the second loop starts.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Bench.Tweening;

/// <summary>
/// 10,000 running tweens (moves, scales, colours-as-floats, shakes) advanced once per frame, then
/// the cost of starting and finishing tweens once the service's pools are warm.
/// </summary>
public sealed class TweenFramesBenchmark : IBenchmark
{
    const int TweenCount = 10_000;

    public string Name => "tweens";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        var service = TweenService.Of(runtime);
        var objects = new Transform[TweenCount];
        for (int i = 0; i < TweenCount; i++)
        {
            objects[i] = runtime.CreateObject("Box").Transform;
            StartLooping(objects[i], i);
        }

        var (frameSeconds, frameBytes) = Measure.Loop(120, 2_000, () => service.Advance(1f / 60f, 1f / 60f));
        report.Add($"frame with {TweenCount} running tweens", frameSeconds * 1000, "ms");
        report.Add("bytes allocated per frame", frameBytes, "B", "goal: 0");

        // The zero-length Advance gives the service a pass after the kill, so whatever it does
        // there falls outside the next timing.
        service.KillAll();
        service.Advance(0f, 0f);
        int next = 0;
        var (startSeconds, startBytes) = Measure.Loop(20_000, 200_000, () =>
        {
            var box = objects[next++ % TweenCount];
            box.TweenLocalPositionX(5f, 0.5f).SetEase(Ease.OutBack).SetId("Bench").Complete();
            // One pass per thousand starts runs inside the timed loop, so its cost is spread over
            // those thousand tweens.
            if (next % 1000 == 0)
            {
                service.Advance(0f, 0f);
            }
        });
        report.Add("start, tag and complete one tween", startSeconds * 1e9, "ns");
        report.Add("bytes allocated per tween started", startBytes, "B", "goal: 0 once pooled");
    }

    static void StartLooping(Transform box, int i)
    {
        // The remainder gives each kind a quarter of the objects, 2,500 tweens. They all loop
        // without end, which keeps the number running constant while frames are timed. In the
        // first kind durations run from 1.0 to 1.6 seconds (object 8 gets 1.1), so they do not all
        // turn round together.
        switch (i % 4)
        {
            case 0:
                box.TweenLocalPositionX(10f, 1f + (i % 7 * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                box.TweenScale(new Vector3(1.5f), 0.8f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo).SetId("Pulse");
                break;
            case 2:
                box.TweenLocalRotation(180f, 2f, shortest: true).SetLoops(-1, LoopType.Restart).SetUnscaledTime();
                break;
            default:
                box.ShakePosition(2.5f, new Vector3(0f, 0.25f, 0f), vibrato: 3).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}

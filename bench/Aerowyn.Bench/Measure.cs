using System.Diagnostics;

namespace Aerowyn.Bench;

/// <summary>Timing and allocation of a repeated action on this thread.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="warmup"/> then <paramref name="count"/> iterations; returns seconds per iteration and bytes per iteration.</summary>
    public static (double SecondsEach, double BytesEach) Loop(int warmup, int count, Action action)
    {
        for (int i = 0; i < warmup; i++)
        {
            action();
        }

        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            action();
        }

        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalSeconds / count, bytes / (double)count);
    }
}

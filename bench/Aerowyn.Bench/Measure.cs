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
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            action();
        }

        var elapsed = Stopwatch.GetElapsedTime(start);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed.TotalSeconds / count, bytes / (double)count);
    }

    /// <summary>The time one call in 100 takes longer than, over <paramref name="count"/> calls timed one by one (seconds).</summary>
    public static double SlowestPercent(int count, Action action)
    {
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        Array.Sort(times);
        return times[(int)(count * 0.99)];
    }
}

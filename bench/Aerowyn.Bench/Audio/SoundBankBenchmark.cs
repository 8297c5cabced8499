/*
 * Times a SoundBankLoader twice over: first on a folder of its own, where the sounds must be
 * rendered, then on the same folder once the cache is written. The process id in the folder name
 * keeps concurrent runs apart, and the folder is deleted at the end even if a step throws.
 */
using System.Diagnostics;
using Aerowyn.Game.Sound;

namespace Aerowyn.Bench.Audio;

/// <summary>Making every sound and piece of music at first boot, and reading them back from the cache.</summary>
public sealed class SoundBankBenchmark : IBenchmark
{
    public string Name => "sound-bank";

    public void Run(BenchReport report)
    {
        string dir = Path.Combine(Path.GetTempPath(), "aerowyn-bench-sound-" + Environment.ProcessId);
        try
        {
            var first = new SoundBankLoader(dir);
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            // Load does its work as it is enumerated, so the empty loop is what drives the
            // rendering; the yielded values are not needed.
            foreach (float _ in first.Load())
            {
            }

            report.Add("first boot: render everything", watch.Elapsed.TotalSeconds, "s", "goal: < 1.5");
            double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            report.Add("  processor time spent on it", cpuSeconds, "s", $"over {Environment.ProcessorCount} cores");
            // The later loaders read this file, so the write must finish first. The watch keeps
            // running, so the next figure includes the rendering.
            first.CacheWrite?.Wait();
            report.Add("then the cache written (in the background)", watch.Elapsed.TotalSeconds, "s");
            var bank = first.Bank!;
            report.Add("sound rendered", bank.TotalSeconds, "s");

            for (int i = 0; i < 3; i++)
            {
                var again = new SoundBankLoader(dir);
                watch.Restart();
                again.LoadNow();
                // Only the third read is reported; the first two warm up the code and the file.
                if (i == 2)
                {
                    report.Add("later boot: read the cache", watch.Elapsed.TotalMilliseconds, "ms", "goal: <= 100");
                }
            }

            report.Add("cache size", new FileInfo(SoundCache.PathIn(dir)).Length / 1e6, "MB");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

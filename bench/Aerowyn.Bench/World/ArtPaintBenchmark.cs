using System.Diagnostics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Rendering.Developer;

namespace Aerowyn.Bench.World;

/// <summary>Painting the sample art, one picture after another and as a parallel batch.</summary>
public sealed class ArtPaintBenchmark : IBenchmark
{
    public string Name => "art-paint";

    public void Run(BenchReport report)
    {
        // The first run pays for loading the native library and JIT.
        _ = SampleArt.All[0].Paint();

        var watch = Stopwatch.StartNew();
        foreach (var job in SampleArt.All)
        {
            _ = job.Paint();
        }

        watch.Stop();
        report.Add($"paint {SampleArt.All.Count} samples one by one", watch.Elapsed.TotalMilliseconds, "ms");

        var cache = new TextureCache(headless: true);
        watch.Restart();
        foreach (var _ in cache.PaintAll(SampleArt.All))
        {
        }

        watch.Stop();
        report.Add("paint them as a parallel batch", watch.Elapsed.TotalMilliseconds, "ms");
    }
}

/*
 * Renders each recipe in turn on the calling thread, keeping a time per recipe, then lets
 * RenderAll do the whole catalogue for comparison. The serial pass comes first, so the parallel
 * one runs on code that is already warm.
 */
using System.Diagnostics;
using Aerowyn.Game.Sound;

namespace Aerowyn.Bench.Audio;

/// <summary>The slowest recipes to render, one thread, to show where first-boot time goes.</summary>
public sealed class SoundRecipesBenchmark : IBenchmark
{
    public string Name => "sound-recipes";

    public void Run(BenchReport report)
    {
        var times = new List<(string Name, double Ms)>();
        double total = 0;
        foreach (var recipe in SoundCatalogue.Recipes)
        {
            var watch = Stopwatch.StartNew();
            // A recipe's time covers all its variations, so one with many can rank high though
            // each is quick.
            for (int v = 0; v < recipe.Variations; v++)
            {
                SoundRenderer.Render(recipe, v);
            }

            times.Add((recipe.Name, watch.Elapsed.TotalMilliseconds));
            total += watch.Elapsed.TotalMilliseconds;
        }

        report.Add("all recipes on one thread", total, "ms");
        int gcs = GC.CollectionCount(2);
        var parallel = Stopwatch.StartNew();
        SoundRenderer.RenderAll();
        report.Add("all recipes on every core", parallel.Elapsed.TotalMilliseconds, "ms");
        report.Add("full collections meanwhile", GC.CollectionCount(2) - gcs, "");
        // The name filter comes before Take, so twelve others are still listed; the filtered
        // recipes remain in the total above.
        foreach (var (name, ms) in times.OrderByDescending(t => t.Ms).Where(t => !t.Name.StartsWith("AC_", StringComparison.Ordinal)).Take(12))
        {
            report.Add(name, ms, "ms");
        }
    }
}

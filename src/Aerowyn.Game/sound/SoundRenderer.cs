using System.Diagnostics;
using System.Runtime;
using Aerowyn.Engine.Audio;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound;

/// <summary>
/// Renders the whole catalogue on every core. Each recording depends only on its name and
/// variation, so the result is the same whatever the order the threads finish in.
/// </summary>
internal static class SoundRenderer
{
    public static SoundBank RenderAll(Action<float>? progress = null)
    {
        var recipes = SoundCatalogue.Recipes;
        var jobs = new List<(int Recipe, int Variation, float Cost)>();
        for (int r = 0; r < recipes.Count; r++)
        {
            for (int v = 0; v < recipes[r].Variations; v++)
            {
                jobs.Add((r, v, recipes[r].Channels == 2 ? 40f : 1f));
            }
        }

        // The longest first, so no core is left with a piece of music at the end.
        jobs.Sort((a, b) => b.Cost.CompareTo(a.Cost));
        float totalCost = jobs.Sum(j => j.Cost);
        var results = new AudioClip[recipes.Count][];
        for (int r = 0; r < recipes.Count; r++)
        {
            results[r] = new AudioClip[recipes[r].Variations];
        }

        float done = 0f;
        var gate = new object();

        // Rendering makes large buffers on every core; keep the collector from stopping them all for full collections meanwhile.
        var latency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        try
        {
            Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
            {
                var (r, v, cost) = jobs[i];
                results[r][v] = Render(recipes[r], v);
                lock (gate)
                {
                    done += cost;
                    progress?.Invoke(done / totalCost);
                }
            });
        }
        finally
        {
            GCSettings.LatencyMode = latency;
        }

        var entries = new AW_AudioClip[recipes.Count];
        for (int r = 0; r < recipes.Count; r++)
        {
            entries[r] = new AW_AudioClip(recipes[r].Name, recipes[r].Type, results[r]);
        }

        return new SoundBank(entries);
    }

    public static AudioClip Render(ClipRecipe recipe, int variation)
    {
        var samples = recipe.Render(variation, SynthRandom.SeedFrom(recipe.Name, variation));
        Debug.Assert(samples.Length % recipe.Channels == 0, "a renderer returned a part frame");
        return new AudioClip(recipe.Name, Synth.Rate, recipe.Channels, samples);
    }
}

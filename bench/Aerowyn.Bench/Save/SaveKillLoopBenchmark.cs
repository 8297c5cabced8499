/*
 * Builds the game in Release, passes its DLL to SaveLoopKillCheck together with a temporary
 * profile, and reports the counts in the outcome. BuiltGame finds the solution by walking up from
 * the benchmark's own folder; a missing checkout or a failed build throws before any kill. Broken
 * promises are reported as a figure and do not throw.
 */
using System.Diagnostics;
using Aerowyn.Game.Save.Dev;

namespace Aerowyn.Bench.Save;

/// <summary>The built game's save loop killed a thousand times at random moments; every restart must load with at most one change lost.</summary>
public sealed class SaveKillLoopBenchmark : IBenchmark
{
    public string Name => "save-kill-loop";

    public void Run(BenchReport report)
    {
        string gameDll = BuiltGame();
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-bench-kill-" + Guid.NewGuid().ToString("N"));
        // An unset, non-numeric, zero or negative value falls back to 1000, while "50" gives 50
        // kills.
        int kills = int.TryParse(Environment.GetEnvironmentVariable("AEROWYN_BENCH_KILLS"), out int k) && k > 0 ? k : 1000;
        try
        {
            var watch = Stopwatch.StartNew();
            var outcome = new SaveLoopKillCheck(gameDll, profile, seed: 2026).Run(kills);
            report.Add("kills", outcome.Kills, "");
            report.Add("restarts that loaded a record", outcome.Restarts, "");
            report.Add("kills inside a save", outcome.KilledDuringSave, "");
            report.Add("  of which after the save had landed", outcome.LandedUnannounced, "");
            // 100 crowns are left out and each further one counts as a save, so a final count of
            // 1,100 is reported as 1,000.
            report.Add("crowns saved in all", outcome.FinalCrowns - 100, "saves");
            report.Add("broken promises", outcome.Failures.Count, "", "goal: 0");
            report.Add("time", watch.Elapsed.TotalSeconds, "s");
            // The row above counts all failures; only the first ten are printed.
            foreach (string failure in outcome.Failures.Take(10))
            {
                Console.WriteLine("    " + failure);
            }
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>Builds the game executable (Release) beside this checkout and returns its path.</summary>
    static string BuiltGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Ends at the nearest folder that holds the solution, or with null once the root's parent
        // is reached.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Aerowyn.sln")))
        {
            dir = dir.Parent;
        }

        if (dir is null)
        {
            throw new InvalidOperationException("The checkout (Aerowyn.sln) was not found above the benchmark.");
        }

        string project = Path.Combine(dir.FullName, "src", "Aerowyn", "Aerowyn.csproj");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string a in new[] { "build", project, "-c", "Release", "-nologo", "-v", "q" })
        {
            info.ArgumentList.Add(a);
        }

        using var build = Process.Start(info)!;
        // The redirected output has to be drained before the wait: a full pipe would block the
        // build, and WaitForExit would then never return.
        build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException("The game did not build.");
        }

        return Path.Combine(dir.FullName, "src", "Aerowyn", "bin", "Release", "net10.0", "Aerowyn.dll");
    }
}

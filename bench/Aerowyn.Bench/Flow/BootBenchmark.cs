using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Aerowyn.Bench.Flow;

/// <summary>
/// The start of the real game, as a player's process: from the process's start to the title up with its
/// cover open (the game's own report, <c>--dev --boot-report</c>), headless, with warm caches and on a first
/// start (an empty profile: the sounds are made and cached). The play build (compiled ahead, ReadyToRun) is
/// measured beside the JIT-compiled build it replaced, in the same run; also when the pictures behind the
/// title are all there, and the play build's start in a window (under a virtual display: software OpenGL).
/// </summary>
public sealed class BootBenchmark : IBenchmark
{
    const int WarmRuns = 7;

    public string Name => "boot";

    public void Run(BenchReport report)
    {
        string checkout = Checkout();
        string root = Path.Combine(Path.GetTempPath(), "aerowyn-bench-boot-" + Environment.ProcessId);
        try
        {
            string rid = (RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64");
            var builds = new (string Label, string Dll)[]
            {
                ("baseline, JIT build", Publish(checkout, Path.Combine(root, "jit"), null)),
                ("play build, ReadyToRun", Publish(checkout, Path.Combine(root, "r2r"), rid)),
            };

            foreach (var (label, dll) in builds)
            {
                string profile = Path.Combine(root, "profile-" + Path.GetFileName(Path.GetDirectoryName(dll)));
                var first = Boot(dll, profile, window: false);
                report.Add($"{label}: first start", first.Title, "ms");
                var warm = Enumerable.Range(0, WarmRuns).Select(_ => Boot(dll, profile, window: false)).ToList();
                report.Add($"{label}: warm start ({WarmRuns} runs, median)", Median(warm.Select(w => w.Title)), "ms", label.StartsWith("play", StringComparison.Ordinal) ? "goal ≤ 1000" : null);
                report.Add("    fastest", warm.Min(w => w.Title), "ms");
                report.Add("    slowest", warm.Max(w => w.Title), "ms");
                report.Add("    every picture in (behind the title)", Median(warm.Select(w => w.Pictures)), "ms");
            }

            var window = Enumerable.Range(0, 3).Select(_ => Boot(builds[1].Dll, Path.Combine(root, "profile-r2r"), window: true)).ToList();
            report.Add("play build, in a window: warm start (3, median)", Median(window.Select(w => w.Title)), "ms", "software OpenGL here");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>One start of the game on <paramref name="profile"/>: when the title was up, and when every picture was painted.</summary>
    static (double Title, double Pictures) Boot(string dll, string profile, bool window)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var args = new List<string> { dll, "--dev", "--boot-report", "--data-dir", profile };
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            info.FileName = "xvfb-run";
            args.InsertRange(0, ["-a", "-s", "-screen 0 1280x2000x24", "dotnet"]);
            args.Add("--windowed");
        }
        else
        {
            info.FileName = "dotnet";
            args.Add(window ? "--windowed" : "--headless");
        }

        args.ForEach(info.ArgumentList.Add);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        _ = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (Read(output, "BOOT title "), Read(output, "BOOT pictures "));
    }

    static double Read(string output, string prefix)
    {
        foreach (string line in output.Split('\n'))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return double.Parse(line[prefix.Length..].Replace("ms", "", StringComparison.Ordinal).Trim(), CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException($"The game did not report its start ({prefix.Trim()}): {output[^Math.Min(400, output.Length)..]}");
    }

    /// <summary>Publishes the game into <paramref name="folder"/>: for <paramref name="rid"/> (compiled ahead) or plain; returns the program.</summary>
    static string Publish(string checkout, string folder, string? rid)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        var args = new List<string> { "publish", Path.Combine(checkout, "src", "Aerowyn", "Aerowyn.csproj"), "-c", "Release", "-o", folder, "-nologo", "-v", "q" };
        if (rid is not null)
        {
            args.AddRange(["-r", rid]);
        }

        args.ForEach(info.ArgumentList.Add);
        using var publish = Process.Start(info)!;
        publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException("The game did not publish.");
        }

        return Path.Combine(folder, "Aerowyn.dll");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static string Checkout()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Aerowyn.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new InvalidOperationException("The checkout (Aerowyn.sln) was not found above the benchmark.");
    }
}

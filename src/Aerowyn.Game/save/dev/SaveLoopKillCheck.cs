using System.Diagnostics;
using System.Text;
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Save.Dev;

/// <summary>
/// Runs the built game's save loop again and again on one profile, killing it at random moments, and
/// checks that every restart loads a record with at most the last change lost.
/// </summary>
public sealed class SaveLoopKillCheck
{
    public SaveLoopKillCheck(string gameDll, string profileDir, ulong seed)
    {
        GameDll = gameDll;
        ProfileDir = profileDir;
        random = new RandomService(seed);
    }

    readonly RandomService random;

    public string GameDll { get; }

    public string ProfileDir { get; }

    /// <summary>Kill moments after start, in seconds (the loop is usually saving from about a quarter second on).</summary>
    public double EarliestKill { get; init; } = 0.15;

    public double LatestKill { get; init; } = 0.9;

    /// <summary>How many runs were killed, how many restarts loaded a record, the crowns at the end, and every broken promise.</summary>
    public sealed record Outcome(int Kills, int Restarts, long FinalCrowns, IReadOnlyList<string> Failures);

    public Outcome Run(int kills)
    {
        var failures = new List<string>();
        long? known = null;
        int restarts = 0;
        for (int i = 0; i <= kills; i++)
        {
            bool last = i == kills;
            string output = last ? RunToEnd() : RunAndKill(random.Range((float)EarliestKill, (float)LatestKill));
            var (loaded, saved) = SaveLoopProtocol.Read(output);
            if (loaded is { } l)
            {
                restarts++;
                if (known is { } k && (l < k || l > k + 1))
                {
                    failures.Add($"run {i}: loaded {l} crowns after {k} were saved");
                }
            }
            else if (last)
            {
                failures.Add($"the last run loaded nothing: {Tail(output)}");
            }

            known = saved ?? loaded ?? known;
        }

        return new Outcome(kills, restarts, known ?? -1, failures);
    }

    Process Start(IEnumerable<string> extra)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameDll);
        foreach (string a in new[] { "--headless", "--dev", "--scene", DevSaveLoopScene.Name, "--data-dir", ProfileDir }.Concat(extra))
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
    }

    string RunAndKill(double afterSeconds)
    {
        using var process = Start([]);
        var output = Collect(process);
        Thread.Sleep(TimeSpan.FromSeconds(afterSeconds));
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended on its own.
        }

        process.WaitForExit();
        return output.Result;
    }

    string RunToEnd()
    {
        using var process = Start(["--frames", "30"]);
        var output = Collect(process);
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
        }

        process.WaitForExit();
        return output.Result;
    }

    static Task<string> Collect(Process process)
    {
        _ = process.StandardError.ReadToEndAsync();
        return Task.Run(() =>
        {
            using var buffer = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(buffer);
            return Encoding.UTF8.GetString(buffer.ToArray());
        });
    }

    static string Tail(string text) => text.Length > 400 ? text[^400..] : text;
}

using System.Diagnostics;
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Save.Dev;

/// <summary>
/// Runs the built game's save loop again and again on one profile, killing it at random moments, and
/// checks that every restart loads a record with at most the last change lost.
/// </summary>
public sealed class SaveLoopKillCheck
{
    readonly RandomService random;

    public SaveLoopKillCheck(string gameDll, string profileDir, ulong seed)
    {
        GameDll = gameDll;
        ProfileDir = profileDir;
        random = new RandomService(seed);
    }

    public string GameDll { get; }

    public string ProfileDir { get; }

    /// <summary>How long after its first save the loop is killed, at random between these (seconds).</summary>
    public double EarliestKill { get; init; } = 0;

    public double LatestKill { get; init; } = 0.08;

    /// <summary>
    /// How many runs were killed, how many restarts loaded a record, how many kills fell inside a save (between
    /// its start and its announcement: proof the kills hit the save path), how many of those came after the
    /// save had landed, the crowns at the end, and every broken promise.
    /// </summary>
    public sealed record Outcome(int Kills, int Restarts, int KilledDuringSave, int LandedUnannounced, long FinalCrowns, IReadOnlyList<string> Failures);

    public Outcome Run(int kills)
    {
        var failures = new List<string>();
        long? known = null;
        int restarts = 0;
        int landedUnannounced = 0;
        int killedDuringSave = 0;
        for (int i = 0; i <= kills; i++)
        {
            bool last = i == kills;
            string output = last ? RunToEnd() : RunAndKill(random.Range((float)EarliestKill, (float)LatestKill));
            var (loaded, saved, inSave) = SaveLoopProtocol.Read(output);
            if (!last && inSave)
            {
                killedDuringSave++;
            }

            if (loaded is { } l)
            {
                restarts++;
                if (known is { } k && (l < k || l > k + 1))
                {
                    failures.Add($"run {i}: loaded {l} crowns after {k} were saved");
                }

                if (known is { } k1 && l == k1 + 1)
                {
                    landedUnannounced++;
                }
            }
            else
            {
                failures.Add($"run {i} loaded nothing: {Tail(output)}");
            }

            known = saved ?? loaded ?? known;
        }

        return new Outcome(kills, restarts, killedDuringSave, landedUnannounced, known ?? -1, failures);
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

    /// <summary>Starts the loop, waits until it is saving, lets it save a little longer, then kills it.</summary>
    string RunAndKill(double afterSeconds)
    {
        using var process = Start([]);
        var output = new OutputCollector(process);
        output.WaitFor(SaveLoopProtocol.Saved, TimeSpan.FromSeconds(30));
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
        return output.Finish();
    }

    string RunToEnd()
    {
        using var process = Start(["--frames", "30"]);
        var output = new OutputCollector(process);
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
        }

        process.WaitForExit();
        return output.Finish();
    }

    static string Tail(string text) => text.Length > 400 ? text[^400..] : text;
}

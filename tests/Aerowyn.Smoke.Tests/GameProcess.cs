using System.Diagnostics;

namespace Aerowyn.Smoke.Tests;

/// <summary>Runs the built game executable (copied next to the tests) with an argument list.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Aerowyn.dll");

    /// <summary>Starts the game; when <paramref name="needsDisplay"/> and no display is set, runs it under xvfb-run.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> args, bool needsDisplay = false, int timeoutSeconds = 120)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        bool wrap = needsDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (wrap)
        {
            info.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = "dotnet";
        }

        info.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeoutSeconds} s.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game headless and leaves it running (its output is read and dropped).</summary>
    public static Process Start(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var process = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    public static string NewProfile()
    {
        string dir = Path.Combine(Path.GetTempPath(), "aerowyn-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}

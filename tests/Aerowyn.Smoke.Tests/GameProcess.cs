using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Aerowyn.Smoke.Tests;

/// <summary>Runs the built game executable (copied next to the tests) with an argument list.</summary>
public static partial class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Aerowyn.dll");

    /// <summary>Starts the game; when <paramref name="needsDisplay"/> and no display is set, runs it under xvfb-run.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> args, bool needsDisplay = false, int timeoutSeconds = 120)
    {
        using var process = Start(args, needsDisplay);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeoutSeconds} s.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game with its output redirected and returns at once.</summary>
    public static Process Start(IEnumerable<string> args, bool needsDisplay = false)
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

        return Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
    }

    /// <summary>Sends SIGTERM, as a session ending or a process manager does.</summary>
    public static bool Terminate(Process process) => Kill(process.Id, 15) == 0;

    /// <summary>Waits until <paramref name="path"/> exists (or the process ends); false on time-out.</summary>
    public static async Task<bool> WaitForFile(string path, Process process, int timeoutSeconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!File.Exists(path) && DateTime.UtcNow < deadline && !process.HasExited)
        {
            await Task.Delay(50);
        }

        return File.Exists(path);
    }

    public static string NewProfile()
    {
        string dir = Path.Combine(Path.GetTempPath(), "aerowyn-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}

/*
 * Starts programs and looks them up on the search path. It holds no state, so the one Instance can
 * serve every caller.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Aerowyn.Platform.Processes;

public sealed class SystemProcessLauncher : IProcessLauncher
{
    public static readonly SystemProcessLauncher Instance = new();

    public bool TryStart(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (string a in arguments)
        {
            // ArgumentList escapes each entry itself, so an argument with spaces or quotes arrives
            // whole.
            info.ArgumentList.Add(a);
        }

        try
        {
            // Disposing releases only our handle; the program keeps running, and true means it
            // started, not that it succeeded.
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    public string? Find(string program)
    {
        if (Path.IsPathRooted(program))
        {
            return File.Exists(program) ? program : null;
        }

        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Folders are tried in PATH order and the first hit wins. The name is used as given,
            // so on Windows the caller must include ".exe".
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Aerowyn.Engine.UI.Text;

/// <summary>
/// Finds font files through fontconfig (run as a program with an argument list, never through a
/// shell), falling back to well-known files in the usual font folders.
/// </summary>
internal static class FontLocator
{
    static readonly string[] KnownRegular = ["truetype/noto/NotoSans-Regular.ttf", "truetype/dejavu/DejaVuSans.ttf", "truetype/liberation/LiberationSans-Regular.ttf"];
    static readonly string[] KnownBold = ["truetype/noto/NotoSans-Bold.ttf", "truetype/dejavu/DejaVuSans-Bold.ttf", "truetype/liberation/LiberationSans-Bold.ttf"];
    static readonly string[] KnownTitle = ["truetype/noto/NotoSans-Black.ttf", "truetype/noto/NotoSans-ExtraBold.ttf", "truetype/noto/NotoSans-Bold.ttf", "truetype/dejavu/DejaVuSans-Bold.ttf"];
    static readonly string[] FontFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    public static (string Path, int Index)? Regular() => Match("sans-serif:weight=regular:slant=roman") ?? Known(KnownRegular);

    public static (string Path, int Index)? Bold() => Match("sans-serif:weight=bold:slant=roman") ?? Known(KnownBold);

    public static (string Path, int Index)? Title() => Match("sans-serif:weight=black:slant=roman") ?? Known(KnownTitle);

    /// <summary>A family that covers Chinese and Japanese, if one is installed.</summary>
    public static (string Path, int Index)? Cjk() => Match("sans-serif:lang=ja");

    /// <summary>Asks fontconfig for the file of <paramref name="pattern"/>; null when it cannot say within <paramref name="timeoutMs"/>.</summary>
    internal static (string Path, int Index)? Match(string pattern, string program = "fc-match", int timeoutMs = 5000)
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("--format=%{file}|%{index}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            // Both pipes are drained while waiting: a full stderr pipe would stall the program, and a
            // blocking read of stdout would make the time limit meaningless if it never ended.
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var reading = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeoutMs))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            process.WaitForExit();
            string output = reading.GetAwaiter().GetResult();
            if (process.ExitCode != 0)
            {
                return null;
            }

            var parts = output.Trim().Split('|');
            if (parts.Length == 0 || !File.Exists(parts[0]))
            {
                return null;
            }

            int index = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0;
            return (parts[0], index);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static (string Path, int Index)? Known(string[] relative)
    {
        foreach (var folder in FontFolders)
        {
            foreach (var r in relative)
            {
                string path = Path.Combine(folder, r);
                if (File.Exists(path))
                {
                    return (path, 0);
                }
            }
        }

        return null;
    }
}

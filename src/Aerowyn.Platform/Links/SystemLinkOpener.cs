/*
 * Checks a link, picks the URL handler of the running system and starts it through the process
 * launcher. Open returns false, with a warning logged, when the check fails, the handler is not
 * found or it does not start.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Processes;

namespace Aerowyn.Platform.Links;

/// <summary>
/// Opens links through the desktop's URL handler, handing the URL over as one argument. Only
/// well-formed http, https and mailto links are passed on.
/// </summary>
public sealed class SystemLinkOpener(IProcessLauncher? launcher = null) : ILinkOpener
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    readonly IProcessLauncher launcher = launcher ?? SystemProcessLauncher.Instance;

    public bool Open(string url)
    {
        if (!IsSafe(url))
        {
            Log.Warning($"{PlatformLog.Device}A link that is not a web or mail address was refused.");
            return false;
        }

        var (program, arguments) = Handler(url);
        // True means only that the handler was started; what it then does with the link is not
        // known here.
        if (launcher.Find(program) is not { } found || !launcher.TryStart(found, arguments))
        {
            Log.Warning($"{PlatformLog.Device}The link could not be opened: there is no link handler ({program}).");
            return false;
        }

        return true;
    }

    public static bool IsSafe(string url) =>
        !string.IsNullOrWhiteSpace(url)
        && !url.Any(char.IsControl)
        && !url.StartsWith('-')
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    static (string Program, string[] Arguments) Handler(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return (Path.Combine(Environment.SystemDirectory, "rundll32.exe"), ["url.dll,FileProtocolHandler", url]);
        }

        return OperatingSystem.IsMacOS() ? ("/usr/bin/open", [url]) : ("xdg-open", [url]);
    }
}

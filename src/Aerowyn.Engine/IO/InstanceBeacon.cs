namespace Aerowyn.Engine.IO;

/// <summary>
/// How a second copy of the game asks the running one to come forward: it touches a file beside the
/// running copy's lock, which that copy watches.
/// </summary>
public sealed class InstanceBeacon : IDisposable
{
    const string FileName = "aerowyn.raise";

    readonly FileSystemWatcher? watcher;
    volatile bool requested;

    InstanceBeacon(string folder)
    {
        try
        {
            watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName };
            watcher.Changed += (_, _) => requested = true;
            watcher.Created += (_, _) => requested = true;
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // Without a watcher the running copy simply stays where it is.
            watcher?.Dispose();
            watcher = null;
        }
    }

    /// <summary>Starts watching <paramref name="folder"/> (the folder of the running copy's lock).</summary>
    public static InstanceBeacon Watch(string folder) => new(folder);

    /// <summary>Asks the copy whose lock is in <paramref name="folder"/> to come forward; false when the file cannot be touched.</summary>
    public static bool Signal(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), DateTime.UtcNow.ToString("O"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once for every request since the last call.</summary>
    public bool TakeRequest()
    {
        if (!requested)
        {
            return false;
        }

        requested = false;
        return true;
    }

    public void Dispose() => watcher?.Dispose();
}

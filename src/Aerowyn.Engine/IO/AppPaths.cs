namespace Aerowyn.Engine.IO;

/// <summary>
/// Where the game keeps its files. By default the XDG folders of the user (data, config,
/// state); with a profile folder every file goes beneath it instead.
/// </summary>
public sealed class AppPaths
{
    public AppPaths(string dataDir, string configDir, string stateDir, string cacheDir, string picturesDir)
    {
        DataDir = dataDir;
        ConfigDir = configDir;
        StateDir = stateDir;
        CacheDir = cacheDir;
        PicturesDir = picturesDir;
    }

    /// <summary>Saves and the stand-in cloud account.</summary>
    public string DataDir { get; }

    /// <summary>Preferences and settings.</summary>
    public string ConfigDir { get; }

    /// <summary>Logs and the single-instance lock.</summary>
    public string StateDir { get; }

    /// <summary>Rendered sound and pictures, safe to delete.</summary>
    public string CacheDir { get; }

    /// <summary>Shared pictures and screenshots.</summary>
    public string PicturesDir { get; }

    public const string AppFolder = "aerowyn";

    /// <summary>Every folder beneath one profile folder (the <c>--data-dir</c> flag, tests).</summary>
    public static AppPaths UnderProfile(string root)
    {
        root = Path.GetFullPath(root);
        return new AppPaths(
            Path.Combine(root, "data"),
            Path.Combine(root, "config"),
            Path.Combine(root, "state"),
            Path.Combine(root, "cache"),
            Path.Combine(root, "pictures"));
    }

    public static AppPaths ForCurrentUser()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            string root = Path.Combine(local, "Aerowyn");
            string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return new AppPaths(
                Path.Combine(root, "data"),
                Path.Combine(root, "config"),
                Path.Combine(root, "logs"),
                Path.Combine(root, "cache"),
                Path.Combine(string.IsNullOrEmpty(pictures) ? root : pictures, "Aerowyn"));
        }

        return new AppPaths(
            Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), AppFolder),
            Path.Combine(Xdg("XDG_CONFIG_HOME", Path.Combine(home, ".config")), AppFolder),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(home, ".local", "state")), AppFolder),
            Path.Combine(Xdg("XDG_CACHE_HOME", Path.Combine(home, ".cache")), AppFolder),
            Path.Combine(Xdg("XDG_PICTURES_DIR", Path.Combine(home, "Pictures")), "Aerowyn"));
    }

    /// <summary>
    /// Makes the data, config and cache folders. The state folder is left to the log and the lock, which
    /// make it themselves and do without it when it cannot be written.
    /// </summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(ConfigDir);
        Directory.CreateDirectory(CacheDir);
    }

    static string Xdg(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? fallback : value;
    }
}

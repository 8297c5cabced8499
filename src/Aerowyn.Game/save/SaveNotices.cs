using Aerowyn.Game.Flow.Notices;

namespace Aerowyn.Game.Save;

/// <summary>What the player is told when the save cannot do its work: progress that is not being kept, an old save kept aside.</summary>
public static class SaveNotices
{
    public const string BlockedKey = "save-blocked";
    public const string KeptAsideKey = "save-kept-aside";
    public const string ReadOnlyTerm = "S_NOTICE.REASON_READ_ONLY";
    public const string DiskFullTerm = "S_NOTICE.REASON_DISK_FULL";
    public const string FileUnreadableTerm = "S_NOTICE.REASON_FILE_UNREADABLE";
    public const string RefusedTerm = "S_NOTICE.REASON_REFUSED";

    // Linux's numbers for a full disk and a read-only file system, as .NET reports them.
    const int NoSpace = 28;
    const int ReadOnlyFileSystem = 30;

    /// <summary>Saves fail in <paramref name="folder"/>: why, as the folder itself answers a test write.</summary>
    public static PlayerNotice Blocked(string folder) =>
        new(BlockedKey, "S_NOTICE.SAVE_BLOCKED_TITLE", "S_NOTICE.SAVE_BLOCKED_TEXT", Shown(folder), ReasonFor(folder));

    /// <summary>The save file could not be read and was moved to <paramref name="path"/>.</summary>
    public static PlayerNotice KeptAside(string path) =>
        new(KeptAsideKey, "S_NOTICE.SAVE_KEPT_ASIDE_TITLE", "S_NOTICE.SAVE_KEPT_ASIDE_TEXT", Shown(path));

    /// <summary>The reason term for a folder the save cannot be written in.</summary>
    public static string ReasonFor(string folder)
    {
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);

            // The folder takes files: it is the save file itself that is in the way.
            return FileUnreadableTerm;
        }
        catch (UnauthorizedAccessException)
        {
            return ReadOnlyTerm;
        }
        catch (IOException e)
        {
            return (e.HResult & 0xFFFF) switch
            {
                NoSpace or 0x70 => DiskFullTerm,
                ReadOnlyFileSystem => ReadOnlyTerm,
                _ => RefusedTerm,
            };
        }
    }

    /// <summary>A path as the player reads it best: the home folder as "~".</summary>
    public static string Shown(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}

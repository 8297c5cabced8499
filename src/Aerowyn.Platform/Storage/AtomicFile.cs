using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old or the new
/// content on disk: write a temporary file beside it, flush it to the device, rename it over the main
/// one, then flush the folder so the rename itself is on the device too.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> durably; throws IO errors (callers turn them into results).</summary>
    /// <param name="calls">The file calls to make (tests wrap them to see the order); this system's by default.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileCalls? calls = null)
    {
        calls ??= FileCalls.ForThisSystem;
        var target = new DiskPath(path);
        var temporary = new DiskPath(path + TemporarySuffix);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Replace(target, temporary, string.IsNullOrEmpty(folder) ? null : new DiskPath(folder), bytes, calls);
    }

    /// <summary>The same durable replacement with its paths made ahead (the folder must be there); throws IO errors.</summary>
    public static void Replace(DiskPath target, DiskPath temporary, DiskPath? folder, ReadOnlySpan<byte> bytes, IFileCalls calls)
    {
        try
        {
            calls.Write(temporary, bytes);
            calls.Flush(temporary);
            calls.Rename(temporary, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary.Text);
            throw;
        }

        if (folder is not null)
        {
            calls.FlushFolder(folder);
        }
    }

    /// <summary>Deletes a file if it can; a failure only leaves it behind.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Moves an unreadable file aside under a new name, so it is kept and never overwritten; returns where.</summary>
    public static string? MoveAside(string path, DateTime stamp)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        string baseName = $"{path}.unreadable-{stamp:yyyyMMdd-HHmmss}";
        string target = baseName;
        for (int i = 1; File.Exists(target); i++)
        {
            target = $"{baseName}-{i}";
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

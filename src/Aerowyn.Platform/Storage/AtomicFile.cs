namespace Aerowyn.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content on disk:
/// write a temporary file beside it, flush it to the device, then rename it over the main one,
/// keeping the old file as the previous copy.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; throws IO errors (callers turn them into results).</summary>
    /// <param name="previousPath">Where the replaced file is kept, or null to drop it.</param>
    /// <param name="beforeStep">Called before each step; a test throws from it to simulate a crash there.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? previousPath = null, Action<WriteStep>? beforeStep = null)
    {
        string temporary = path + TemporarySuffix;
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        try
        {
            beforeStep?.Invoke(WriteStep.CreateTemporary);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                beforeStep?.Invoke(WriteStep.WriteTemporary);
                stream.Write(bytes);
                beforeStep?.Invoke(WriteStep.FlushTemporary);
                stream.Flush(flushToDisk: true);
            }

            beforeStep?.Invoke(WriteStep.ReplaceMain);
            if (previousPath is not null && File.Exists(path))
            {
                // One call keeps the old file as the previous copy (a link where the system can) and renames the new one in.
                File.Replace(temporary, path, previousPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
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

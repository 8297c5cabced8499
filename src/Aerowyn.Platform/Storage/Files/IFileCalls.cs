namespace Aerowyn.Platform.Storage.Files;

/// <summary>
/// The file-system calls a durable replacement is made of. Each is one step a crash can fall between,
/// so tests wrap them to watch the order of a write or to cut it short at any step.
/// </summary>
public interface IFileCalls
{
    /// <summary>Creates (or empties) the file and writes <paramref name="bytes"/> to it; the data may still be in memory only.</summary>
    void Write(DiskPath path, ReadOnlySpan<byte> bytes);

    /// <summary>Puts the file's data on the physical disk.</summary>
    void Flush(DiskPath path);

    /// <summary>Puts the folder's entries (names made or renamed in it) on the physical disk.</summary>
    void FlushFolder(DiskPath folder);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Rename(DiskPath from, DiskPath to);

    /// <summary>
    /// Puts <paramref name="from"/> at <paramref name="to"/> in one step, leaving the file that was at
    /// <paramref name="to"/> under the name <paramref name="from"/> where the system can swap the two
    /// (cheaper than a rename over an existing file on some file systems); otherwise a plain rename.
    /// </summary>
    void Swap(DiskPath from, DiskPath to);

    /// <summary>Deletes the file; a file that is not there is no error.</summary>
    void Delete(DiskPath path);
}

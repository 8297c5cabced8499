using System.Security.Cryptography;
using System.Text;

namespace Aerowyn.Engine.IO;

/// <summary>
/// Holds an exclusive lock file in the state folder so that only one copy of the game runs per
/// profile (two copies would overwrite each other's saves). Where the state folder cannot be written
/// the lock lives in a folder of the system's temporary space named after the profile.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    const string FileName = "aerowyn.lock";

    // What .NET reports when another process holds the file: a sharing violation on Windows, "would block" elsewhere.
    const int SharingViolation = 32;
    const int WouldBlock = 11;
    const int WouldBlockOnMac = 35;

    readonly FileStream stream;

    SingleInstanceLock(FileStream stream, string folder)
    {
        this.stream = stream;
        Folder = folder;
    }

    /// <summary>Where the lock file is (the state folder, or its stand-in).</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the lock, or returns null when another copy holds it; <paramref name="folder"/> is then where
    /// that copy's lock is, so it can be asked to come forward.
    /// </summary>
    public static SingleInstanceLock? TryAcquire(string stateFolder, out string folder)
    {
        folder = stateFolder;
        var result = TryIn(stateFolder, out bool taken);
        if (result is not null || taken)
        {
            return result;
        }

        folder = StandInFolder(stateFolder);
        return TryIn(folder, out _);
    }

    /// <summary>The stand-in lock folder of a state folder that cannot be written.</summary>
    public static string StandInFolder(string stateFolder)
    {
        string key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(stateFolder))))[..16].ToLowerInvariant();
        return Path.Combine(Path.GetTempPath(), "aerowyn-" + key);
    }

    public void Dispose() => stream.Dispose();

    /// <summary>The lock in <paramref name="folder"/>; null with <paramref name="taken"/> when another copy has it, null alone when the folder refuses.</summary>
    static SingleInstanceLock? TryIn(string folder, out bool taken)
    {
        taken = false;
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new SingleInstanceLock(stream, folder);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is SharingViolation or WouldBlock or WouldBlockOnMac)
        {
            taken = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

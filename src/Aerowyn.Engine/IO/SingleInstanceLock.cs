namespace Aerowyn.Engine.IO;

/// <summary>
/// Holds an exclusive lock file in the state folder so that only one copy of the game runs per
/// profile (two copies would overwrite each other's saves).
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    readonly FileStream stream;

    SingleInstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock, or returns null when another copy holds it.</summary>
    public static SingleInstanceLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "aerowyn.lock");
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new SingleInstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}

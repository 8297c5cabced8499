namespace Aerowyn.Platform.Storage.Files;

/// <summary>The file calls through .NET's file API, for systems without the direct calls (folders cannot be flushed there).</summary>
sealed class ManagedFileCalls : IFileCalls
{
    public void Write(DiskPath path, ReadOnlySpan<byte> bytes)
    {
        using var handle = File.OpenHandle(path.Text, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(handle, bytes, 0);
    }

    public void Flush(DiskPath path)
    {
        using var handle = File.OpenHandle(path.Text, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(handle);
    }

    public void FlushFolder(DiskPath folder)
    {
    }

    public void Rename(DiskPath from, DiskPath to) => File.Move(from.Text, to.Text, overwrite: true);

    public void Swap(DiskPath from, DiskPath to) => File.Move(from.Text, to.Text, overwrite: true);

    public void Delete(DiskPath path) => File.Delete(path.Text);
}

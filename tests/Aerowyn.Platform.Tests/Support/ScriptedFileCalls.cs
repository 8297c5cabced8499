using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>
/// This system's file calls, noted in order as "Call file" (or "Call from > to"), with a fault a test
/// can put in place of any of them: the call is then not made and the fault is thrown instead.
/// </summary>
public sealed class ScriptedFileCalls : IFileCalls
{
    readonly IFileCalls real = FileCalls.ForThisSystem;
    readonly List<string> made = [];

    /// <summary>The exception to throw instead of a call (given its note), or null to make it.</summary>
    public Func<string, Exception?>? Fault { get; set; }

    public IReadOnlyList<string> Made
    {
        get
        {
            lock (made)
            {
                return made.ToArray();
            }
        }
    }

    public void Clear()
    {
        lock (made)
        {
            made.Clear();
        }
    }

    public void Write(DiskPath path, ReadOnlySpan<byte> bytes)
    {
        Note($"Write {Name(path)}");
        real.Write(path, bytes);
    }

    public void Flush(DiskPath path)
    {
        Note($"Flush {Name(path)}");
        real.Flush(path);
    }

    public void FlushFolder(DiskPath folder)
    {
        Note($"FlushFolder {Name(folder)}");
        real.FlushFolder(folder);
    }

    public void Rename(DiskPath from, DiskPath to)
    {
        Note($"Rename {Name(from)} > {Name(to)}");
        real.Rename(from, to);
    }

    public void Swap(DiskPath from, DiskPath to)
    {
        Note($"Swap {Name(from)} > {Name(to)}");
        real.Swap(from, to);
    }

    public void Delete(DiskPath path)
    {
        Note($"Delete {Name(path)}");
        real.Delete(path);
    }

    static string Name(DiskPath path) => Path.GetFileName(path.Text);

    void Note(string call)
    {
        if (Fault?.Invoke(call) is { } fault)
        {
            throw fault;
        }

        lock (made)
        {
            made.Add(call);
        }
    }
}

using System.Globalization;
using System.Text;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file. Lines gather in memory and a worker writes them out about once a
/// second, so a game thread that logs on every save never waits on the disk (an append can wait
/// behind another program's flush); warnings and errors are written out at once, and everything is
/// on Flush and Dispose.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable, IThreadPoolWorkItem
{
    const int Capacity = 128 * 1024;
    const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    readonly object gather = new();
    readonly object output = new();
    readonly StreamWriter writer;
    readonly Timer timer;
    char[] filling = new char[Capacity];
    char[] draining = new char[Capacity];
    int filled;
    bool queued;
    bool disposed;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        RotateIfLarge(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(false), 16 * 1024) { AutoFlush = false };
        Path = path;
        timer = new Timer(static sink => ((FileLogSink)sink!).DrainQuietly(), this, 1000, 1000);
    }

    public string Path { get; }

    public void Write(LogLevel level, string plainLine) => Write(level, plainLine.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> plainLine)
    {
        int needed = StampFormat.Length + 7 + plainLine.Length + Environment.NewLine.Length;
        if (needed > Capacity / 2)
        {
            // A huge line (a long error report) goes straight out, after what came before it.
            lock (output)
            {
                Drain();
                writer.Write(Stamp(level));
                writer.WriteLine(plainLine);
                writer.Flush();
            }

            return;
        }

        while (!TryGather(level, plainLine, needed))
        {
            // The worker has fallen far behind: this thread writes the lines out itself.
            lock (output)
            {
                Drain();
            }
        }

        if (level != LogLevel.Info)
        {
            Flush();
        }
    }

    public void Flush()
    {
        lock (output)
        {
            Drain();
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        lock (output)
        {
            Drain();
            lock (gather)
            {
                disposed = true;
            }

            writer.Dispose();
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        lock (gather)
        {
            queued = false;
        }

        DrainQuietly();
    }

    bool TryGather(LogLevel level, ReadOnlySpan<char> plainLine, int needed)
    {
        lock (gather)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (filled + needed > filling.Length)
            {
                return false;
            }

            var span = filling.AsSpan(filled);
            DateTime.Now.TryFormat(span, out int stamp, StampFormat, CultureInfo.InvariantCulture);
            LevelText(level).CopyTo(span[stamp..]);
            plainLine.CopyTo(span[(stamp + 7)..]);
            Environment.NewLine.CopyTo(span[(stamp + 7 + plainLine.Length)..]);
            filled += stamp + 7 + plainLine.Length + Environment.NewLine.Length;
            if (filled > filling.Length / 2 && !queued)
            {
                queued = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }

            return true;
        }
    }

    /// <summary>Writes out what has gathered (under the output lock).</summary>
    void Drain()
    {
        int count;
        lock (gather)
        {
            if (disposed)
            {
                return;
            }

            (filling, draining) = (draining, filling);
            count = filled;
            filled = 0;
        }

        if (count > 0)
        {
            writer.Write(draining, 0, count);
            writer.Flush();
        }
    }

    void DrainQuietly()
    {
        try
        {
            lock (output)
            {
                Drain();
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // A full disk loses the lines; the game goes on.
        }
    }

    static string LevelText(LogLevel level) => level switch { LogLevel.Warning => " WARN  ", LogLevel.Error => " ERROR ", LogLevel.Notice => " NOTE  ", _ => " INFO  " };

    static string Stamp(LogLevel level) => DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture) + LevelText(level);

    static void RotateIfLarge(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > 4 * 1024 * 1024)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
        }
        catch (IOException)
        {
            // A log that cannot rotate simply keeps growing.
        }
    }
}

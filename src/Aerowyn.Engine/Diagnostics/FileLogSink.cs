using System.Text;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file through a buffered writer. Lines are flushed at most once a
/// second (and on warnings, errors and shutdown) so that logging on every save stays cheap.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter writer;
    long lastFlushTicks;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        RotateIfLarge(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(false), 16 * 1024) { AutoFlush = false };
        Path = path;
    }

    public string Path { get; }

    public void Write(LogLevel level, string plainLine)
    {
        lock (writer)
        {
            writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            writer.Write(level switch { LogLevel.Warning => " WARN  ", LogLevel.Error => " ERROR ", LogLevel.Notice => " NOTE  ", _ => " INFO  " });
            writer.WriteLine(plainLine);
            long now = Environment.TickCount64;
            if (level != LogLevel.Info || now - lastFlushTicks > 1000)
            {
                writer.Flush();
                lastFlushTicks = now;
            }
        }
    }

    public void Flush()
    {
        lock (writer)
        {
            writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (writer)
        {
            writer.Dispose();
        }
    }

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

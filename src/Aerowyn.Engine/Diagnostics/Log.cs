using System.Collections.Concurrent;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>
/// The game's log. Lines may carry rich-text markup (a bold coloured tag and an arrow);
/// sinks receive them with the markup stripped. Safe to call from any thread.
/// </summary>
public static class Log
{
    // The game's fixed lines (literals, interned) stripped once each: a save logs several on every crown.
    const int MostRemembered = 1024;
    static readonly ConcurrentDictionary<string, string> StrippedFixedLines = new(ReferenceEqualityComparer.Instance);

    static volatile ILogSink[] sinks = [];

    [ThreadStatic]
    static char[]? stripped;
    static readonly HashSet<string> onceKeys = [];

    public static void AddSink(ILogSink sink)
    {
        lock (onceKeys)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (onceKeys)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Whether any sink takes lines; a line nobody reads is not even formatted.</summary>
    public static bool HasSinks => sinks.Length > 0;

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A line with values in it, formatted without building a string (see <see cref="LogLine"/>).</summary>
    public static void Info(ref LogLine line) => Write(LogLevel.Info, ref line);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(ref LogLine line) => Write(LogLevel.Warning, ref line);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A line for the player's terminal as well as the log (a missing sound device, a log that cannot be written).</summary>
    public static void Notice(string message) => Write(LogLevel.Notice, message);

    /// <summary>Logs a warning only the first time <paramref name="key"/> is seen in this run.</summary>
    public static void WarningOnce(string key, string message)
    {
        lock (onceKeys)
        {
            if (!onceKeys.Add(key))
            {
                return;
            }
        }

        Warning(message);
    }

    public static void Write(LogLevel level, string message)
    {
        var current = sinks;
        if (current.Length == 0)
        {
            return;
        }

        string plain = Plain(message);
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, plain);
            }
            catch (Exception e) when (IsSinkFailure(e))
            {
                // A full disk or a closed file loses the line; it must not take the caller down with it.
            }
        }
    }

    public static void Write(LogLevel level, ref LogLine line)
    {
        var current = sinks;
        if (current.Length == 0)
        {
            return;
        }

        var text = line.Text;
        var plain = RichText.Strip(text, StripBuffer(text.Length));
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, plain);
            }
            catch (Exception e) when (IsSinkFailure(e))
            {
            }
        }

        line.Return();
    }

    public static void Flush()
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Flush();
            }
            catch (Exception e) when (IsSinkFailure(e))
            {
            }
        }
    }

    static string Plain(string message)
    {
        if (StrippedFixedLines.TryGetValue(message, out string? plain))
        {
            return plain;
        }

        plain = RichText.Strip(message);
        if (StrippedFixedLines.Count < MostRemembered && ReferenceEquals(string.IsInterned(message), message))
        {
            StrippedFixedLines.TryAdd(message, plain);
        }

        return plain;
    }

    static Span<char> StripBuffer(int length)
    {
        if (stripped is null || stripped.Length < length)
        {
            stripped = new char[Math.Max(256, length)];
        }

        return stripped;
    }

    static bool IsSinkFailure(Exception e) => e is IOException or ObjectDisposedException or UnauthorizedAccessException;
}

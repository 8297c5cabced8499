namespace Aerowyn.Engine.Diagnostics;

/// <summary>Keeps lines in memory; tests read them and the developer consoles show them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<(LogLevel Level, string Line)> lines = [];
    readonly int madeOnThread = Environment.CurrentManagedThreadId;

    /// <summary>Keeps only the lines written on the thread that made this sink: a test's own, while other tests log beside it.</summary>
    public bool ThisThreadOnly { get; init; }

    public int Capacity { get; init; } = 2000;

    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, ReadOnlySpan<char> plainLine)
    {
        if (!ThisThreadOnly || Environment.CurrentManagedThreadId == madeOnThread)
        {
            Write(level, plainLine.ToString());
        }
    }

    public void Write(LogLevel level, string plainLine)
    {
        if (ThisThreadOnly && Environment.CurrentManagedThreadId != madeOnThread)
        {
            return;
        }

        lock (lines)
        {
            if (lines.Count >= Capacity)
            {
                lines.RemoveAt(0);
            }

            lines.Add((level, plainLine));
        }
    }

    public bool Contains(string fragment)
    {
        lock (lines)
        {
            return lines.Exists(l => l.Line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    public void Flush()
    {
    }
}

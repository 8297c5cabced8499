namespace Aerowyn.Engine.Diagnostics;

/// <summary>Keeps lines in memory; tests read them and the developer consoles show them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<(LogLevel Level, string Line)> lines = [];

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

    public void Write(LogLevel level, string plainLine)
    {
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

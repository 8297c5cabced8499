using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>A log sink that counts the error lines written while a soak runs (on any thread) and keeps the first few.</summary>
public sealed class SoakErrorCounter : ILogSink
{
    const int Kept = 5;

    readonly List<string> first = [];
    int count;

    public int Count => Volatile.Read(ref count);

    /// <summary>The first error lines, for the report.</summary>
    public IReadOnlyList<string> First
    {
        get
        {
            lock (first)
            {
                return first.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string plainLine)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        Interlocked.Increment(ref count);
        lock (first)
        {
            if (first.Count < Kept)
            {
                first.Add(plainLine);
            }
        }
    }

    public void Flush()
    {
    }
}

namespace Aerowyn.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string plainLine);

    /// <summary>A line held in a buffer that is reused once this returns; sinks that keep lines copy it.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> plainLine) => Write(level, plainLine.ToString());

    void Flush();
}

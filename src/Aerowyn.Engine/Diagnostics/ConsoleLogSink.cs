namespace Aerowyn.Engine.Diagnostics;

/// <summary>Writes log lines to the terminal: every line (developer aids), or only the notices meant for the player.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Only <see cref="LogLevel.Notice"/> lines, as a player's terminal shows them.</summary>
    public bool NoticesOnly { get; init; }

    public void Write(LogLevel level, string plainLine) => Write(level, plainLine.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> plainLine)
    {
        if (NoticesOnly && level != LogLevel.Notice)
        {
            return;
        }

        var stream = level == LogLevel.Info ? Console.Out : Console.Error;
        stream.WriteLine(plainLine);
    }

    public void Flush() => Console.Out.Flush();
}

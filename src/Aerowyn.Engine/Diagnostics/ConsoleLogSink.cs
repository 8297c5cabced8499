namespace Aerowyn.Engine.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string plainLine)
    {
        var stream = level == LogLevel.Info ? Console.Out : Console.Error;
        stream.WriteLine(plainLine);
    }

    public void Flush() => Console.Out.Flush();
}

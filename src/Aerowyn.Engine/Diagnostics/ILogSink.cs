namespace Aerowyn.Engine.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string plainLine);

    void Flush();
}

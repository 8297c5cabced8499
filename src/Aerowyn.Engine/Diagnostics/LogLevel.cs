namespace Aerowyn.Engine.Diagnostics;

/// <summary>How much a log line matters; a notice is a line for whoever started the game, shown on the terminal in every run.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Notice,
}

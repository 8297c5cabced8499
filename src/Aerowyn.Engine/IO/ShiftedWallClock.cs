namespace Aerowyn.Engine.IO;

/// <summary>The system clock moved by a fixed offset: a window run started at another time, or jumped by a script.</summary>
public sealed class ShiftedWallClock : IAdjustableWallClock
{
    long offsetTicks;

    /// <summary>Runs from <paramref name="start"/> at the pace of the system clock; with no start it is the system clock.</summary>
    public ShiftedWallClock(DateTime? start = null) => offsetTicks = start is { } s ? (s - DateTime.Now).Ticks : 0;

    public DateTime Now => DateTime.Now.AddTicks(offsetTicks);

    public void Jump(TimeSpan span) => offsetTicks += span.Ticks;
}

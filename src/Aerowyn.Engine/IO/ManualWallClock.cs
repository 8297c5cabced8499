namespace Aerowyn.Engine.IO;

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class ManualWallClock : IAdjustableWallClock
{
    public ManualWallClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;

    public void Jump(TimeSpan span) => Now += span;
}

namespace Aerowyn.Engine.IO;

/// <summary>
/// The wall clock of a headless run: it moves only with the frames the host runs (and with jumps),
/// so the calendar and the game's own time agree and a run from a given start repeats exactly.
/// </summary>
public sealed class SimulatedWallClock : IAdjustableWallClock
{
    readonly DateTime start;
    double elapsedSeconds;
    long jumpedTicks;

    public SimulatedWallClock(DateTime start) => this.start = start;

    /// <summary>Now on the system clock, to the whole second, as a run's starting point.</summary>
    public static SimulatedWallClock StartingNow()
    {
        var now = DateTime.Now;
        return new SimulatedWallClock(new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), now.Kind));
    }

    // Seconds are summed first and turned into ticks once, so 60 steps of 1/60 s are one second to the tick.
    public DateTime Now => start.AddTicks(jumpedTicks + (long)Math.Round(elapsedSeconds * TimeSpan.TicksPerSecond));

    /// <summary>One frame's worth of time (the host calls it before each frame).</summary>
    public void Advance(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0)
        {
            elapsedSeconds += seconds;
        }
    }

    public void Jump(TimeSpan span) => jumpedTicks += span.Ticks;
}

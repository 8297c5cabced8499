namespace Aerowyn.Engine.IO;

/// <summary>A wall clock that can be jumped like a machine that slept or had its clock set (scripts, bots).</summary>
public interface IAdjustableWallClock : IWallClock
{
    /// <summary>Moves the clock by <paramref name="span"/>; a negative span sets it back.</summary>
    void Jump(TimeSpan span);
}

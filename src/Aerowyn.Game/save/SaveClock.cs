using Aerowyn.Engine.IO;

namespace Aerowyn.Game.Save;

/// <summary>
/// Keeps account of real time for the save's clocks: the whole-second instant up to which time has been
/// counted. Each second is handed out once, whether the game is running, saving or was closed in
/// between, so no second is lost or counted twice. A clock set back hands out nothing and takes
/// nothing away; counting goes on from the new time.
/// </summary>
public sealed class SaveClock
{
    DateTime? countedUntil;

    public SaveClock(IWallClock wallClock) => this.wallClock = wallClock;

    public IWallClock wallClock { get; set; }

    public bool IsAnchored => countedUntil.HasValue;

    /// <summary>The instant counted up to (now, to the second, when nothing is being counted yet).</summary>
    public DateTime CountedUntil => countedUntil ?? SaveDate.ToWholeSecond(wallClock.Now);

    /// <summary>Starts counting from <paramref name="instant"/>, to the whole second.</summary>
    public void AnchorAt(DateTime instant) => countedUntil = SaveDate.ToWholeSecond(instant);

    public void AnchorNow() => AnchorAt(wallClock.Now);

    /// <summary>Forgets the count (a different record is about to be loaded).</summary>
    public void Clear() => countedUntil = null;

    /// <summary>The whole seconds elapsed since the last call, now counted.</summary>
    public long TakeElapsedSeconds()
    {
        var now = wallClock.Now;
        if (countedUntil is not { } counted || now < counted)
        {
            AnchorAt(now);
            return 0;
        }

        long seconds = (now - counted).Ticks / TimeSpan.TicksPerSecond;
        countedUntil = counted.AddTicks(seconds * TimeSpan.TicksPerSecond);
        return seconds;
    }
}

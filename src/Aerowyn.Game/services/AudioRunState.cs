namespace Aerowyn.Game.Services;

/// <summary>
/// What the audio manager needs to know of the current run, read through these hooks until the
/// run's own singleton exists; the run sets them when it is created. The defaults describe
/// "no run": not paused, no world.
/// </summary>
public static class AudioRunState
{
    /// <summary>True while the run is paused (the sources then keep the pitch they had).</summary>
    public static Func<bool> IsPaused { get; set; } = () => false;

    /// <summary>The id of the world shown, or −1.</summary>
    public static Func<int> CurrentWorldId { get; set; } = () => -1;

    /// <summary>The name of the current world's music entry, or null; by default the music named for the world's id.</summary>
    public static Func<string?> CurrentWorldMusic { get; set; } = DefaultWorldMusic;

    public static void Reset()
    {
        IsPaused = () => false;
        CurrentWorldId = () => -1;
        CurrentWorldMusic = DefaultWorldMusic;
    }

    static string? DefaultWorldMusic() => CurrentWorldId() is >= 0 and var id ? Sound.ClipNames.WorldTheme(id) : null;
}

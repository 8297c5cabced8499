namespace Aerowyn.Game.Services;

/// <summary>
/// What the audio manager needs to know of the current run, read through these hooks, one set per game
/// (<see cref="GameContext.AudioRun"/>): the run's manager sets them when it wakes and resets them when it
/// goes. The defaults describe "no run": not paused, no world.
/// </summary>
public sealed class AudioRunState
{
    public AudioRunState() => Reset();

    /// <summary>True while the run is paused (the sources then keep the pitch they had).</summary>
    public Func<bool> IsPaused { get; set; } = null!;

    /// <summary>The id of the world shown, or −1.</summary>
    public Func<int> CurrentWorldId { get; set; } = null!;

    /// <summary>The name of the current world's music entry, or null; by default the music named for the world's id.</summary>
    public Func<string?> CurrentWorldMusic { get; set; } = null!;

    public void Reset()
    {
        IsPaused = static () => false;
        CurrentWorldId = static () => -1;
        CurrentWorldMusic = DefaultWorldMusic;
    }

    string? DefaultWorldMusic() => CurrentWorldId() is >= 0 and var id ? Sound.ClipNames.WorldTheme(id) : null;
}

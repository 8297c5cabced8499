using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Services;

/// <summary>
/// A named sound: one or more recordings and the channel it plays on. The repeat guard's time
/// lives here, on the shared entry, so it holds for every caller of the same sound.
/// </summary>
public sealed class AW_AudioClip
{
    /// <summary>How far apart two plays of one entry must be, in game seconds.</summary>
    public const float RepeatGuardSeconds = 0.1f;

    uint pick;

    public AW_AudioClip(string name, AudioClipType type, IReadOnlyList<AudioClip> clips)
    {
        this.name = name;
        this.type = type;
        this.clips = clips;
        pick = Sound.SynthRandom.SeedFrom(name, 0) | 1u;
    }

    public string name { get; }

    public IReadOnlyList<AudioClip> clips { get; }

    public AudioClipType type { get; }

    /// <summary>Game time of the last guarded play. Starts far in the past so a sound at the very start is not lost.</summary>
    public double startTime { get; set; } = double.NegativeInfinity;

    /// <summary>A uniformly chosen recording. Its own generator, so sounds never shift the game's scripted draws.</summary>
    public AudioClip? GetClip()
    {
        if (clips.Count <= 1)
        {
            return clips.Count == 1 ? clips[0] : null;
        }

        pick ^= pick << 13;
        pick ^= pick >> 17;
        pick ^= pick << 5;
        return clips[(int)(pick % (uint)clips.Count)];
    }

    public bool HasRecentlyBeingPlayed() => HasRecentlyBeingPlayed(Now());

    internal bool HasRecentlyBeingPlayed(double now) => now - startTime <= RepeatGuardSeconds;

    /// <summary>Plays a recording once over whatever <paramref name="source"/> plays, unless the entry played 0.1 s ago or less.</summary>
    public void ImprovedPlayOneShot(AudioSource source) => ImprovedPlayOneShot(source, 1f);

    /// <summary>As <see cref="ImprovedPlayOneShot(AudioSource)"/>, this play alone at <paramref name="pitch"/>.</summary>
    public void ImprovedPlayOneShot(AudioSource source, float pitch)
    {
        double now = Now();
        if (HasRecentlyBeingPlayed(now))
        {
            return;
        }

        if (GetClip() is { } clip)
        {
            source.PlayOneShot(clip, 1f, pitch);
        }

        startTime = now;
    }

    static double Now() => Runtime.CurrentOrNull?.Time.Time ?? 0d;
}

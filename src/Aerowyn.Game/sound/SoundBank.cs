using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound;

/// <summary>Every rendered entry of the game, by name.</summary>
public sealed class SoundBank
{
    readonly Dictionary<string, AW_AudioClip> byName;

    public SoundBank(IReadOnlyList<AW_AudioClip> entries)
    {
        Entries = entries;
        byName = new Dictionary<string, AW_AudioClip>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            byName.TryAdd(entry.name, entry);
        }
    }

    public IReadOnlyList<AW_AudioClip> Entries { get; }

    public AW_AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Total length of every recording, in seconds.</summary>
    public double TotalSeconds => Entries.Sum(e => e.clips.Sum(c => (double)c.Length));
}

namespace Aerowyn.Engine.Audio;

/// <summary>
/// A named state of the mixer: a level and a low-pass cut-off per group. Groups it does not name
/// stay at 0 dB and fully open. The mixer blends snapshots by weight over time.
/// </summary>
public sealed class AudioSnapshot
{
    /// <summary>A cut-off this high leaves the sound as it is.</summary>
    public const float OpenCutoffHz = 20000f;

    readonly Dictionary<AudioMixerGroup, (float VolumeDb, float LowPassHz)> settings = [];

    public AudioSnapshot(string name) => Name = name;

    public string Name { get; }

    public AudioSnapshot Set(AudioMixerGroup group, float volumeDb, float lowPassHz = OpenCutoffHz)
    {
        settings[group] = (volumeDb, Math.Clamp(lowPassHz, 20f, OpenCutoffHz));
        return this;
    }

    public (float VolumeDb, float LowPassHz) For(AudioMixerGroup group) =>
        settings.TryGetValue(group, out var s) ? s : (0f, OpenCutoffHz);
}

namespace Aerowyn.Engine.Audio;

/// <summary>
/// A bus of the mixer: sources routed to it are summed, low-pass filtered and scaled together.
/// Its level and cut-off come from the mixer's snapshots; <see cref="Volume"/> is a user trim on top.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, int index)
    {
        Name = name;
        Index = index;
    }

    float volume = 1f;

    public string Name { get; }

    /// <summary>Linear trim, 0..1, applied after the snapshot's level.</summary>
    public float Volume
    {
        get => volume;

        // One NaN gain would turn the whole master bus to NaN.
        set => volume = float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The level the snapshots currently give this group, in decibels.</summary>
    public float SnapshotVolumeDb { get; internal set; }

    /// <summary>The low-pass cut-off the snapshots currently give this group, in hertz.</summary>
    public float LowPassHz { get; internal set; } = AudioSnapshot.OpenCutoffHz;

    internal int Index { get; }

    internal float Gain => Volume * MathF.Pow(10f, SnapshotVolumeDb / 20f);
}

namespace Aerowyn.Engine.Audio;

/// <summary>One clip sounding on a source: the source's own clip or one of its overlapping one-shots.</summary>
internal struct Voice
{
    public AudioSource? Source;
    public AudioClip? Clip;

    /// <summary>Read position in the clip's frames.</summary>
    public double Position;

    /// <summary>The one-shot's own volume factor (1 for the source's clip).</summary>
    public float Scale;

    /// <summary>The one-shot's own playback rate, on top of the source's pitch (1 for the source's clip).</summary>
    public float Rate;

    /// <summary>The gain applied at the end of the last block, ramped from block to block.</summary>
    public float Gain;
    public int Serial;
    public bool Active;
    public bool IsMain;

    /// <summary>Ramping down to silence, freed at the end of the block.</summary>
    public bool Stopping;
}

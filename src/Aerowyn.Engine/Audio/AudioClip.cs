namespace Aerowyn.Engine.Audio;

/// <summary>
/// A recording held in memory as 16-bit PCM, mono or interleaved stereo, at any sample rate
/// (the mixer resamples). Immutable once made, so the audio thread can read it freely.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        }

        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        FrameCount = samples.Length / channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved 16-bit samples.</summary>
    public short[] Samples { get; }

    public int FrameCount { get; }

    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Makes a clip from float samples in −1..1 (values beyond are clamped).</summary>
    public static AudioClip FromFloats(string name, int sampleRate, int channels, ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = ToPcm(samples[i]);
        }

        return new AudioClip(name, sampleRate, channels, pcm);
    }

    /// <summary>One float sample in −1..1 as 16-bit PCM, rounded, clamped at the ends.</summary>
    public static short ToPcm(float value)
    {
        float x = Math.Clamp(value, -1f, 1f) * 32767f;
        return (short)(x >= 0f ? x + 0.5f : x - 0.5f);
    }
}

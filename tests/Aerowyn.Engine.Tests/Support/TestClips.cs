/*
 * Generates sine clips and measures loudness, so mixer output can be checked against known signals
 * without audio files.
 */
using Aerowyn.Engine.Audio;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>Small clips made in code for the mixer tests.</summary>
internal static class TestClips
{
    public static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f, string name = "sine")
    {
        int n = (int)(seconds * AudioMixer.OutputSampleRate);
        var data = new float[n];
        for (int i = 0; i < n; i++)
        {
            data[i] = amplitude * MathF.Sin(MathF.Tau * hz * i / AudioMixer.OutputSampleRate);
        }

        // One channel, so the sample count equals the frame count.
        return AudioClip.FromFloats(name, AudioMixer.OutputSampleRate, 1, data);
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples)
        {
            sum += x * x;
        }

        // An empty span gives 0 instead of dividing by zero. Whole periods of a sine at amplitude
        // 0.5 give about 0.354, which is 0.5 / √2.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }
}

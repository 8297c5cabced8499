using Aerowyn.Engine.Audio;

namespace Aerowyn.Game.Sound;

/// <summary>Rendered float samples to the 16-bit PCM clips are held in.</summary>
internal static class Pcm
{
    public static short From(float value) => AudioClip.ToPcm(value);

    public static short[] From(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = From(samples[i]);
        }

        return pcm;
    }
}

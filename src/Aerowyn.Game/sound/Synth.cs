namespace Aerowyn.Game.Sound;

/// <summary>Shared constants and small helpers of the synthesiser.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Percussive envelope: linear attack, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Perc(float t, float attack, float tau) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Attack, decay to a sustain level, and release over the last <paramref name="release"/> seconds of <paramref name="length"/>.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        float level = t < attack ? t / attack : sustain + ((1f - sustain) * MathF.Exp(-(t - attack) / Math.Max(decay, 1e-4f)));
        float untilEnd = length - t;
        return untilEnd < release ? level * Math.Max(0f, untilEnd / release) : level;
    }

    /// <summary>Scales <paramref name="data"/> so its peak is <paramref name="peak"/> (silence stays silence).</summary>
    public static void Normalize(float[] data, float peak)
    {
        float max = 0f;
        foreach (float x in data)
        {
            max = Math.Max(max, MathF.Abs(x));
        }

        if (max > 1e-6f)
        {
            float k = peak / max;
            for (int i = 0; i < data.Length; i++)
            {
                data[i] *= k;
            }
        }
    }
}

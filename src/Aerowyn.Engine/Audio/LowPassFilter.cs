/*
 * Smooths interleaved left/right samples in place. SetCutoff has to run before the first Process,
 * because zero coefficients output silence; the state in l1 to r2 carries over from block to
 * block, so one instance serves one stream.
 */
namespace Aerowyn.Engine.Audio;

/// <summary>A stereo two-pole low-pass (RBJ biquad, Q = 0.707) whose cut-off can move between blocks.</summary>
internal struct LowPassFilter
{
    float b0, b1, b2, a1, a2;
    float l1, l2, r1, r2;
    float cutoff;

    public void SetCutoff(float hz, int sampleRate)
    {
        hz = Math.Clamp(hz, 20f, sampleRate * 0.45f);
        // The default cutoff of 0 makes this test false, so the first call computes the
        // coefficients; later, at 1000 Hz, moves of less than 2 Hz keep the old ones.
        if (MathF.Abs(hz - cutoff) < cutoff * 0.002f)
        {
            return;
        }

        cutoff = hz;
        float w0 = 2f * MathF.PI * hz / sampleRate;
        float cos = MathF.Cos(w0);
        float alpha = MathF.Sin(w0) / (2f * 0.7071f);
        float a0 = 1f + alpha;
        b0 = (1f - cos) * 0.5f / a0;
        b1 = (1f - cos) / a0;
        b2 = b0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float x = stereo[i];
            float y = (b0 * x) + l1;
            l1 = (b1 * x) - (a1 * y) + l2;
            l2 = (b2 * x) - (a2 * y);
            stereo[i] = y;

            x = stereo[i + 1];
            y = (b0 * x) + r1;
            r1 = (b1 * x) - (a1 * y) + r2;
            r2 = (b2 * x) - (a2 * y);
            stereo[i + 1] = y;
        }

        // Denormals would slow the audio thread to a crawl in long silences.
        if (MathF.Abs(l1) < 1e-15f && MathF.Abs(r1) < 1e-15f)
        {
            l1 = l2 = r1 = r2 = 0f;
        }
    }
}

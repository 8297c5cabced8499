namespace Aerowyn.Game.Sound;

/// <summary>A resonant filter (trapezoidal state-variable form) that stays stable while its cut-off sweeps.</summary>
internal struct StateVariableFilter
{
    float ic1, ic2;
    float lastCutoff, lastQ, k, a1, a2, a3;

    public float Process(float x, float cutoffHz, float q, FilterKind kind)
    {
        // Sweeps move a hair per sample; recomputing only on a real change keeps the tan() off the hot path.
        if (MathF.Abs(cutoffHz - lastCutoff) > lastCutoff * 0.002f || q != lastQ)
        {
            lastCutoff = cutoffHz;
            lastQ = q;
            float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, Synth.Rate * 0.45f) / Synth.Rate);
            k = 1f / Math.Max(q, 0.1f);
            a1 = 1f / (1f + (g * (g + k)));
            a2 = g * a1;
            a3 = g * a2;
        }

        float v3 = x - ic2;
        float v1 = (a1 * ic1) + (a2 * v3);
        float v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => x - (k * v1) - v2,
        };
    }
}

/*
 * Computes one sample per call and holds no state: the caller keeps the phase, advances it by the
 * increment and folds it with Wrap.
 */
namespace Aerowyn.Game.Sound;

/// <summary>Band-limited oscillator shapes (poly-BLEP edges), evaluated at a phase in [0, 1).</summary>
internal static class Oscillator
{
    public static float Sample(Waveform wave, float phase, float increment) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Saw => (2f * phase) - 1f - Blep(phase, increment),
        _ => (phase < 0.5f ? 1f : -1f) + Blep(phase, increment) - Blep(Wrap(phase + 0.5f), increment),
    };

    public static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>
    /// Nonzero only within one increment of a jump. At t = 0 it returns -1, lifting the saw's -1 to
    /// 0, where the falling side also arrives.
    /// </summary>
    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}

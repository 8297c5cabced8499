/*
 * Synthesises one drum hit at a time, sample by sample, from a sine wave, filtered noise or both,
 * shaped by Synth.Perc envelopes. A caller sizes the buffer and passes it to Render, which
 * overwrites all of it; Length supplies the note lengths that MusicComposer writes for its drum
 * events. Filter and phase start afresh for each hit, while the random generator comes in by
 * reference and carries on from hit to hit.
 */
namespace Aerowyn.Game.Sound;

/// <summary>The percussion voices: synthesised kick, snare, hats, shaker, hand drum and clap.</summary>
internal static class Drums
{
    /// <summary>
    /// Each voice calls Bipolar once per sample, so a hit advances rng by data.Length calls and its
    /// length affects the noise of later hits. An empty buffer does nothing.
    /// </summary>
    public static void Render(Instrument instrument, float[] data, float velocity, ref SynthRandom rng)
    {
        // Lives outside the loop because the filter carries its state from one sample to the next.
        var filter = new StateVariableFilter();
        float phase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float s;
            switch (instrument)
            {
                case Instrument.Kick:
                    {
                        // Pitch drops from 158 Hz at the start towards 48 Hz; after 0.035 s it is
                        // about 88 Hz.
                        float f = 48f + (110f * MathF.Exp(-t / 0.035f));
                        // Phase is counted in cycles and advanced by each sample's own frequency,
                        // so the falling pitch causes no jumps. Wrapping keeps the number small
                        // and the float precise.
                        phase = Oscillator.Wrap(phase + (f / Synth.Rate));
                        s = (MathF.Sin(phase * MathF.Tau) * Synth.Perc(t, 0.001f, 0.16f)) + (rng.Bipolar() * 0.08f * Synth.Perc(t, 0.0005f, 0.004f));
                        break;
                    }

                case Instrument.Snare:
                    {
                        phase = Oscillator.Wrap(phase + (185f / Synth.Rate));
                        float tone = MathF.Sin(phase * MathF.Tau) * Synth.Perc(t, 0.001f, 0.05f) * 0.5f;
                        float noise = filter.Process(rng.Bipolar(), 2600f, 0.6f, FilterKind.BandPass) * Synth.Perc(t, 0.001f, 0.07f) * 0.7f;
                        s = tone + noise;
                        break;
                    }

                case Instrument.HiHat:
                    s = filter.Process(rng.Bipolar(), 8000f, 0.9f, FilterKind.HighPass) * Synth.Perc(t, 0.0005f, 0.025f) * 0.5f;
                    break;
                case Instrument.Shaker:
                    s = filter.Process(rng.Bipolar(), 6500f, 1.2f, FilterKind.BandPass) * Synth.Perc(t, 0.012f, 0.035f) * 0.6f;
                    break;
                case Instrument.HandDrum:
                    {
                        // The same falling pitch as the kick but higher and shallower, from 240 Hz
                        // towards 180 Hz.
                        float f = 180f + (60f * MathF.Exp(-t / 0.02f));
                        phase = Oscillator.Wrap(phase + (f / Synth.Rate));
                        s = (MathF.Sin(phase * MathF.Tau) * Synth.Perc(t, 0.001f, 0.12f) * 0.8f) + (filter.Process(rng.Bipolar(), 1500f, 1.5f, FilterKind.BandPass) * Synth.Perc(t, 0.001f, 0.02f) * 0.5f);
                        break;
                    }

                // Takes Clap and also any instrument without a case above.
                default:
                    {
                        // A clap is a few quick noise bursts, then a short tail.
                        float burst = t < 0.03f ? Synth.Perc(t % 0.01f, 0.0005f, 0.004f) : Synth.Perc(t - 0.03f, 0.0005f, 0.06f);
                        // The burst envelope restarts every 0.01 s, three times, before the tail:
                        // t = 0.025 reads it at 0.005, and t = 0.05 reads the tail at 0.02.
                        s = filter.Process(rng.Bipolar(), 1600f, 1.1f, FilterKind.BandPass) * burst;
                        break;
                    }
            }

            data[i] = s;
        }
    }

    /// <summary>Nominal length of one hit.</summary>
    public static float Length(Instrument instrument) => instrument switch
    {
        Instrument.Kick => 0.45f,
        Instrument.Snare or Instrument.Clap => 0.3f,
        Instrument.HandDrum => 0.35f,
        _ => 0.12f,
    };
}

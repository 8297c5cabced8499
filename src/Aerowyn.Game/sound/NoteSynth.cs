/*
 * Turns one note into samples: Render sizes a buffer for the note plus its Tail, lets the
 * instrument's voice fill it, then applies velocity and a closing ramp in one place. The voices
 * use summed partials, filtered oscillators, a plucked delay line or phase modulation, and
 * instruments without one here go to Drums. The class keeps no fields and random numbers come from
 * the seed argument, so MusicRenderer can render distinct notes in parallel and reuse each result.
 */
namespace Aerowyn.Game.Sound;

/// <summary>Renders one note of an instrument into a fresh mono buffer (its natural tail included).</summary>
internal static class NoteSynth
{
    /// <summary>How long after its nominal end a note of <paramref name="instrument"/> keeps ringing.</summary>
    public static float Tail(Instrument instrument) => instrument switch
    {
        Instrument.Pad or Instrument.WarmPad => 0.6f,
        Instrument.Bell => 0.9f,
        Instrument.Celesta => 0.6f,
        Instrument.Pluck or Instrument.Marimba or Instrument.SteelDrum or Instrument.ElectricPiano => 0.5f,
        _ => 0.12f,
    };

    /// <summary>
    /// The result outlasts seconds by the instrument's Tail: a Bell of 0.2 s fills 1.1 s. Callers
    /// must therefore mix by the array's length, not the note's.
    /// </summary>
    public static float[] Render(Instrument instrument, float midi, float seconds, float velocity, uint seed)
    {
        var rng = new SynthRandom(seed);
        float total = seconds + Tail(instrument);
        var data = new float[Synth.Samples(total)];
        float f = Synth.MidiToHz(midi);
        switch (instrument)
        {
            case Instrument.Pad:
            case Instrument.WarmPad:
                // Only the pads get the held time apart from the total, because their release
                // starts when the note is let go.
                Pad(data, f, seconds, total, instrument == Instrument.WarmPad, ref rng);
                break;
            case Instrument.Bass:
                Additive(data, f, total, t => Synth.Adsr(t, total, 0.005f, 0.25f, 0.55f, 0.08f), [1f, 0.35f, 0.08f], 0f);
                break;
            case Instrument.SynthBass:
                FilteredSaw(data, f, total, 0.004f, 0.18f, 0.5f, 320f, 1400f, 1.2f, ref rng);
                break;
            case Instrument.Pluck:
                KarplusStrong(data, f, 0.996f, ref rng);
                break;
            case Instrument.ElectricPiano:
                Fm(data, f, 1f, 1.6f, 0.7f, 1.1f, 0.002f);
                break;
            case Instrument.Bell:
                // A ratio of 3.5 puts sidebands between the harmonics, which gives the metallic
                // ring; the whole ratios 1 and 4 used beside it stay harmonic.
                Fm(data, f, 3.5f, 1.4f, 0.35f, 1.2f, 0.001f);
                break;
            case Instrument.Celesta:
                Fm(data, f, 4f, 1.2f, 0.25f, 0.8f, 0.001f);
                break;
            case Instrument.Marimba:
                Additive(data, f, total, t => Synth.Perc(t, 0.002f, 0.28f), [1f, 0f, 0f, 0.35f], 0f, upperDecay: 0.05f);
                break;
            case Instrument.SteelDrum:
                Additive(data, f, total, t => Synth.Perc(t, 0.003f, 0.4f), [1f, 0.6f, 0.25f, 0.2f], 0.0f, upperDecay: 0.12f);
                break;
            case Instrument.Flute:
                Flute(data, f, total, ref rng);
                break;
            case Instrument.ChipLead:
                ChipLead(data, f, total);
                break;
            default:
                Drums.Render(instrument, data, velocity, ref rng);
                break;
        }

        float end = data.Length;
        for (int i = 0; i < data.Length; i++)
        {
            // A last 3 ms ramp so no note ever ends on a step.
            float edge = Math.Min(1f, (end - i) / 130f);
            data[i] *= velocity * edge;
        }

        return data;
    }

    /// <summary>
    /// Three oscillators, detuned in fractions of a semitone, beat slowly against each other: at
    /// 440 Hz they run near 437.2, 440 and 443.1 Hz. Random starting phases keep them from lining
    /// up at the first sample.
    /// </summary>
    static void Pad(float[] data, float f, float held, float total, bool warm, ref SynthRandom rng)
    {
        // A pad has nothing above a few kilohertz, so it is made at half rate and drawn out smoothly.
        const int rate = Synth.Rate / 2;
        float[] detune = [-0.11f, 0f, 0.12f];
        Span<float> phase = [rng.Next(), rng.Next(), rng.Next()];
        Span<float> inc = stackalloc float[3];
        for (int k = 0; k < 3; k++)
        {
            inc[k] = f * MathF.Pow(2f, detune[k] / 12f) / rate;
        }

        var wave = warm ? Waveform.Triangle : Waveform.Saw;
        var filter = new StateVariableFilter();
        float cutoff = warm ? 900f : 1800f;
        // The drawing-out step reads low[j + 1] for odd samples, so low must reach past half the
        // length: 6 samples read up to low[3], and 5 are made.
        int half = (data.Length / 2) + 2;
        var low = new float[half];
        for (int i = 0; i < half; i++)
        {
            float t = i / (float)rate;
            float s = 0f;
            for (int k = 0; k < 3; k++)
            {
                s += Oscillator.Sample(wave, phase[k], inc[k]);
                phase[k] = Oscillator.Wrap(phase[k] + inc[k]);
            }

            // The release falls linearly from held to total, so total must exceed held; the pads'
            // 0.6 s tail ensures it. The result is squared below, so halfway through the release
            // the level is a quarter.
            float env = t < held ? Math.Min(1f, t / 0.35f) : MathF.Max(0f, 1f - ((t - held) / (total - held)));
            float lfo = 1f + (0.25f * MathF.Sin(t * 1.3f));
            // The filter is told no sample rate and steps here once per two output samples, so the
            // cut-off is doubled to keep its place in hertz. The slow sine moves it by a quarter
            // either way, 675 to 1125 Hz for the warm pad.
            low[i] = filter.Process(s * 0.33f, cutoff * lfo * 2f, 0.8f, FilterKind.LowPass) * env * env;
        }

        for (int i = 0; i < data.Length; i++)
        {
            int j = i >> 1;
            data[i] = (i & 1) == 0 ? low[j] : (low[j] + low[j + 1]) * 0.5f;
        }
    }

    /// <summary>
    /// partials[k] is the level of harmonic k + 1, and a zero leaves that harmonic silent. A detune
    /// above zero would stretch the upper partials; at 0 they are exact multiples of f.
    /// </summary>
    static void Additive(float[] data, float f, float total, Func<float, float> envelope, float[] partials, float detune, float upperDecay = 0f)
    {
        // Each partial is a turning phasor with its own decay: a few multiplies a sample instead of sin() and exp().
        int count = partials.Length;
        Span<float> re = stackalloc float[count], im = stackalloc float[count];
        Span<float> cos = stackalloc float[count], sin = stackalloc float[count], decay = stackalloc float[count];
        for (int k = 0; k < count; k++)
        {
            double w = Math.Tau * f * (k + 1) * (1 + (detune * k)) / Synth.Rate;
            cos[k] = (float)Math.Cos(w);
            sin[k] = (float)Math.Sin(w);
            re[k] = 1f;
            im[k] = 0f;
            // Partial k fades with a time constant of upperDecay / k seconds, about 0.017 s for
            // the marimba's fourth harmonic (0.05 / 3). The first partial is left to the envelope
            // alone.
            decay[k] = k == 0 || upperDecay <= 0f ? 1f : MathF.Exp(-k / (upperDecay * Synth.Rate));
        }

        for (int i = 0; i < data.Length; i++)
        {
            float s = 0f;
            for (int k = 0; k < count; k++)
            {
                // Both old values are copied first, because each new one needs both. The output is
                // the sine part, which starts at 0, so the note opens without a step.
                float r = re[k], m = im[k];
                s += partials[k] * m;
                re[k] = ((r * cos[k]) - (m * sin[k])) * decay[k];
                im[k] = ((r * sin[k]) + (m * cos[k])) * decay[k];
            }

            if ((i & 1023) == 1023)
            {
                // Keep rounding from slowly changing the undamped partials' size.
                for (int k = 0; k < count; k++)
                {
                    // Damped partials must be skipped: bringing them back to unit size would undo
                    // their decay every 1024 samples.
                    if (decay[k] == 1f)
                    {
                        float norm = 1f / MathF.Sqrt((re[k] * re[k]) + (im[k] * im[k]));
                        re[k] *= norm;
                        im[k] *= norm;
                    }
                }
            }

            data[i] = s * envelope(i / (float)Synth.Rate) * 0.7f;
        }
    }

    /// <summary>
    /// One decay time drives both loudness and brightness. With the bass's values the cut-off
    /// starts at 1720 Hz, is near 835 Hz after 0.18 s and settles towards 320 Hz.
    /// </summary>
    static void FilteredSaw(float[] data, float f, float total, float attack, float decay, float sustain, float baseCut, float envCut, float q, ref SynthRandom rng)
    {
        float phase = rng.Next();
        var filter = new StateVariableFilter();
        float inc = f / Synth.Rate;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float env = Synth.Adsr(t, total, attack, decay, sustain, 0.06f);
            float cut = baseCut + (envCut * MathF.Exp(-t / decay));
            float s = Oscillator.Sample(Waveform.Saw, phase, inc) + (0.5f * MathF.Sin(phase * MathF.Tau));
            phase = Oscillator.Wrap(phase + inc);
            data[i] = filter.Process(s * 0.5f, cut, q, FilterKind.LowPass) * env;
        }
    }

    /// <summary>
    /// A burst of noise circulates in a line one period long and is averaged on each trip, so high
    /// frequencies die first and the pitch remains. The average adds half a sample of delay, which
    /// offsets the truncated period: for a wanted 100.2 samples the line holds 100 and the loop
    /// lasts about 100.5. The minimum of 2 keeps the line usable at extreme pitches.
    /// </summary>
    static void KarplusStrong(float[] data, float f, float sustain, ref SynthRandom rng)
    {
        int period = Math.Max(2, (int)(Synth.Rate / f));
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = rng.Bipolar();
        }

        // Soften the pick so the pluck is round, not scratchy.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 1; i < period; i++)
            {
                line[i] = (line[i] + line[i - 1]) * 0.5f;
            }
        }

        int j = 0;
        float previous = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float current = line[j];
            float next = (current + previous) * 0.5f * sustain;
            previous = current;
            line[j] = next;
            data[i] = current * 0.9f;
            j = j + 1 == period ? 0 : j + 1;
        }
    }

    /// <summary>
    /// The modulation index fades faster than the loudness in each preset, so a note starts bright
    /// and ends close to a plain sine.
    /// </summary>
    static void Fm(float[] data, float f, float ratio, float index, float indexTau, float ampTau, float attack)
    {
        // Exponential decays as running products: one multiply a sample instead of an exp().
        float indexDecay = MathF.Exp(-1f / (indexTau * Synth.Rate));
        float ampDecay = MathF.Exp(-1f / (ampTau * Synth.Rate));
        // At least one sample, so the attack division below cannot be by zero.
        int attackSamples = Math.Max(1, Synth.Samples(attack));
        float w = MathF.Tau * f / Synth.Rate, wm = w * ratio;
        float currentIndex = index, amp = 1f;
        for (int i = 0; i < data.Length; i++)
        {
            float mod = currentIndex * MathF.Sin(wm * i);
            float env = i < attackSamples ? i / (float)attackSamples : amp;
            data[i] = MathF.Sin((w * i) + mod) * env * 0.6f;
            currentIndex *= indexDecay;
            // The decay waits for the attack to finish, so the ramp hands over at exactly 1 with
            // no jump.
            if (i >= attackSamples)
            {
                amp *= ampDecay;
            }
        }
    }

    static void Flute(float[] data, float f, float total, ref SynthRandom rng)
    {
        var breath = new StateVariableFilter();
        float phase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // Vibrato changes the step, not the phase, so the wave stays continuous while the
            // pitch moves, at most 0.6 % either way.
            float inc = f * Vibrato(t, 5.2f, 0.006f, 0.4f) / Synth.Rate;
            float tone = MathF.Sin(phase * MathF.Tau) + (0.18f * MathF.Sin(2f * phase * MathF.Tau)) + (0.06f * MathF.Sin(3f * phase * MathF.Tau));
            phase = Oscillator.Wrap(phase + inc);
            // The breath is centred on the second harmonic and so follows the note's pitch.
            float noise = breath.Process(rng.Bipolar(), f * 2f, 2f, FilterKind.BandPass) * 0.12f;
            data[i] = (tone + noise) * Synth.Adsr(t, total, 0.06f, 0.3f, 0.8f, 0.1f) * 0.5f;
        }
    }

    static void ChipLead(float[] data, float f, float total)
    {
        var filter = new StateVariableFilter();
        float phase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float inc = f * Vibrato(t, 6f, 0.004f, 0.25f) / Synth.Rate;
            float s = Oscillator.Sample(Waveform.Square, phase, inc);
            phase = Oscillator.Wrap(phase + inc);
            data[i] = filter.Process(s, 3200f, 0.7f, FilterKind.LowPass) * Synth.Adsr(t, total, 0.005f, 0.15f, 0.6f, 0.06f) * 0.3f;
        }
    }

    /// <summary>A gentle pitch wobble that grows in over <paramref name="fadeIn"/> seconds, as a player's would.</summary>
    static float Vibrato(float t, float rate, float depth, float fadeIn) => 1f + (depth * MathF.Sin(MathF.Tau * rate * t) * Math.Min(1f, t / fadeIn));
}

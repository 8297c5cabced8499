namespace Aerowyn.Game.Sound;

/// <summary>
/// A mono canvas for one sound effect: tones, noise and instrument notes are laid onto it at
/// times in seconds, then the whole is coloured (filters, echo, room) and levelled.
/// </summary>
internal sealed class Sfx
{
    SynthRandom rng;

    public Sfx(float seconds, uint seed)
    {
        Data = new float[Synth.Samples(seconds)];
        rng = new SynthRandom(seed);
    }

    public float[] Data { get; }

    /// <summary>Random numbers of this clip (its variations differ through the seed).</summary>
    public float Random(float min, float max) => rng.Range(min, max);

    /// <summary>An oscillator gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public Sfx Tone(float start, float length, float from, float to, Waveform wave, float amp, float attack = 0.004f, float tau = 10f, float vibratoHz = 0f, float vibrato = 0f)
    {
        float phase = 0f;
        Each(start, length, (t, i) =>
        {
            float f = from * MathF.Pow(to / from, t / length) * (1f + (vibrato * MathF.Sin(MathF.Tau * vibratoHz * t)));
            float inc = f / Synth.Rate;
            float s = Oscillator.Sample(wave, phase, inc);
            phase = Oscillator.Wrap(phase + inc);
            return s * amp * Synth.Perc(t, attack, tau) * Release(t, length);
        });
        return this;
    }

    /// <summary>Filtered noise whose cut-off glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public Sfx Noise(float start, float length, float amp, FilterKind kind, float fromHz, float toHz, float q = 0.8f, float attack = 0.004f, float tau = 10f)
    {
        var filter = new StateVariableFilter();
        Each(start, length, (t, i) =>
        {
            float cut = fromHz * MathF.Pow(toHz / fromHz, t / length);
            return filter.Process(rng.Bipolar(), cut, q, kind) * amp * Synth.Perc(t, attack, tau) * Release(t, length);
        });
        return this;
    }

    /// <summary>Noise shaped by a swell: rises over the first <paramref name="rise"/> of its length, then falls.</summary>
    public Sfx Swell(float start, float length, float amp, FilterKind kind, float fromHz, float toHz, float rise, float q = 1f)
    {
        var filter = new StateVariableFilter();
        Each(start, length, (t, i) =>
        {
            float x = t / length;
            float env = x < rise ? MathF.Sin(x / rise * MathF.PI * 0.5f) : MathF.Cos((x - rise) / (1f - rise) * MathF.PI * 0.5f);
            float cut = fromHz * MathF.Pow(toHz / fromHz, x);
            return filter.Process(rng.Bipolar(), cut, q, kind) * amp * env * env;
        });
        return this;
    }

    /// <summary>A note of one of the shared instruments.</summary>
    public Sfx Note(float start, Instrument instrument, float midi, float length, float amp)
    {
        var note = NoteSynth.Render(instrument, midi, length, amp, rng.NextUInt());
        int at = Synth.Samples(start);
        for (int i = 0; i < note.Length && at + i < Data.Length; i++)
        {
            Data[at + i] += note[i];
        }

        return this;
    }

    /// <summary>Several notes one after another, <paramref name="gap"/> seconds apart.</summary>
    public Sfx Arpeggio(float start, Instrument instrument, float gap, float length, float amp, params float[] midis)
    {
        for (int i = 0; i < midis.Length; i++)
        {
            Note(start + (i * gap), instrument, midis[i], length, amp);
        }

        return this;
    }

    public Sfx Filter(FilterKind kind, float hz, float q = 0.7f)
    {
        var filter = new StateVariableFilter();
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = filter.Process(Data[i], hz, q, kind);
        }

        return this;
    }

    public Sfx Echo(float delay, float feedback, float mix)
    {
        int d = Synth.Samples(delay);
        var wet = new float[Data.Length];
        for (int i = d; i < Data.Length; i++)
        {
            wet[i] = (Data[i - d] + wet[i - d] * feedback) * 1f;
        }

        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] += wet[i] * mix;
        }

        return this;
    }

    public Sfx Room(float mix, float size = 0.5f)
    {
        new Reverb(size, 0.5f).Process(Data, Data, mix);
        return this;
    }

    /// <summary>Soft saturation for grit.</summary>
    public Sfx Drive(float amount)
    {
        for (int i = 0; i < Data.Length; i++)
        {
            Data[i] = MathF.Tanh(Data[i] * amount) / MathF.Tanh(amount);
        }

        return this;
    }

    /// <summary>Levels the clip to <paramref name="peak"/> and closes its ends so it never clicks.</summary>
    public float[] Finish(float peak = 0.7f)
    {
        Synth.Normalize(Data, peak);
        int fade = Math.Min(Data.Length / 4, Synth.Samples(0.01f));
        for (int i = 0; i < fade; i++)
        {
            Data[Data.Length - 1 - i] *= i / (float)fade;
        }

        return Data;
    }

    static float Release(float t, float length)
    {
        float left = length - t;
        return left < 0.006f ? Math.Max(0f, left / 0.006f) : 1f;
    }

    void Each(float start, float length, Func<float, int, float> sample)
    {
        int at = Synth.Samples(start);
        int count = Synth.Samples(length);
        for (int i = 0; i < count && at + i < Data.Length; i++)
        {
            Data[at + i] += sample(i / (float)Synth.Rate, i);
        }
    }
}

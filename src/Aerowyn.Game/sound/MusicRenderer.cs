using System.Numerics;

namespace Aerowyn.Game.Sound;

/// <summary>
/// Plays a composed piece into a stereo loop. Every note is written modulo the loop length and
/// the room hears the loop's end before its start, so the end flows into the start without a seam.
/// </summary>
internal static class MusicRenderer
{
    public static short[] Render(MusicStyle style, uint seed)
    {
        var notes = MusicComposer.Compose(style, seed);
        int n = Synth.Samples(style.Length);
        var left = new float[n];
        var right = new float[n];
        var rng = new SynthRandom(seed ^ 0x5bd1e995u);

        // Repeated notes are rendered once (a loop repeats a great deal), the distinct ones side by side;
        // each note's seed is fixed by its first appearance, so the result does not depend on the threads.
        var index = new Dictionary<(Instrument, int, int, int), int>();
        var distinct = new List<(NoteEvent Note, int Velocity, uint Seed)>();
        var slots = new int[notes.Count];
        for (int k = 0; k < notes.Count; k++)
        {
            var note = notes[k];
            int velocity = (int)(note.Velocity * 64f);
            var key = (note.Instrument, note.Midi, Synth.Samples(note.Length) / 64, velocity);
            if (!index.TryGetValue(key, out int slot))
            {
                slot = distinct.Count;
                index[key] = slot;
                distinct.Add((note, velocity, rng.NextUInt()));
            }

            slots[k] = slot;
        }

        var rendered = new float[distinct.Count][];
        Parallel.For(0, distinct.Count, i =>
        {
            var (note, velocity, noteSeed) = distinct[i];
            rendered[i] = NoteSynth.Render(note.Instrument, note.Midi, note.Length, velocity / 64f, noteSeed);
        });

        for (int k = 0; k < notes.Count; k++)
        {
            var note = notes[k];
            var pcm = rendered[slots[k]];
            float angle = (Math.Clamp(note.Pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
            float gl = MathF.Cos(angle) * 1.41f, gr = MathF.Sin(angle) * 1.41f;
            int at = Synth.Samples(note.Start) % n;
            for (int done = 0; done < pcm.Length;)
            {
                // In runs up to the loop's end, then on from its start.
                int run = Math.Min(pcm.Length - done, n - at);
                var part = pcm.AsSpan(done, run);
                MixInto(left.AsSpan(at, run), part, gl);
                MixInto(right.AsSpan(at, run), part, gr);
                done += run;
                at = 0;
            }
        }

        new Reverb(0.55f, 0.45f).Process(left, right, style.Room, wrap: true);
        float peak = 1e-6f;
        double energy = 0;
        for (int i = 0; i < n; i++)
        {
            peak = Math.Max(peak, Math.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
            energy += (left[i] * left[i]) + (right[i] * right[i]);
        }

        // Every piece at the same loudness, unless its peaks would pass the ceiling first.
        float rms = (float)Math.Sqrt(energy / (2.0 * n));
        float gain = Math.Min(0.85f / peak, 0.15f / Math.Max(rms, 1e-6f));
        var stereo = new short[n * 2];
        for (int i = 0; i < n; i++)
        {
            stereo[2 * i] = Pcm.From(left[i] * gain);
            stereo[(2 * i) + 1] = Pcm.From(right[i] * gain);
        }

        return stereo;
    }

    static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            int width = Vector<float>.Count;
            for (; i <= source.Length - width; i += width)
            {
                var sum = new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * g);
                sum.CopyTo(target[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}

/*
 * Turns a MusicStyle and a seed into a flat list of timed notes. Compose draws two motifs first,
 * then goes through the bars, and for each one the part writers append chords, bass, arpeggio,
 * drums and lead to the same list. The list is therefore grouped by bar and part, not sorted by
 * start time. Bars are grids of sixteen steps, and the style's pattern strings are read by step
 * index, so each needs at least sixteen characters. All random draws happen in Motif; the other
 * parts follow from the style alone.
 */
namespace Aerowyn.Game.Sound;

/// <summary>
/// Writes a piece from a style: chords, bass, arpeggio and drums from the grooves, and a lead
/// melody built from a two-bar motif in the form A A B A, so it sounds written, not random.
/// </summary>
internal static class MusicComposer
{
    // Rhythm cells of one beat, in sixteenths.
    static readonly int[][] Cells = [[4], [2, 2], [3, 1], [2, 1, 1], [1, 1, 2], [4], [2, 2]];

    public static List<NoteEvent> Compose(MusicStyle style, uint seed)
    {
        var rng = new SynthRandom(seed);
        var notes = new List<NoteEvent>(1024);
        float step = style.BeatSeconds / 4f;
        // Both motifs share one generator, so motifB depends on how many draws motifA made.
        var motifA = Motif(style, ref rng);
        var motifB = Motif(style, ref rng);
        for (int bar = 0; bar < style.Bars; bar++)
        {
            // Four-bar sections repeat every sixteen bars: bars 8 to 11 give section 2, the B
            // part, and bar 16 starts again at 0.
            int section = (bar / 4) % 4;
            var progression = section == 2 ? style.ProgressionB : style.ProgressionA;
            // Indexed by the bar of the whole piece, wrapping at the progression's end, so bar 9
            // takes entry 1 of four. An empty progression would divide by zero.
            int degree = progression[bar % progression.Length];
            float barStart = bar * style.BarSeconds;
            Chords(style, notes, degree, barStart, step, ref rng);
            Bass(style, notes, degree, barStart, step);
            Arpeggio(style, notes, degree, barStart, step, bar);
            Drums(style, notes, barStart, step, bar == style.Bars - 1, ref rng);
            var motif = section == 2 ? motifB : motifA;
            Lead(style, notes, motif, degree, barStart, step, bar % 2, bar % 4 == 3);
        }

        return notes;
    }

    /// <summary>
    /// Stacks every other scale step. Degrees may pass 6, as 4 gives 4, 6, 8; seven steps make an
    /// octave.
    /// </summary>
    static int[] ChordDegrees(MusicStyle style, int degree) =>
        style.Sevenths ? [degree, degree + 2, degree + 4, degree + 6] : [degree, degree + 2, degree + 4];

    static void Chords(MusicStyle style, List<NoteEvent> notes, int degree, float barStart, float step, ref SynthRandom rng)
    {
        var hits = Steps(style.ChordRhythm);
        var degrees = ChordDegrees(style, degree);
        for (int h = 0; h < hits.Count; h++)
        {
            // A chord lasts until the next hit or the bar's end: "x..x..x...x..x.." gives 3, 3, 4,
            // 3 and 3 steps. Pads fill that time, and other voices stop at 80 percent of it.
            int next = h + 1 < hits.Count ? hits[h + 1] : 16;
            float length = (next - hits[h]) * step * (style.Chords is Instrument.Pad or Instrument.WarmPad ? 1f : 0.8f);
            for (int i = 0; i < degrees.Length; i++)
            {
                int midi = Scales.Note(style.Scale, style.Root + 12, degrees[i]);
                // Spreads the chord evenly about the centre: a triad gets -0.35, 0 and 0.35.
                float pan = (i - ((degrees.Length - 1) * 0.5f)) * 0.35f;
                notes.Add(new NoteEvent(style.Chords, midi, barStart + (hits[h] * step), length, h == 0 ? 0.2f : 0.17f, pan));
            }
        }
    }

    static void Bass(MusicStyle style, List<NoteEvent> notes, int degree, float barStart, float step)
    {
        int root = Scales.Note(style.Scale, style.Root - 12, degree);
        int fifth = Scales.Note(style.Scale, style.Root - 12, degree + 4);
        for (int s = 0; s < 16; s++)
        {
            // A dot extends the note before it, F plays the fifth, O the root an octave up, and
            // any other character the root.
            char c = style.Bass[s];
            if (c == '.')
            {
                continue;
            }

            int next = s + 1;
            while (next < 16 && style.Bass[next] == '.')
            {
                next++;
            }

            int midi = c switch { 'F' => fifth, 'O' => root + 12, _ => root };
            // Notes are capped at eight steps, so a lone R at step 0 sounds for half a bar, not
            // all of it.
            notes.Add(new NoteEvent(style.BassVoice, midi, barStart + (s * step), Math.Min(next - s, 8) * step * 0.9f, 0.55f, 0f));
        }
    }

    static void Arpeggio(MusicStyle style, List<NoteEvent> notes, int degree, float barStart, float step, int bar)
    {
        if (style.Arp is not { } voice)
        {
            return;
        }

        var degrees = ChordDegrees(style, degree);
        int[] order = [0, 1, 2, 3, 2, 1];
        // Integer division: 4 steps per note gives 4 notes, while 3 would give 5 and leave the
        // last step empty. Zero would throw.
        int count = 16 / style.ArpStepsPerNote;
        for (int i = 0; i < count; i++)
        {
            // Counting on from earlier bars lets the six-note pattern run across bar lines. For a
            // triad, pick 3 means the root an octave up; for a seventh chord it is the seventh
            // itself.
            int pick = order[((bar * count) + i) % order.Length] % (degrees.Length + 1);
            int d = pick < degrees.Length ? degrees[pick] : degree + 7;
            int midi = Scales.Note(style.Scale, style.Root + 12, d);
            float pan = (i % 2 == 0 ? 0.35f : -0.35f);
            notes.Add(new NoteEvent(voice, midi, barStart + (i * style.ArpStepsPerNote * step), style.ArpStepsPerNote * step * 0.9f, i % 4 == 0 ? 0.17f : 0.12f, pan));
        }
    }

    static void Drums(MusicStyle style, List<NoteEvent> notes, float barStart, float step, bool fill, ref SynthRandom rng)
    {
        for (int s = 0; s < 16; s++)
        {
            float at = barStart + (s * step);
            if (style.Kick[s] == 'x')
            {
                // Qualified with Sound because inside this class the plain name Drums means this
                // method.
                notes.Add(new NoteEvent(Instrument.Kick, 36, at, Sound.Drums.Length(Instrument.Kick), 0.75f, 0f));
            }

            bool snare = style.Snare[s] == 'x' || (fill && s >= 12 && style.Snare.Contains('x'));
            if (snare)
            {
                // Fill strokes grow from 0.16 at step 12 to 0.28 at step 15, but a stroke in the
                // pattern keeps 0.34. With a hit written on step 12, the bar ends 0.34, 0.20,
                // 0.24, 0.28.
                float velocity = style.Snare[s] == 'x' ? 0.34f : 0.16f + (0.04f * (s - 12));
                notes.Add(new NoteEvent(style.SnareVoice, 38, at, Sound.Drums.Length(style.SnareVoice), velocity, 0.05f));
            }

            if (style.Hat[s] == 'x')
            {
                float accent = s % 4 == 0 ? 1f : 0.7f;
                notes.Add(new NoteEvent(style.HatVoice, 42, at, Sound.Drums.Length(style.HatVoice), 0.2f * accent, 0.3f));
            }
        }
    }

    /// <summary>A two-bar motif: onsets in sixteenths and scale steps relative to the chord's root.</summary>
    static List<(int Step, int Length, int Offset)> Motif(MusicStyle style, ref SynthRandom rng)
    {
        var motif = new List<(int, int, int)>();
        int position = 0;
        int offset = rng.Range(2, 5);
        while (position < 32)
        {
            // Cells and rests each cover four steps, so position arrives at exactly 28 and the
            // closing note lasts 4.
            if (position >= 28)
            {
                // Every motif comes to rest on a long chord tone.
                motif.Add((position, 32 - position, rng.Next() < 0.5f ? 0 : 2));
                break;
            }

            // The draw comes first in the condition, so it is made even at position 0, where no
            // rest is allowed. Moving it would change every later note for a given seed.
            if (rng.Next() > style.LeadDensity && position % 4 == 0 && position > 0)
            {
                position += 4;
                continue;
            }

            // [4] and [2, 2] are listed twice and so are twice as likely as the other cells.
            var cell = Cells[rng.Range(0, Cells.Length)];
            foreach (int length in cell)
            {
                bool strong = position % 4 == 0;
                // On the beat the line moves up to two steps and snaps to a chord tone: 3 plus 1
                // stays at 4. Off the beat it moves one step either way.
                offset = strong ? NearestChordTone(offset + rng.Range(-2, 3)) : offset + (rng.Next() < 0.5f ? 1 : -1);
                offset = Math.Clamp(offset, -2, 9);
                motif.Add((position, length, offset));
                position += length;
            }
        }

        return motif;
    }

    static int NearestChordTone(int offset)
    {
        // Floor, not integer division, keeps negative offsets right: -2 gives octave -1 and 5
        // within it, which snaps to 4 and returns -3.
        int octave = (int)Math.Floor(offset / 7.0);
        int within = offset - (octave * 7);
        int tone = within <= 1 ? 0 : within <= 3 ? 2 : within <= 5 ? 4 : 7;
        return (octave * 7) + tone;
    }

    static void Lead(MusicStyle style, List<NoteEvent> notes, List<(int Step, int Length, int Offset)> motif, int degree, float barStart, float step, int half, bool cadence)
    {
        foreach (var (s, length, offset) in motif)
        {
            // Maps the motif's 32 steps onto this bar: with half = 1, step 20 becomes 4, and notes
            // of the other half are skipped.
            int local = s - (half * 16);
            if (local < 0 || local >= 16)
            {
                continue;
            }

            // The last bar of each phrase leans on the chord's root for a cadence.
            int o = cadence && local >= 8 ? NearestChordTone(offset) : offset;
            // The tune sits above the chords, its tonic between E4 and E5, where it is heard clearly without shrillness.
            int tuneRoot = style.Root + 12;
            // A root of 50 starts at 62 and is raised to 74; a root of 52 starts at 64 and stays.
            while (tuneRoot < 64)
            {
                tuneRoot += 12;
            }

            int midi = Scales.Note(style.Scale, tuneRoot, degree + o);
            // Drops notes above 91 by whole octaves, so 93 becomes 81 and keeps its place in the
            // scale.
            while (midi > 91)
            {
                midi -= 12;
            }

            notes.Add(new NoteEvent(style.Lead, midi, barStart + (local * step), length * step * 0.92f, local % 4 == 0 ? 0.34f : 0.28f, -0.12f));
        }
    }

    /// <summary>
    /// Lists the positions of 'x' in ascending order, which Chords needs to measure the gap to the
    /// next hit.
    /// </summary>
    static List<int> Steps(string pattern)
    {
        var steps = new List<int>();
        for (int i = 0; i < 16; i++)
        {
            if (pattern[i] == 'x')
            {
                steps.Add(i);
            }
        }

        return steps;
    }
}

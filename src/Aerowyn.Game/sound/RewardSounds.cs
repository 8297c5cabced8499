/*
 * Builds each reward clip on its own Sfx canvas: layers are added at times in seconds, Room adds
 * its reverb, and Finish comes last because it levels the sum and fades the end. The canvas length
 * is fixed at the start, and whatever rings past it is cut, so it has to leave space for tails.
 * Variation v mostly shifts pitches or counts, while the seed drives the noise and random draws.
 * Shiny differs: it is a loop and ends in LoopTools instead of Finish.
 */
namespace Aerowyn.Game.Sound;

/// <summary>Crowns, sparkles and eggs: bright bells and shimmer, every reward a small celebration.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// MIDI notes of C major pentatonic over one octave, both ends included. Indexing by v modulo
    /// the length needs v to be zero or more.
    /// </summary>
    static readonly float[] Pentatonic = [84, 86, 88, 91, 93, 96];

    public static float[] CrownPop(int v, uint seed) => new Sfx(0.5f, seed)
        .Tone(0f, 0.05f, 500f, 1400f, Waveform.Sine, 0.6f, 0.001f, 0.02f)
        .Note(0.02f, Instrument.Bell, 91 + (v * 2), 0.2f, 0.5f)
        .Note(0.07f, Instrument.Celesta, 98 + (v * 2), 0.2f, 0.3f)
        .Room(0.2f)
        .Finish(0.6f);

    /// <summary>
    /// The second bell is a fifth (7 semitones) above the first, and each variation moves both up a
    /// whole tone.
    /// </summary>
    public static float[] Pickup(int v, uint seed) => new Sfx(0.35f, seed)
        .Note(0f, Instrument.Bell, 88 + (v * 2), 0.08f, 0.5f)
        .Note(0.05f, Instrument.Bell, 95 + (v * 2), 0.2f, 0.6f)
        .Room(0.15f)
        .Finish(0.55f);

    /// <summary>One note of the pentatonic scale per variation, so a run of points sings.</summary>
    public static float[] Score(int v, uint seed) => new Sfx(0.5f, seed)
        .Note(0f, Instrument.Marimba, Pentatonic[v % Pentatonic.Length], 0.2f, 0.7f)
        .Note(0f, Instrument.Celesta, Pentatonic[v % Pentatonic.Length] + 12, 0.2f, 0.2f)
        .Room(0.15f)
        .Finish(0.5f);

    public static float[] ShinyWin(int v, uint seed)
    {
        var s = new Sfx(2.4f, seed).Swell(0f, 1.2f, 0.12f, FilterKind.HighPass, 3000f, 9000f, 0.15f);
        for (int i = 0; i < 14; i++)
        {
            // v rotates the starting note, and the second seven notes sound an octave higher. With
            // v = 0, note 6 is back at 84 and note 7 is 86 + 12 = 98, while the level falls from
            // 0.35 to 0.194.
            s.Note(i * 0.05f, Instrument.Celesta, Pentatonic[(i + v) % Pentatonic.Length] + (i >= 7 ? 12 : 0), 0.2f, 0.35f - (i * 0.012f));
        }

        foreach (float m in new float[] { 72, 79, 84, 88 })
        {
            s.Note(0.05f, Instrument.Bell, m, 1f, 0.22f);
        }

        return s.Room(0.35f, 0.7f).Finish(0.72f);
    }

    public static float[] ShinyCrack(int v, uint seed) => new Sfx(0.9f, seed)
        .Noise(0f, 0.08f, 0.5f, FilterKind.HighPass, 2500f, 6000f, 0.8f, 0.0005f, 0.02f)
        .Note(0.01f, Instrument.Bell, 91 + (v * 2), 0.4f, 0.6f)
        .Note(0.06f, Instrument.Celesta, 103 + (v * 2), 0.3f, 0.3f)
        .Room(0.3f, 0.6f)
        .Finish(0.62f);

    /// <summary>A seamless shimmering loop held under a reward screen.</summary>
    public static float[] Shiny(int v, uint seed)
    {
        const float length = 4f;
        // The last note starts at 3.9 s and rings until 4.65 s, past the 4 s loop, so the canvas
        // has 1.5 s more for it and the reverb.
        var s = new Sfx(length + 1.5f, seed);
        var rng = new SynthRandom(seed);
        for (int i = 0; i < 40; i++)
        {
            float at = i * length / 40f;
            s.Note(at, Instrument.Celesta, Pentatonic[rng.Range(0, Pentatonic.Length)] + 12, 0.15f, 0.12f + (rng.Next() * 0.08f));
        }

        // Finish is skipped because its closing fade to silence suits a clip that ends, not a
        // loop.
        return LoopTools.Wrap(s.Room(0.4f, 0.7f).Data, length, 0.45f);
    }

    public static float[] EggCrack(int v, uint seed)
    {
        var s = new Sfx(0.35f, seed);
        int cracks = 3 + v;
        for (int i = 0; i < cracks; i++)
        {
            float at = s.Random(0f, 0.08f);
            // These draws share the clip's generator with the noise itself, so reordering them
            // changes the sound a given seed gives.
            s.Noise(at, 0.03f, s.Random(0.4f, 0.8f), FilterKind.BandPass, s.Random(2500f, 5000f), 2000f, 2f, 0.0003f, 0.006f);
        }

        return s.Tone(0f, 0.06f, 700f, 500f, Waveform.Sine, 0.25f, 0.001f, 0.02f).Room(0.1f).Finish(0.6f);
    }

    public static float[] EggOpening(int v, uint seed)
    {
        var s = new Sfx(2.6f, seed).Swell(0f, 2.2f, 0.35f, FilterKind.BandPass, 300f, 5000f, 0.85f, 2f);
        // This tone and the next stay a fifth apart while both climb two octaves: 220 and 330 Hz
        // at the start, 440 and 660 Hz halfway. The swell above peaks at 1.87 s (0.85 of 2.2 s).
        s.Tone(0f, 2.2f, 220f, 880f, Waveform.Triangle, 0.2f, 1.5f, 10f, 6f, 0.01f);
        s.Tone(0f, 2.2f, 330f, 1320f, Waveform.Sine, 0.15f, 1.5f, 10f, 5f, 0.01f);
        return s.Room(0.35f, 0.6f).Finish(0.62f);
    }

    public static float[] EggOpened(int v, uint seed)
    {
        var s = new Sfx(2.4f, seed).Noise(0f, 0.25f, 0.4f, FilterKind.HighPass, 2000f, 8000f, 0.7f, 0.001f, 0.08f);
        foreach (float m in new float[] { 60, 67, 72, 76, 79 })
        {
            s.Note(0.01f, Instrument.ElectricPiano, m, 1.3f, 0.3f);
        }

        return s.Arpeggio(0.05f, Instrument.Bell, 0.05f, 0.5f, 0.3f, 84, 88, 91, 96).Room(0.4f, 0.7f).Finish(0.72f);
    }

    /// <summary>
    /// The arpeggio's last note falls at 0.2 s, so the bell at 0.25 s lands as its next step and
    /// tops the run.
    /// </summary>
    public static float[] PowerUpPickup(int v, uint seed) => new Sfx(1f, seed)
        .Swell(0f, 0.5f, 0.25f, FilterKind.BandPass, 600f, 6000f, 0.7f, 1.5f)
        .Arpeggio(0f, Instrument.SteelDrum, 0.05f, 0.18f, 0.45f, 72, 76, 79, 84, 88)
        .Note(0.25f, Instrument.Bell, 96, 0.5f, 0.3f)
        .Room(0.3f)
        .Finish(0.68f);

    public static float[] PowerUpExpired(int v, uint seed) => new Sfx(0.9f, seed)
        .Arpeggio(0f, Instrument.Marimba, 0.06f, 0.2f, 0.5f, 84, 79, 76, 72)
        .Tone(0.05f, 0.4f, 900f, 300f, Waveform.Sine, 0.2f, 0.01f, 0.2f)
        .Room(0.25f)
        .Finish(0.55f);

    public static float[] StarShatter(int v, uint seed) => new Sfx(0.8f, seed)
        .Noise(0f, 0.12f, 0.6f, FilterKind.HighPass, 4000f, 7000f, 0.7f, 0.0005f, 0.04f)
        .Arpeggio(0f, Instrument.Celesta, 0.025f, 0.2f, 0.3f, 100 + v, 96 + v, 103 + v)
        .Room(0.3f)
        .Finish(0.6f);
}

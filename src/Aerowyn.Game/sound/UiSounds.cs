/*
 * Builds short menu and feedback sounds in code and returns them as float arrays. Each method
 * starts an Sfx from a length and the caller's seed, layers tones, notes or noise at chosen
 * offsets, in some cases adds a filter or room, and hands back what Finish returns. The variation
 * number v moves the pitch in Click, Bounce and ScoreCounter; the other recipes ignore it, so
 * there the seed is the one input that can tell two recordings apart. The methods share no state.
 */
namespace Aerowyn.Game.Sound;

/// <summary>Menu and feedback sounds: short, soft and in C major so they sit well over any music.</summary>
internal static class UiSounds
{
    public static float[] Click(int v, uint seed)
    {
        // A soft wooden "tock" with a hint of pitch, a little different each time.
        float pitch = 1f + (v * 0.06f);
        // Both tones take the same factor, so the interval between them holds as the pitch rises:
        // with v = 2 the factor is 1.12 and the first tone runs from 1680 to 1008. The noise is
        // not scaled.
        return new Sfx(0.12f, seed)
            .Tone(0f, 0.09f, 1500f * pitch, 900f * pitch, Waveform.Sine, 0.8f, 0.001f, 0.018f)
            .Tone(0f, 0.06f, 3100f * pitch, 2400f * pitch, Waveform.Triangle, 0.2f, 0.001f, 0.008f)
            .Noise(0f, 0.02f, 0.15f, FilterKind.BandPass, 4000f, 3000f, 1.5f, 0.0005f, 0.004f)
            .Finish(0.55f);
    }

    public static float[] Cancel(int v, uint seed) => new Sfx(0.35f, seed)
        .Note(0f, Instrument.Marimba, 79, 0.12f, 0.8f)
        .Note(0.07f, Instrument.Marimba, 72, 0.2f, 0.7f)
        .Room(0.15f)
        .Finish(0.55f);

    public static float[] Popup(int v, uint seed) => new Sfx(0.5f, seed)
        .Tone(0f, 0.16f, 380f, 980f, Waveform.Sine, 0.7f, 0.005f, 0.08f)
        .Note(0.08f, Instrument.Bell, 84, 0.3f, 0.35f)
        .Room(0.2f)
        .Finish(0.55f);

    public static float[] Error(int v, uint seed) => new Sfx(0.45f, seed)
        .Tone(0f, 0.14f, 330f, 320f, Waveform.Square, 0.35f, 0.004f, 0.1f)
        .Tone(0.13f, 0.22f, 262f, 250f, Waveform.Square, 0.35f, 0.004f, 0.12f)
        .Filter(FilterKind.LowPass, 1400f)
        .Room(0.1f)
        .Finish(0.55f);

    public static float[] Transaction(int v, uint seed) => new Sfx(1.1f, seed)
        .Noise(0f, 0.05f, 0.4f, FilterKind.HighPass, 3000f, 5000f, 0.7f, 0.001f, 0.02f)
        .Note(0.02f, Instrument.Bell, 88, 0.2f, 0.6f)
        .Note(0.1f, Instrument.Bell, 95, 0.5f, 0.7f)
        .Arpeggio(0.18f, Instrument.Celesta, 0.04f, 0.2f, 0.25f, 100, 103, 107)
        .Room(0.25f, 0.6f)
        .Finish(0.7f);

    /// <summary>
    /// Three arpeggio notes 0.07 apart start at 0, 0.07 and 0.14, and the bell comes in at 0.21,
    /// where a fourth would fall; a change of spacing has to move the bell too.
    /// </summary>
    public static float[] Success1(int v, uint seed) => new Sfx(0.9f, seed)
        .Arpeggio(0f, Instrument.ElectricPiano, 0.07f, 0.3f, 0.6f, 72, 76, 79)
        .Note(0.21f, Instrument.Bell, 84, 0.4f, 0.35f)
        .Room(0.25f)
        .Finish(0.6f);

    public static float[] Success2(int v, uint seed) => new Sfx(1.1f, seed)
        .Arpeggio(0f, Instrument.ElectricPiano, 0.06f, 0.35f, 0.55f, 79, 84, 88)
        .Note(0.18f, Instrument.Bell, 91, 0.5f, 0.4f)
        .Arpeggio(0.2f, Instrument.Celesta, 0.05f, 0.3f, 0.18f, 96, 100, 103)
        .Room(0.3f)
        .Finish(0.62f);

    public static float[] Win(int v, uint seed)
    {
        var s = new Sfx(2.2f, seed).Arpeggio(0f, Instrument.SteelDrum, 0.09f, 0.3f, 0.6f, 72, 76, 79, 84);
        foreach (float m in new float[] { 72, 76, 79, 84, 88 })
        {
            // The returned value is dropped, so this counts on Note adding to s itself. The chord
            // enters at 0.36, which is 4 × 0.09, one step after the last arpeggio note.
            s.Note(0.36f, Instrument.ElectricPiano, m, 1.2f, 0.35f);
        }

        return s.Arpeggio(0.4f, Instrument.Celesta, 0.06f, 0.3f, 0.2f, 96, 100, 103, 108).Room(0.35f, 0.6f).Finish(0.72f);
    }

    /// <summary>
    /// v lifts only the start of the falling tone: v = 3 begins at 540 and still lands on 160.
    /// </summary>
    public static float[] Bounce(int v, uint seed) => new Sfx(0.45f, seed)
        .Tone(0f, 0.35f, 420f + (v * 40f), 160f, Waveform.Sine, 0.8f, 0.002f, 0.12f, 18f, 0.06f)
        .Tone(0f, 0.03f, 90f, 60f, Waveform.Sine, 0.5f, 0.001f, 0.02f)
        .Finish(0.6f);

    public static float[] ScoreCounter(int v, uint seed) => new Sfx(0.06f, seed)
        .Tone(0f, 0.05f, 2400f + (v * 120f), 2300f, Waveform.Sine, 0.6f, 0.0008f, 0.012f)
        .Finish(0.4f);

    public static float[] Timer(int v, uint seed) => new Sfx(0.25f, seed)
        .Tone(0f, 0.08f, 1250f, 1150f, Waveform.Sine, 0.7f, 0.0008f, 0.02f)
        .Noise(0f, 0.015f, 0.2f, FilterKind.BandPass, 2500f, 2500f, 2f, 0.0005f, 0.004f)
        .Room(0.15f)
        .Finish(0.5f);

    public static float[] Heart(int v, uint seed) => new Sfx(0.6f, seed)
        .Tone(0f, 0.16f, 75f, 48f, Waveform.Sine, 0.9f, 0.004f, 0.06f)
        .Tone(0.2f, 0.2f, 68f, 44f, Waveform.Sine, 0.75f, 0.004f, 0.07f)
        .Filter(FilterKind.LowPass, 400f)
        .Finish(0.7f);
}

/*
 * Renders the dragon's effects as mono float samples, in the same (variation, seed) shape as the
 * course sounds. Each method layers sources on a new Sfx, then applies whole-sound steps such as
 * Filter, Drive and Room, and ends with Finish, which returns the array. Only the wing flap and
 * the bite vary with v; the others can differ between takes only through the seed.
 */
namespace Aerowyn.Game.Sound;

/// <summary>The dragon's own sounds: wings, bites, fire and the great blasts of its skills.</summary>
internal static class FlightSounds
{
    public static float[] DragonWingFlap(int v, uint seed)
    {
        // A soft whoosh of air, its colour moved a little per variation.
        float centre = 500f + (v * 140f);
        // The centre scales both ends of the sweep: v = 2 makes it 780, which sweeps from 468 to
        // 1248.
        return new Sfx(0.32f, seed)
            .Swell(0f, 0.28f, 0.9f, FilterKind.BandPass, centre * 0.6f, centre * 1.6f, 0.35f, 0.9f)
            .Tone(0f, 0.12f, 110f, 70f, Waveform.Sine, 0.25f, 0.01f, 0.05f)
            .Filter(FilterKind.LowPass, 2500f)
            .Finish(0.45f);
    }

    /// <summary>
    /// Two snaps of noise, at 0 and 0.06 s, with a low thump under the first. Only the first snap's
    /// starting frequency changes with v.
    /// </summary>
    public static float[] DragonBite(int v, uint seed) => new Sfx(0.3f, seed)
        .Noise(0f, 0.04f, 0.8f, FilterKind.BandPass, 2200f + (v * 300f), 900f, 1.2f, 0.0005f, 0.015f)
        .Tone(0.005f, 0.1f, 180f, 70f, Waveform.Sine, 0.8f, 0.001f, 0.04f)
        .Noise(0.06f, 0.05f, 0.5f, FilterKind.BandPass, 1400f, 800f, 1.5f, 0.0005f, 0.015f)
        .Drive(1.5f)
        .Finish(0.68f);

    public static float[] DragonDeath(int v, uint seed) => new Sfx(1.6f, seed)
        .Tone(0f, 0.9f, 220f, 55f, Waveform.Saw, 0.45f, 0.01f, 0.5f, 7f, 0.04f)
        .Noise(0f, 0.5f, 0.5f, FilterKind.LowPass, 2500f, 200f, 0.8f, 0.002f, 0.2f)
        .Tone(0.02f, 0.5f, 90f, 35f, Waveform.Sine, 0.9f, 0.002f, 0.25f)
        .Filter(FilterKind.LowPass, 2500f)
        .Drive(1.8f)
        .Room(0.25f, 0.6f)
        .Finish(0.8f);

    public static float[] BreathFire(int v, uint seed)
    {
        var s = new Sfx(1.4f, seed)
            .Swell(0f, 1.3f, 1f, FilterKind.LowPass, 600f, 3500f, 0.2f, 0.8f)
            .Swell(0f, 1.2f, 0.4f, FilterKind.BandPass, 200f, 500f, 0.15f, 1.5f);
        for (int i = 0; i < 18; i++)
        {
            // Adds 18 crackles of 12 ms over the roar. Start and level are drawn in that order on
            // each pass, so the same seed repeats the same pattern.
            s.Noise(s.Random(0.05f, 1.1f), 0.012f, s.Random(0.2f, 0.5f), FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.0005f, 0.003f);
        }

        return s.Drive(1.6f).Finish(0.72f);
    }

    /// <summary>
    /// The square wave runs an octave above the saw, 190 to 240 over 95 to 120, and both share the
    /// arguments 31 and 0.08, so they waver together.
    /// </summary>
    public static float[] Chainsaw(int v, uint seed) => new Sfx(0.7f, seed)
        .Tone(0f, 0.65f, 95f, 120f, Waveform.Saw, 0.6f, 0.01f, 10f, 31f, 0.08f)
        .Tone(0f, 0.65f, 190f, 240f, Waveform.Square, 0.25f, 0.01f, 10f, 31f, 0.08f)
        .Noise(0f, 0.65f, 0.2f, FilterKind.BandPass, 1800f, 2200f, 1.2f, 0.01f, 10f)
        .Filter(FilterKind.LowPass, 3000f)
        .Drive(2f)
        .Finish(0.6f);

    public static float[] Earthquake(int v, uint seed)
    {
        var s = new Sfx(2.2f, seed).Swell(0f, 2.1f, 1f, FilterKind.LowPass, 90f, 160f, 0.12f, 1.2f);
        for (int i = 0; i < 5; i++)
        {
            // Jolts start about 0.33 s apart, and the random delay of up to 0.1 s is too small to
            // swap them. Levels fall from 0.7 to 0.3 over the five; an eighth jolt would reach
            // zero.
            s.Tone(0.05f + (i * 0.33f) + s.Random(0f, 0.1f), 0.4f, 70f, 38f, Waveform.Sine, 0.7f - (i * 0.1f), 0.003f, 0.15f);
        }

        return s.Noise(0f, 1.6f, 0.15f, FilterKind.BandPass, 500f, 250f, 1f, 0.05f, 0.6f).Drive(1.5f).Finish(0.85f);
    }

    public static float[] ThunderCloudExplosion(int v, uint seed) => new Sfx(2.4f, seed)
        .Noise(0f, 0.12f, 1f, FilterKind.HighPass, 1200f, 600f, 0.7f, 0.0005f, 0.04f)
        .Noise(0.02f, 2.2f, 0.9f, FilterKind.LowPass, 1500f, 120f, 0.9f, 0.01f, 0.6f)
        .Tone(0f, 0.6f, 80f, 32f, Waveform.Sine, 0.8f, 0.002f, 0.3f)
        .Drive(1.4f)
        .Room(0.3f, 0.8f)
        .Finish(0.88f);

    public static float[] VidedaMageMagic(int v, uint seed)
    {
        var s = new Sfx(1.6f, seed).Swell(0f, 1.1f, 0.35f, FilterKind.BandPass, 800f, 4000f, 0.3f, 3f);
        s.Tone(0f, 1.1f, 300f, 1200f, Waveform.Triangle, 0.3f, 0.05f, 0.8f, 9f, 0.03f);
        // The notes 81, 88, 93, 100 and 105 are alternating A and E, with no third to make the
        // chord major or minor.
        return s.Arpeggio(0.1f, Instrument.Celesta, 0.07f, 0.25f, 0.25f, 81, 88, 93, 100, 105).Room(0.4f, 0.7f).Finish(0.7f);
    }

    public static float[] DimensionalRift(int v, uint seed)
    {
        var s = new Sfx(1.8f, seed).Swell(0f, 1.4f, 0.8f, FilterKind.BandPass, 200f, 3000f, 0.6f, 4f);
        // The saws are slightly out of tune, 110 against 111 at the start and 440 against 445 at
        // the end, so their beating quickens from about one to five per second.
        s.Tone(0f, 1.3f, 110f, 440f, Waveform.Saw, 0.25f, 0.4f, 0.9f, 0.5f, 0.02f)
            .Tone(0f, 1.3f, 111f, 445f, Waveform.Saw, 0.25f, 0.4f, 0.9f, 0.7f, 0.02f)
            .Filter(FilterKind.LowPass, 3500f);
        return s.Note(0.9f, Instrument.Bell, 76, 0.6f, 0.3f).Room(0.45f, 0.8f).Finish(0.8f);
    }

    public static float[] PowerUpHeartNova(int v, uint seed)
    {
        var s = new Sfx(2.2f, seed)
            .Tone(0f, 0.7f, 90f, 35f, Waveform.Sine, 1f, 0.002f, 0.3f)
            .Noise(0f, 1.2f, 0.6f, FilterKind.LowPass, 4000f, 300f, 0.8f, 0.001f, 0.35f);
        // A C major chord, C E G C, struck at one moment; each note gets only 0.2 because the four
        // add up.
        foreach (float m in new float[] { 72, 76, 79, 84 })
        {
            s.Note(0.05f, Instrument.Bell, m, 1.2f, 0.2f);
        }

        return s.Drive(1.3f).Room(0.35f, 0.8f).Finish(0.88f);
    }
}

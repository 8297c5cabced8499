/*
 * Renders short effects as mono float samples, each built by layering tones, noise, swells and
 * notes on a fresh Sfx and closing with Finish, which yields the array. Most methods have the
 * (variation, seed) shape that ClipRecipe.Mono takes; ChestBreak needs two more values, so a
 * recipe has to supply them through a lambda. The variation number v shifts pitches by fixed
 * amounts, while random scatter is drawn from the Sfx made with the seed. The methods share no
 * state, so they can be called in any order.
 */
namespace Aerowyn.Game.Sound;

/// <summary>What the course makes: royals, chests, towers, weather and the skills' projectiles.</summary>
internal static class CourseSounds
{
    /// <summary>A royal gobbled up: a startled little squeak swallowed by a gulp, pitched differently each time.</summary>
    public static float[] RoyalEaten(int v, uint seed)
    {
        // Scales both tones together, so the sound moves in pitch without changing its shape: v =
        // 2 gives 1.18, and the first tone's 1200 and 1800 become 1416 and 2124.
        float up = 1f + (v * 0.09f);
        return new Sfx(0.35f, seed)
            .Tone(0f, 0.09f, 1200f * up, 1800f * up, Waveform.Triangle, 0.45f, 0.003f, 0.05f, 30f, 0.03f)
            .Tone(0.07f, 0.16f, 300f * up, 700f * up, Waveform.Sine, 0.7f, 0.004f, 0.07f)
            .Filter(FilterKind.LowPass, 5000f)
            .Room(0.1f)
            .Finish(0.5f);
    }

    /// <summary>
    /// The two steps per variation, 120 and 200, are in the same 3:5 ratio as 900 and 1500, so the
    /// slide covers the same interval at any v: v = 2 gives 1140 to 1900.
    /// </summary>
    public static float[] RoyalSqueak(int v, uint seed) => new Sfx(0.25f, seed)
        .Tone(0f, 0.14f, 900f + (v * 120f), 1500f + (v * 200f), Waveform.Triangle, 0.6f, 0.005f, 0.08f, 25f, 0.04f)
        .Filter(FilterKind.LowPass, 4000f)
        .Finish(0.5f);

    /// <summary>
    /// Only the starting pitches move with v. The slide narrows as v grows and is flat at v = 5,
    /// where 2200 + 1000 meets 3200; beyond that it would turn downward.
    /// </summary>
    public static float[] RoyalChirp(int v, uint seed) => new Sfx(0.3f, seed)
        .Tone(0f, 0.06f, 2200f + (v * 200f), 3200f, Waveform.Sine, 0.6f, 0.002f, 0.04f)
        .Tone(0.08f, 0.08f, 2600f + (v * 200f), 3600f, Waveform.Sine, 0.55f, 0.002f, 0.05f)
        .Finish(0.45f);

    public static float[] RoyalCroak(int v, uint seed) => new Sfx(0.35f, seed)
        .Tone(0f, 0.25f, 160f + (v * 20f), 120f, Waveform.Saw, 0.6f, 0.01f, 0.12f, 38f, 0.12f)
        .Filter(FilterKind.BandPass, 700f, 1.5f)
        .Finish(0.5f);

    /// <summary>
    /// At v = 0 the first beep holds 1320 throughout; a higher v starts it above that and lets it
    /// fall. The second beep falls at any v from 0 up.
    /// </summary>
    public static float[] RoyalBleep(int v, uint seed) => new Sfx(0.3f, seed)
        .Tone(0f, 0.07f, 1320f + (v * 110f), 1320f, Waveform.Square, 0.3f, 0.002f, 1f)
        .Tone(0.08f, 0.1f, 880f + (v * 110f), 660f, Waveform.Square, 0.3f, 0.002f, 1f)
        .Filter(FilterKind.LowPass, 3000f)
        .Finish(0.42f);

    public static float[] RoyalGulp(int v, uint seed) => new Sfx(0.3f, seed)
        .Tone(0f, 0.18f, 260f + (v * 30f), 620f, Waveform.Sine, 0.8f, 0.004f, 0.08f)
        .Tone(0.03f, 0.1f, 520f, 1000f, Waveform.Sine, 0.3f, 0.004f, 0.05f)
        .Finish(0.5f);

    /// <summary>
    /// The second saw lies a fifth above the first, 495 against 330 and 450 against 300. Its step
    /// of 37 is close to 1.5 times 25, so the interval nearly holds as v rises.
    /// </summary>
    public static float[] RoyalHonk(int v, uint seed) => new Sfx(0.35f, seed)
        .Tone(0f, 0.22f, 330f + (v * 25f), 300f, Waveform.Saw, 0.5f, 0.01f, 0.2f)
        .Tone(0f, 0.22f, 495f + (v * 37f), 450f, Waveform.Saw, 0.25f, 0.01f, 0.2f)
        .Filter(FilterKind.LowPass, 1800f)
        .Finish(0.45f);

    /// <summary>Splintering wood: a knock, then a scatter of cracks. <paramref name="metal"/> rings like iron or gold instead.</summary>
    public static float[] ChestBreak(int v, uint seed, float metal, float sparkle)
    {
        // Kept in a variable because the later layers are added by a loop and by conditions. Their
        // return values are dropped, so this relies on each call changing s itself.
        var s = new Sfx(1.1f, seed)
            .Tone(0f, 0.12f, 160f, 90f, Waveform.Sine, 0.8f, 0.001f, 0.05f)
            .Noise(0f, 0.06f, 0.8f, FilterKind.BandPass, 1800f, 900f, 1.2f, 0.0005f, 0.02f);
        for (int i = 0; i < 7; i++)
        {
            // Each pass makes three random draws, evaluated left to right: start, level,
            // frequency. Reordering them or changing the count gives different cracks for the same
            // seed.
            s.Noise(s.Random(0.01f, 0.2f), 0.03f, s.Random(0.2f, 0.5f), FilterKind.BandPass, s.Random(1200f, 3500f), 1000f, 2f, 0.0005f, 0.01f);
        }

        if (metal > 0f)
        {
            // The two bell notes are twelve semitones apart, an octave, and climb three semitones
            // per variation. A metal of 0.5 gives them levels of 0.3 and 0.175.
            s.Note(0f, Instrument.Bell, 55 + (v * 3), 0.5f, metal * 0.6f).Note(0.01f, Instrument.Bell, 67 + (v * 3), 0.4f, metal * 0.35f);
        }

        // Independent of metal, so a chest may ring, sparkle, do both or do neither; zero leaves
        // the layer out.
        if (sparkle > 0f)
        {
            s.Arpeggio(0.05f, Instrument.Celesta, 0.04f, 0.2f, sparkle * 0.35f, 96, 100, 103, 108);
        }

        return s.Room(0.15f).Finish(0.72f);
    }

    /// <summary>
    /// Nothing here depends on v, so only the seed can make one take differ from another.
    /// </summary>
    public static float[] TowerDemolition(int v, uint seed)
    {
        var s = new Sfx(1.3f, seed)
            .Tone(0f, 0.35f, 110f, 40f, Waveform.Sine, 0.9f, 0.002f, 0.15f)
            .Noise(0f, 1.1f, 0.7f, FilterKind.LowPass, 2000f, 250f, 0.8f, 0.003f, 0.35f);
        for (int i = 0; i < 12; i++)
        {
            // The latest crack starts near 0.9 s and lasts 0.03 s, well inside the 1.3 s buffer.
            // Raising the start range calls for a longer Sfx.
            s.Noise(s.Random(0.05f, 0.9f), 0.03f, s.Random(0.15f, 0.4f), FilterKind.BandPass, s.Random(800f, 2500f), 700f, 1.5f, 0.0005f, 0.012f);
        }

        return s.Drive(1.4f).Room(0.2f).Finish(0.82f);
    }

    public static float[] Blizzard(int v, uint seed)
    {
        // Gusts of wind rising and falling over several seconds, with a whistle riding on top.
        // As long as a storm: it swells in with the snow and dies away with it.
        var s = new Sfx(12f, seed)
            .Swell(0f, 12f, 0.7f, FilterKind.BandPass, 350f, 700f, 0.3f, 1.2f)
            .Swell(1.5f, 6f, 0.45f, FilterKind.BandPass, 900f, 1500f, 0.5f, 6f)
            .Swell(5f, 6f, 0.35f, FilterKind.BandPass, 1400f, 1000f, 0.4f, 8f);
        // The three swells overlap: the first spans all 12 s, the second 1.5 to 7.5 s and the
        // third 5 to 11 s, so the last second is left to the base wind.
        return s.Finish(0.6f);
    }

    public static float[] ProjectileLaunch(int v, uint seed) => new Sfx(0.3f, seed)
        .Tone(0f, 0.2f, 500f + (v * 60f), 1400f, Waveform.Triangle, 0.5f, 0.002f, 0.1f)
        .Swell(0f, 0.2f, 0.3f, FilterKind.BandPass, 1500f, 3500f, 0.2f, 1f)
        .Finish(0.5f);

    public static float[] ProjectileHit(int v, uint seed) => new Sfx(0.4f, seed)
        .Tone(0f, 0.2f, 220f + (v * 30f), 70f, Waveform.Sine, 0.8f, 0.001f, 0.07f)
        .Noise(0f, 0.2f, 0.6f, FilterKind.LowPass, 3000f, 500f, 0.8f, 0.0005f, 0.06f)
        .Drive(1.3f)
        .Finish(0.62f);

    /// <summary>
    /// Rises from 600 to 2400, two octaves, where LaserHit falls from 1800 to 300.
    /// </summary>
    public static float[] LaserCharge(int v, uint seed) => new Sfx(0.5f, seed)
        .Tone(0f, 0.4f, 600f, 2400f, Waveform.Saw, 0.3f, 0.02f, 0.3f, 40f, 0.02f)
        .Filter(FilterKind.LowPass, 5000f)
        .Room(0.2f)
        .Finish(0.5f);

    public static float[] LaserHit(int v, uint seed) => new Sfx(0.4f, seed)
        .Tone(0f, 0.25f, 1800f, 300f, Waveform.Square, 0.3f, 0.001f, 0.1f)
        .Noise(0f, 0.1f, 0.4f, FilterKind.HighPass, 3000f, 2000f, 0.7f, 0.0005f, 0.04f)
        .Filter(FilterKind.LowPass, 6000f)
        .Finish(0.55f);

    /// <summary>
    /// Two ticks 0.06 s apart, each 0.05 s long, which leaves a 10 ms gap that keeps them distinct.
    /// Both shift by 400 per variation.
    /// </summary>
    public static float[] SpiderSpawn(int v, uint seed) => new Sfx(0.2f, seed)
        .Noise(0f, 0.05f, 0.5f, FilterKind.BandPass, 3000f + (v * 400f), 4500f, 3f, 0.001f, 0.015f)
        .Noise(0.06f, 0.05f, 0.4f, FilterKind.BandPass, 3500f + (v * 400f), 5000f, 3f, 0.001f, 0.015f)
        .Finish(0.4f);

    public static float[] SpiderBite(int v, uint seed) => new Sfx(0.25f, seed)
        .Noise(0f, 0.04f, 0.7f, FilterKind.BandPass, 2500f, 1500f, 2f, 0.0005f, 0.012f)
        .Tone(0f, 0.08f, 400f, 200f, Waveform.Triangle, 0.4f, 0.001f, 0.03f)
        .Finish(0.5f);

    public static float[] IceLanceCast(int v, uint seed) => new Sfx(0.6f, seed)
        .Swell(0f, 0.35f, 0.4f, FilterKind.HighPass, 3000f, 8000f, 0.3f, 1f)
        .Note(0f, Instrument.Celesta, 96 + (v * 2), 0.3f, 0.5f)
        .Room(0.3f)
        .Finish(0.52f);

    public static float[] IceShatter(int v, uint seed)
    {
        var s = new Sfx(0.7f, seed).Noise(0f, 0.08f, 0.5f, FilterKind.HighPass, 5000f, 3000f, 0.7f, 0.0005f, 0.03f);
        for (int i = 0; i < 6; i++)
        {
            // The random part is a float, so notes fall between the semitones from 100 to 110 and
            // the shards do not form a tuned chord.
            s.Note(s.Random(0f, 0.12f), Instrument.Celesta, 100 + s.Random(0f, 10f), 0.2f, 0.25f);
        }

        return s.Room(0.25f).Finish(0.58f);
    }

    public static float[] GiftLaunch(int v, uint seed) => new Sfx(0.5f, seed)
        .Arpeggio(0f, Instrument.Celesta, 0.04f, 0.15f, 0.4f, 88, 91, 96)
        .Tone(0f, 0.15f, 300f, 900f, Waveform.Sine, 0.4f, 0.002f, 0.06f)
        .Room(0.2f)
        .Finish(0.52f);

    public static float[] GiftPop(int v, uint seed) => new Sfx(0.6f, seed)
        .Tone(0f, 0.05f, 800f, 300f, Waveform.Sine, 0.7f, 0.0005f, 0.02f)
        .Noise(0f, 0.05f, 0.4f, FilterKind.HighPass, 2000f, 4000f, 0.7f, 0.0005f, 0.02f)
        .Arpeggio(0.03f, Instrument.Bell, 0.05f, 0.2f, 0.3f, 91, 96)
        .Room(0.2f)
        .Finish(0.6f);

    /// <summary>
    /// Three steps placed end to end, each starting 1.5 times higher than the one before (200, 300,
    /// 450) and each sliding up an octave.
    /// </summary>
    public static float[] RobotSpawn(int v, uint seed) => new Sfx(0.5f, seed)
        .Tone(0f, 0.12f, 200f, 400f, Waveform.Square, 0.3f, 0.002f, 1f)
        .Tone(0.12f, 0.12f, 300f, 600f, Waveform.Square, 0.3f, 0.002f, 1f)
        .Tone(0.24f, 0.15f, 450f, 900f, Waveform.Square, 0.3f, 0.002f, 1f)
        .Filter(FilterKind.LowPass, 2500f)
        .Finish(0.45f);

    public static float[] RobotExplode(int v, uint seed) => new Sfx(0.8f, seed)
        .Noise(0f, 0.6f, 0.9f, FilterKind.LowPass, 3500f, 200f, 0.9f, 0.0005f, 0.18f)
        .Tone(0f, 0.3f, 140f, 40f, Waveform.Sine, 0.8f, 0.001f, 0.12f)
        .Drive(1.6f)
        .Finish(0.75f);

    /// <summary>
    /// Only the start of the fall moves with v, by 150 a step; it ends at 900 in every variation.
    /// </summary>
    public static float[] StingerHit(int v, uint seed) => new Sfx(0.2f, seed)
        .Tone(0f, 0.1f, 1800f + (v * 150f), 900f, Waveform.Triangle, 0.5f, 0.0005f, 0.03f)
        .Noise(0f, 0.03f, 0.4f, FilterKind.HighPass, 4000f, 4000f, 0.7f, 0.0005f, 0.008f)
        .Finish(0.48f);
}

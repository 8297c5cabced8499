namespace Aerowyn.Game.Sound;

/// <summary>
/// The pieces: one per world (each its own tempo, key and band), the power-up rush and the store.
/// All are sixteen bars; world 0's runs past 26 s because its music may start there.
/// </summary>
internal static class MusicLibrary
{
    const string Four = "x...x...x...x...";
    const string Half = "x.......x.......";
    const string Backbeat = "....x.......x...";
    const string Eighths = "x.x.x.x.x.x.x.x.";
    const string Offbeats = "..x...x...x...x.";
    const string None = "................";

    public static MusicStyle World(int id) => id switch
    {
        // Mountains: bright D major, flute over a rolling pluck.
        0 => new(108, 50, Scales.Major, [0, 4, 5, 3], [5, 3, 0, 4], Instrument.Flute, Instrument.Pad, "x...............", Instrument.Pluck, 2, Instrument.Bass, "R.....R.F...R...", "x.....x...x.....", Backbeat, Eighths),

        // Pipes: bouncy C, a chip lead and a springy bass.
        1 => new(128, 48, Scales.Mixolydian, [0, 3, 6, 0], [3, 4, 6, 4], Instrument.ChipLead, Instrument.ElectricPiano, "x..x..x...x..x..", null, 4, Instrument.SynthBass, "R..RO..RF..RO.R.", Four, Backbeat, Offbeats, LeadDensity: 0.75f),

        // Road: G dorian groove with marimba and electric piano.
        2 => new(116, 55, Scales.Dorian, [0, 3, 0, 4], [5, 3, 6, 4], Instrument.Marimba, Instrument.ElectricPiano, "x.....x.....x...", Instrument.Marimba, 2, Instrument.Bass, "R..R..F.R..O..F.", "x.....x.x.......", Backbeat, Eighths, Sevenths: true),

        // Desert: D hijaz, plucked strings and hand drums.
        3 => new(98, 50, Scales.PhrygianDominant, [0, 1, 0, 6], [3, 1, 6, 0], Instrument.Pluck, Instrument.WarmPad, "x...............", Instrument.Pluck, 4, Instrument.Bass, "R.....R...F.....", "x.....x...x.....", "....x..x....x...", "x..x..x.x..x..x.", Instrument.HandDrum, Instrument.Shaker, Room: 0.35f),

        // Mines: E minor, ringing bells in a dark hall.
        4 => new(94, 52, Scales.Minor, [0, 5, 2, 6], [3, 5, 0, 4], Instrument.Bell, Instrument.WarmPad, "x...............", Instrument.Marimba, 4, Instrument.Bass, "R.......R...F...", Half, Backbeat, Offbeats, Room: 0.4f, LeadDensity: 0.45f),

        // Reef: F lydian, slow and floating.
        5 => new(84, 53, Scales.Lydian, [0, 1, 0, 4], [3, 1, 5, 4], Instrument.ElectricPiano, Instrument.Pad, "x...............", Instrument.Celesta, 4, Instrument.Bass, "R.......F.......", Half, None, "x...x...x...x...", Instrument.Snare, Instrument.Shaker, Room: 0.45f, Sevenths: true, LeadDensity: 0.45f),

        // Valley: A major, airy flute on the wind.
        6 => new(120, 57, Scales.Major, [0, 3, 5, 4], [3, 4, 5, 0], Instrument.Flute, Instrument.Pad, "x.......x.......", Instrument.Celesta, 2, Instrument.Bass, "R...R...F...R...", Four, Backbeat, "x.x.x.x.x.x.x.x.", Instrument.Clap, Room: 0.3f),

        // Islands: B-flat steel drums.
        7 => new(124, 46, Scales.Major, [0, 4, 5, 3], [1, 4, 0, 0], Instrument.SteelDrum, Instrument.Marimba, "..x...x...x...x.", null, 4, Instrument.Bass, "R..R..R.F..F..O.", "x.....x.x.......", Backbeat, Eighths, Instrument.Clap, Instrument.Shaker),

        // Ember Caldera: C minor drive.
        8 => new(112, 48, Scales.Minor, [0, 5, 6, 4], [5, 6, 0, 4], Instrument.ChipLead, Instrument.Pad, "x.......x.......", Instrument.Pluck, 2, Instrument.SynthBass, "R.R.R.R.R.R.F.F.", Four, Backbeat, Offbeats),

        // Mushroom Hollow: E-flat, cheerful and quick.
        9 => new(132, 51, Scales.Major, [0, 5, 3, 4], [3, 4, 0, 5], Instrument.Marimba, Instrument.ElectricPiano, "x...x...x...x...", Instrument.Celesta, 4, Instrument.Bass, "R...F...R...F...", Four, Backbeat, Eighths, LeadDensity: 0.7f),

        // Crystal Spires: B dorian, mysterious, ringing bells.
        10 => new(102, 47, Scales.Dorian, [0, 6, 5, 6], [3, 2, 6, 4], Instrument.Flute, Instrument.WarmPad, "x...............", Instrument.Bell, 4, Instrument.Bass, "R.....R.....F...", "x.........x.....", Backbeat, Offbeats, Instrument.HandDrum, Instrument.Shaker, Room: 0.4f, Sevenths: true),

        // Starlit Void (space): C-sharp lydian arpeggios, no drums but a pulse.
        11 => new(90, 49, Scales.Lydian, [0, 1, 5, 4], [3, 1, 0, 4], Instrument.Bell, Instrument.Pad, "x...............", Instrument.Pluck, 1, Instrument.SynthBass, "R.......R.......", Half, None, None, Room: 0.55f, Sevenths: true, LeadDensity: 0.4f),

        // Moonwood: F-sharp minor, spooky celesta.
        12 => new(110, 54, Scales.Minor, [0, 5, 3, 4], [0, 6, 5, 4], Instrument.Celesta, Instrument.WarmPad, "x.......x.......", Instrument.Marimba, 2, Instrument.Bass, "R..R....F..F....", Half, Backbeat, Offbeats, Room: 0.45f),

        // Frostfang Peaks (blizzard): A minor bells and sleigh shaker.
        _ => new(92, 57, Scales.Minor, [0, 5, 2, 6], [5, 3, 4, 0], Instrument.Celesta, Instrument.Pad, "x...............", Instrument.Bell, 4, Instrument.Bass, "R.......F.......", Half, Backbeat, Eighths, Instrument.Snare, Instrument.Shaker, Room: 0.45f),
    };

    /// <summary>The power-up rush: fast E major with driving sixteenth arpeggios.</summary>
    public static MusicStyle PowerUp { get; } = new(150, 52, Scales.Major, [0, 5, 3, 4], [0, 5, 3, 4], Instrument.ChipLead, Instrument.Pad, "x.......x.......", Instrument.Pluck, 1, Instrument.SynthBass, "R.RRR.RRR.RRF.FF", Four, Backbeat, Eighths, LeadDensity: 0.8f);

    /// <summary>The store: laid-back F major sevenths on electric piano.</summary>
    public static MusicStyle Store { get; } = new(96, 53, Scales.Major, [1, 4, 0, 5], [3, 2, 1, 4], Instrument.ElectricPiano, Instrument.ElectricPiano, "x.....x.....x...", null, 4, Instrument.Bass, "R...R.F.R...O.F.", "x.......x.x.....", Backbeat, "x.xxx.xxx.xxx.xx", Instrument.Clap, Instrument.HiHat, Room: 0.3f, Sevenths: true);
}

namespace Aerowyn.Game.Sound;

/// <summary>The voices the music and effects are played on.</summary>
internal enum Instrument
{
    Pad,
    WarmPad,
    Bass,
    SynthBass,
    Pluck,
    ElectricPiano,
    Bell,
    Celesta,
    Marimba,
    SteelDrum,
    Flute,
    ChipLead,
    Kick,
    Snare,
    HiHat,
    Shaker,
    HandDrum,
    Clap,
}

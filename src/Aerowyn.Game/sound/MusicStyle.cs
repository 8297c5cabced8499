namespace Aerowyn.Game.Sound;

/// <summary>
/// How one piece goes: tempo, key and mode, the chord progressions of its A and B sections
/// (scale degrees, one chord a bar), its instruments and its grooves (16 steps a bar; 'x' a hit,
/// 'R'/'F'/'O' the bass's root, fifth and octave).
/// </summary>
internal sealed record MusicStyle(
    float Tempo,
    int Root,
    int[] Scale,
    int[] ProgressionA,
    int[] ProgressionB,
    Instrument Lead,
    Instrument Chords,
    string ChordRhythm,
    Instrument? Arp,
    int ArpStepsPerNote,
    Instrument BassVoice,
    string Bass,
    string Kick,
    string Snare,
    string Hat,
    Instrument SnareVoice = Instrument.Snare,
    Instrument HatVoice = Instrument.HiHat,
    float Room = 0.25f,
    bool Sevenths = false,
    float LeadDensity = 0.6f,
    int Bars = 16)
{
    public float BeatSeconds => 60f / Tempo;

    public float BarSeconds => BeatSeconds * 4f;

    public float Length => BarSeconds * Bars;
}

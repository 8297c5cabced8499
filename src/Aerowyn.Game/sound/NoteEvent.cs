namespace Aerowyn.Game.Sound;

/// <summary>One note of a piece: what plays, when, how long, how loud and where (−1 left .. 1 right).</summary>
internal readonly record struct NoteEvent(Instrument Instrument, int Midi, float Start, float Length, float Velocity, float Pan);

/*
 * Selects the wave shape on which a synthesised tone is built.
 */
namespace Aerowyn.Game.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/*
 * Names the part of the spectrum that a filter lets through.
 */
namespace Aerowyn.Game.Sound;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

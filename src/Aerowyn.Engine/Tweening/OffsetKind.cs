/*
 * Tells OffsetTween whether to build random shake or alternating punch offsets.
 */
namespace Aerowyn.Engine.Tweening;

internal enum OffsetKind
{
    Shake,
    Punch,
}

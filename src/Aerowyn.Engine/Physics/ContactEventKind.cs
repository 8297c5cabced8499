/*
 * Tells solid contacts from trigger overlaps, with a start and an end for both.
 */
namespace Aerowyn.Engine.Physics;

internal enum ContactEventKind
{
    ContactBegin,
    ContactEnd,
    TriggerEnter,
    TriggerExit,
}

/*
 * Selects how SequenceRunner decides that a yielded Wait is over.
 */
namespace Aerowyn.Engine.Time;

public enum WaitKind
{
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
}

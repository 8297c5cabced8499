namespace Aerowyn.Engine.Physics;

/// <summary>What a sweep along a mover's path found: a touch, none up to the end, or no answer in time.</summary>
internal enum SweepResult
{
    Touch,
    Clear,
    Undecided,
}

using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>The gap between two colliders and the nearest point of each (equal when they overlap).</summary>
public readonly record struct ColliderDistance(float Value, Vector2 PointA, Vector2 PointB)
{
    public bool IsOverlapping => Value <= 0f;
}

using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>Where a segment first meets a collider: the point, the surface normal and the fraction of the way.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Fraction);

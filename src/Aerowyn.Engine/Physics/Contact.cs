using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// The start of a touch between two solid colliders, as seen from <see cref="Collider"/>:
/// the first contact point in world space and the normal pointing from it towards <see cref="Other"/>.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector2 Point, Vector2 Normal);

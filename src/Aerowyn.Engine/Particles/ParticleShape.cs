using System.Numerics;

namespace Aerowyn.Engine.Particles;

/// <summary>
/// Where particles start and which way they go, in the system's local space. The axis is local +y
/// turned by <see cref="Rotation"/> degrees counter-clockwise.
/// </summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Radius = 0.5f, float Angle = 25f, Vector2 BoxSize = default, float Rotation = 0f, bool FromEdge = false)
{
    public static ParticleShape Point => new(ParticleShapeKind.Point, 0);

    public static ParticleShape Circle(float radius, bool fromEdge = false) => new(ParticleShapeKind.Circle, radius, FromEdge: fromEdge);

    public static ParticleShape Cone(float angle, float radius = 0f, float rotation = 0f) => new(ParticleShapeKind.Cone, radius, angle, Rotation: rotation);

    public static ParticleShape Box(Vector2 size, float rotation = 0f) => new(ParticleShapeKind.Box, BoxSize: size, Rotation: rotation);
}

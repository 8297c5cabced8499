using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Particles;

/// <summary>A particle touching a collider: the collider's object, the world point of contact and the particle's world velocity.</summary>
public readonly record struct ParticleCollision(GameObject Target, Vector2 Point, Vector2 Normal, Vector2 Velocity);

using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Particles;

/// <summary>What a collision query found: the collider's object, the point where the path enters it and the surface normal there.</summary>
public readonly record struct ParticleHit(GameObject Target, Vector2 Point, Vector2 Normal);

using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Particles;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public ColorF StartColor;
    public ColorF Color;

    /// <summary>The last object it touched, so a particle passing through reports each object once.</summary>
    public GameObject? LastHit;

    public readonly float NormalizedAge => Lifetime <= 0 ? 1 : Age / Lifetime;
}

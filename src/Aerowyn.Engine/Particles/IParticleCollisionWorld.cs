using System.Numerics;

namespace Aerowyn.Engine.Particles;

/// <summary>
/// The collision queries particles need, answered by the physics layer (registered in the
/// runtime's services). Optional service: with no physics world particles collide with nothing.
/// Implementations must not allocate: it runs for every colliding particle
/// every frame.
/// </summary>
public interface IParticleCollisionWorld
{
    /// <summary>
    /// The first enabled collider tagged with one of <paramref name="tags"/> that the segment from
    /// <paramref name="from"/> to <paramref name="to"/> (world units) enters, and where.
    /// </summary>
    bool CastSegment(Vector2 from, Vector2 to, string[] tags, out ParticleHit hit);
}

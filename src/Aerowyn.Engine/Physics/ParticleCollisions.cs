/*
 * Runs a tag-filtered world raycast for particles and repacks a hit as game object, point and
 * normal, dropping the fraction; a miss gives false and a default hit.
 */
using System.Numerics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Engine.Physics;

/// <summary>Answers the particle systems' collision queries from the physics world.</summary>
internal sealed class ParticleCollisions(PhysicsWorld world) : IParticleCollisionWorld
{
    public bool CastSegment(Vector2 from, Vector2 to, string[] tags, out ParticleHit hit)
    {
        if (world.Raycast(from, to, new ColliderFilter { Tags = tags }, out var found))
        {
            hit = new ParticleHit(found.Collider.GameObject, found.Point, found.Normal);
            return true;
        }

        hit = default;
        return false;
    }
}

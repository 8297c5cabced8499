/*
 * Answers segment casts against a list of vertical lines, so particle collision can be tested
 * without real colliders. Walls are added first, and each cast tries them from nearest to farthest
 * and returns the first that passes.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>Tagged vertical walls (x = const) standing in for the physics layer.</summary>
internal sealed class FakeCollisionWorld : IParticleCollisionWorld
{
    readonly List<(GameObject Target, float X, string Tag)> walls = [];

    public int Queries { get; private set; }

    public void AddWall(GameObject target, float x, string tag) => walls.Add((target, x, tag));

    public bool CastSegment(Vector2 from, Vector2 to, string[] tags, out ParticleHit hit)
    {
        Queries++;
        foreach (var (target, x, tag) in walls.OrderBy(w => MathF.Abs(w.X - from.X)))
        {
            if (!tags.Contains(tag) || !target.ActiveInHierarchy)
            {
                continue;
            }

            float lo = MathF.Min(from.X, to.X), hi = MathF.Max(from.X, to.X);
            // The hi > lo test rejects a segment with no X travel, which would divide by zero
            // below. From x 0 to 4, a wall at 1 gives t = 0.25 and the normal (-1, 0), against the
            // travel.
            if (x >= lo && x <= hi && hi > lo)
            {
                float t = (x - from.X) / (to.X - from.X);
                hit = new ParticleHit(target, Vector2.Lerp(from, to, t), new Vector2(-MathF.Sign(to.X - from.X), 0));
                return true;
            }
        }

        hit = default;
        return false;
    }
}

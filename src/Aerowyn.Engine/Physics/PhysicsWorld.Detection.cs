/*
 * Finds the contacts of one detecting collider at a time. Step calls Detect after syncing
 * transforms and rebuilding the detector layer mask. Detect puts the mover, its travel and its
 * search box in fields, because the tree callback DetectCandidate receives only a proxy id.
 * Candidates that pass the cheap tests go to FindTouch, and a touch is recorded in the pairs and
 * may queue a begin.
 */
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>Contact detection: what each detector overlaps now or touched on its way here.</summary>
public sealed partial class PhysicsWorld
{
    void Detect(Collider d)
    {
        var position = d.PosePosition;
        var travel = position - d.SweepFrom;
        // Advanced before the shape check, so a collider that regains its shape later does not
        // sweep from an old position.
        d.SweepFrom = position;
        if (!d.HasShape)
        {
            return;
        }

        var box = d.Bounds;
        float extent = MathF.Min(box.Width, box.Height);
        float distance = travel.Length();
        // Short moves are tested in place: a 1 by 2 box sweeps only beyond 0.25.
        bool sweep = distance > extent * 0.25f && distance <= MaxSweepDistance;
        if (sweep)
        {
            var from = new AABB(box.LowerBound - travel.ToAether(), box.UpperBound - travel.ToAether());
            // Joining the start box to the end box makes the tree propose whatever lies along the
            // path.
            box.Combine(ref from);
        }

        detector = d;
        detectorTravel = sweep ? travel : Vector2.Zero;
        detectorBox = box;
        searched = foundTree;
        foundTree.Query(detectCallback, ref box);
        // The second tree is searched only if this layer meets a layer that some detector uses.
        if ((Matrix.Row(d.Layer) & detectorLayers) != 0)
        {
            searched = detectorTree;
            detectorTree.Query(detectCallback, ref box);
        }

        detector = null;
    }

    bool DetectCandidate(int proxyId)
    {
        var d = detector!;
        var other = searched.GetUserData(proxyId);
        // The trees may file widened boxes, so the current bounds are tested again here.
        if (ReferenceEquals(other, d) || !Matrix.Collides(d.Layer, other.Layer) || !other.HasShape || !AABB.TestOverlap(ref detectorBox, ref other.Bounds))
        {
            return true;
        }

        long key = ContactPairs.KeyOf(d, other);
        // Two detectors can each propose the other, so a pair already seen this step is skipped.
        if (other.DetectsContacts && pairs.SeenInStep(key, step))
        {
            return true;
        }

        // The order matters: Touch runs only for a real contact, and its result decides whether a
        // begin is queued.
        if (FindTouch(d, other, out var point, out var normal) && pairs.Touch(key, d, other, step))
        {
            dispatcher.QueueBegin(key, d, other, d.IsTrigger || other.IsTrigger, point, normal);
        }

        return true;
    }

    bool FindTouch(Collider d, Collider other, out Vector2 point, out Vector2 normal)
    {
        var dp = d.Pieces;
        var op = other.Pieces;
        bool sweep = detectorTravel != Vector2.Zero;
        for (int i = 0; i < d.PieceCount; i++)
        {
            for (int j = 0; j < other.PieceCount; j++)
            {
                // A swept mover is met where it first touched on its way here, which also
                // catches a thin shape it passed between two steps.
                AetherTransform at = d.Pose;
                // Clear skips the pair, while Touch and Undecided both go on to Collide, using the
                // pose copy that Sweep received by reference.
                var found = sweep ? Narrowphase.Sweep(dp[i], ref at, detectorTravel, op[j], ref other.Pose) : SweepResult.Undecided;
                if (found != SweepResult.Clear && Narrowphase.Collide(dp[i], ref at, op[j], ref other.Pose, out point, out normal))
                {
                    return true;
                }
            }
        }

        point = default;
        normal = default;
        return false;
    }
}

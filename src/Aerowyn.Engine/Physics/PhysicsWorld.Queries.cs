/*
 * Runs the overlap and ray queries through callbacks that take their input from fields of the
 * world. Each public query checks its numbers, fills those fields, searches foundTree and then
 * detectorTree, and reads the outcome back. The trees only propose candidates by their filed
 * boxes; the callbacks apply the filter, refresh the collider and test its actual pieces. Because
 * the fields are shared, one query must finish before another starts on the same world.
 */
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>Area, point and segment queries, over both broad-phase trees.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Adds to <paramref name="results"/> every collider the filter accepts that overlaps the circle; returns how many.</summary>
    public int OverlapCircle(Vector2 centre, float radius, in ColliderFilter filter, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int before = results.Count;
        // The negated comparison also refuses NaN; a radius of zero is allowed and acts as a
        // point.
        if (!(radius >= 0f) || !float.IsFinite(radius) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            return 0;
        }

        queryFilter = filter;
        queryPoint = centre.ToAether();
        queryRadius = radius;
        queryResults = results;
        var box = new AABB(new AetherVector2(centre.X - radius, centre.Y - radius), new AetherVector2(centre.X + radius, centre.Y + radius));
        QueryBoth(circleCallback, ref box);
        // Cleared so the world does not hold on to the caller's list.
        queryResults = null;
        return results.Count - before;
    }

    /// <summary>Every collider with <paramref name="tag"/> that overlaps the circle.</summary>
    public int OverlapCircle(Vector2 centre, float radius, string tag, List<Collider> results) =>
        OverlapCircle(centre, radius, ColliderFilter.WithTag(tag), results);

    /// <summary>
    /// Adds to <paramref name="results"/> every collider the filter accepts that overlaps the box of
    /// <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="degrees"/>; returns how many.
    /// </summary>
    public int OverlapBox(Vector2 centre, Vector2 size, float degrees, in ColliderFilter filter, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int before = results.Count;
        float hx = MathF.Abs(size.X) * 0.5f;
        float hy = MathF.Abs(size.Y) * 0.5f;
        // Unlike a zero radius, a zero side is refused. The product catches sizes whose area
        // overflows: halves of 1e20 each are finite, but their product is not.
        if (!(hx > 0f) || !(hy > 0f) || !float.IsFinite(hx * hy) || !float.IsFinite(degrees) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            return 0;
        }

        // Corners are written in the box's own frame, into the array boxProbe was made from, so no
        // new probe is needed; probeAt supplies the centre and turn.
        boxProbeCorners[0] = new AetherVector2(-hx, -hy);
        boxProbeCorners[1] = new AetherVector2(hx, -hy);
        boxProbeCorners[2] = new AetherVector2(hx, hy);
        boxProbeCorners[3] = new AetherVector2(-hx, hy);
        float radians = degrees * MathF.PI / 180f;
        probeAt = new AetherTransform(centre.ToAether(), radians);
        // Half extents of the upright box around the turned one. For size (4, 2) at 90 degrees, hx
        // is 2 and hy is 1, giving ex 1 and ey 2.
        float ex = (MathF.Abs(MathF.Cos(radians)) * hx) + (MathF.Abs(MathF.Sin(radians)) * hy);
        float ey = (MathF.Abs(MathF.Sin(radians)) * hx) + (MathF.Abs(MathF.Cos(radians)) * hy);
        queryFilter = filter;
        queryResults = results;
        var box = new AABB(new AetherVector2(centre.X - ex, centre.Y - ey), new AetherVector2(centre.X + ex, centre.Y + ey));
        QueryBoth(boxCallback, ref box);
        queryResults = null;
        return results.Count - before;
    }

    /// <summary>A collider the filter accepts that contains <paramref name="point"/>, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, in ColliderFilter filter)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
        {
            return null;
        }

        queryFilter = filter;
        queryPoint = point.ToAether();
        firstFound = null;
        var box = new AABB(queryPoint, queryPoint);
        QueryBoth(pointCallback, ref box);
        var found = firstFound;
        firstFound = null;
        return found;
    }

    /// <summary>The first collider the filter accepts along the segment, and where it is met. Start segments outside the shapes they should hit: one starting inside a shape does not report its way out.</summary>
    public bool Raycast(Vector2 from, Vector2 to, in ColliderFilter filter, out RaycastHit hit)
    {
        hit = default;
        // The limit is on the squared length, so segments shorter than about 1e-6 count as having
        // no direction and miss.
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y) || Vector2.DistanceSquared(from, to) < 1e-12f)
        {
            return false;
        }

        queryFilter = filter;
        rayFound = false;
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1f };
        searched = foundTree;
        foundTree.RayCast(rayCallback, ref input);
        // A hit in the first tree shortens the second cast: after a hit at 0.4, detectors are
        // looked for only up to 0.4, so the nearer of the two wins.
        if (rayFound)
        {
            input.MaxFraction = rayHit.Fraction;
        }

        searched = detectorTree;
        detectorTree.RayCast(rayCallback, ref input);
        hit = rayHit;
        // Reset so that a later miss returns a default hit, since RayCandidate writes this field
        // only on a hit.
        rayHit = default;
        return rayFound;
    }

    void QueryBoth(BroadPhaseQueryCallback callback, ref AABB box)
    {
        // Proxy ids belong to one tree, so searched must name the tree being queried before its
        // callback runs. A collider is filed in one tree at a time, so the second pass does not
        // add it twice.
        searched = foundTree;
        foundTree.Query(callback, ref box);
        searched = detectorTree;
        detectorTree.Query(callback, ref box);
    }

    bool CircleCandidate(int proxyId)
    {
        var c = searched.GetUserData(proxyId);
        if (!queryFilter.Accepts(c) || !Fresh(c))
        {
            return true;
        }

        var at = new AetherTransform(queryPoint, 0f);
        var pieces = c.Pieces;
        for (int i = 0; i < c.PieceCount; i++)
        {
            // The circle is treated as its centre plus a distance, so just touching counts.
            // Stopping at the first matching piece adds a collider of several pieces once.
            if (Narrowphase.DistanceToPoint(pieces[i], ref c.Pose, ref at, out _) <= queryRadius)
            {
                queryResults!.Add(c);
                break;
            }
        }

        return true;
    }

    bool BoxCandidate(int proxyId)
    {
        var c = searched.GetUserData(proxyId);
        if (!queryFilter.Accepts(c) || !Fresh(c))
        {
            return true;
        }

        var pieces = c.Pieces;
        for (int i = 0; i < c.PieceCount; i++)
        {
            // Zero distance means the piece touches or overlaps the probe.
            if (Narrowphase.DistanceToProbe(pieces[i], ref c.Pose, boxProbe, ref probeAt) <= 0f)
            {
                queryResults!.Add(c);
                break;
            }
        }

        return true;
    }

    bool PointCandidate(int proxyId)
    {
        // Returning false ends only the current tree's query, so this check also stops the second
        // tree once the first has an answer.
        if (firstFound is not null)
        {
            return false;
        }

        var c = searched.GetUserData(proxyId);
        if (queryFilter.Accepts(c) && Fresh(c) && c.ContainsPoint(queryPoint))
        {
            firstFound = c;
            return false;
        }

        return true;
    }

    float RayCandidate(ref RayCastInput input, int proxyId)
    {
        var c = searched.GetUserData(proxyId);
        if (!queryFilter.Accepts(c) || !Fresh(c))
        {
            // A negative result tells the tree to ignore this proxy and keep the ray's length.
            return -1f;
        }

        float best = input.MaxFraction;
        bool hitHere = false;
        var pieces = c.Pieces;
        for (int i = 0; i < c.PieceCount; i++)
        {
            var clipped = input;
            // Each piece is cast only as far as the best hit so far. With pieces met at 0.6 and
            // then 0.4, rayHit is overwritten and ends at 0.4.
            clipped.MaxFraction = best;
            if (pieces[i].Shape.RayCast(out var output, ref clipped, ref c.Pose, 0) && output.Fraction <= best)
            {
                best = output.Fraction;
                hitHere = true;
                // The fraction is of the whole segment: 0.4 along (0, 0) to (10, 0) is (4, 0).
                var point = input.Point1 + ((input.Point2 - input.Point1) * best);
                rayHit = new RaycastHit(c, point.ToNumerics(), output.Normal.ToNumerics(), best);
            }
        }

        if (!hitHere)
        {
            return -1f;
        }

        rayFound = true;
        // The tree shortens the rest of its cast to this fraction, so later candidates can only
        // replace the hit with one at least as near.
        return best;
    }

    /// <summary>Refreshes a candidate met by a query (its proxy moves at the next sync); false when it has no shape.</summary>
    static bool Fresh(Collider c)
    {
        // This corrects the pose of proposed candidates only. A collider that moved into the area
        // since the last sync may not be proposed until SyncTransforms refiles it.
        c.Refresh();
        return c.HasShape;
    }
}

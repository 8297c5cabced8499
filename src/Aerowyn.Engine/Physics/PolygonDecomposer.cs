/*
 * Prepares an outline for the collision library, which needs convex pieces. Decompose drops bad
 * and repeated points, rejects outlines without area, and returns a small convex outline whole.
 * Anything else is partitioned, with the convex hull standing in when the outline crosses itself
 * or the partition throws. Rejected input gives an empty array and not null.
 */
using Aerowyn.Engine.Diagnostics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>Turns an outline into convex, counter-clockwise parts of at most eight vertices.</summary>
internal static class PolygonDecomposer
{
    /// <summary>
    /// PolygonCollider copies each part into a buffer of eight points, so a longer part would
    /// overrun it.
    /// </summary>
    const int MaxVertices = 8;
    const float MinArea = 1e-6f;

    public static Vector2[][] Decompose(ReadOnlySpan<Vector2> outline, string owner)
    {
        var clean = Clean(outline);
        if (clean.Count < 3 || MathF.Abs(clean.GetSignedArea()) < MinArea)
        {
            // An empty outline is the normal unset state and gives no warning.
            if (outline.Length > 0)
            {
                Log.Warning($"PHYSICS ► The outline of '{owner}' encloses no area; it collides with nothing.");
            }

            return [];
        }

        clean.ForceCounterClockWise();
        // Winding and straight runs are settled first because the convexity test expects
        // counter-clockwise points and fails on collinear edges.
        clean = SimplifyTools.CollinearSimplify(clean, 1e-5f);
        if (clean.Count <= MaxVertices && clean.IsConvex())
        {
            return [ToArray(clean)];
        }

        // The partition needs an outline that does not cross itself; a hull within the limit is
        // already a finished part.
        if (!clean.IsSimple())
        {
            Log.Warning($"PHYSICS ► The outline of '{owner}' crosses itself; its convex hull is used instead.");
            clean = GiftWrap.GetConvexHull(clean);
            if (clean.Count <= MaxVertices)
            {
                return [ToArray(clean)];
            }
        }

        try
        {
            var parts = Triangulate.ConvexPartition(clean, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            var result = new List<Vector2[]>(parts.Count);
            foreach (var part in parts)
            {
                // Splitting can leave straight runs or slivers, so each part is simplified and
                // measured again before it is kept.
                var simple = SimplifyTools.CollinearSimplify(part, 1e-5f);
                if (simple.Count >= 3 && MathF.Abs(simple.GetSignedArea()) >= MinArea)
                {
                    simple.ForceCounterClockWise();
                    result.Add(ToArray(simple));
                }
            }

            return [.. result];
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"PHYSICS ► The outline of '{owner}' could not be split ({e.Message}); its convex hull is used instead.");
            var hull = GiftWrap.GetConvexHull(clean);
            return hull.Count <= MaxVertices ? [ToArray(hull)] : [];
        }
    }

    static Vertices Clean(ReadOnlySpan<Vector2> outline)
    {
        var clean = new Vertices(outline.Length);
        foreach (var p in outline)
        {
            // Points with NaN or infinity are skipped, and the outline closes over the gap.
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                continue;
            }

            var v = p.ToAether();
            // Compares with the last kept point, so neighbours within 1e-6 merge into one.
            if (clean.Count == 0 || (clean[^1] - v).LengthSquared() > 1e-12f)
            {
                clean.Add(v);
            }
        }

        // Removes a repeated closing point: (0,0), (1,0), (1,1), (0,0) becomes three vertices.
        while (clean.Count > 1 && (clean[0] - clean[^1]).LengthSquared() <= 1e-12f)
        {
            clean.RemoveAt(clean.Count - 1);
        }

        return clean;
    }

    static Vector2[] ToArray(Vertices vertices)
    {
        var array = new Vector2[vertices.Count];
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = vertices[i].ToNumerics();
        }

        return array;
    }
}

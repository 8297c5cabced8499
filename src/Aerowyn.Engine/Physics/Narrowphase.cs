using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>Overlap, contact point and distance between two convex pieces at given poses.</summary>
internal static class Narrowphase
{
    /// <summary>Gaps below this count as touching.</summary>
    public const float Touching = 1e-4f;

    static readonly DistanceProxy PointProxy = AetherBridge.MakeProxy([default], 0f);

    // An explicit static constructor makes the point proxy with the first query of any kind (a step's
    // first sweep), not at the first closest-point query of a run, which is a pickup's mid-run.
    static Narrowphase()
    {
    }

    /// <summary>True when the pieces overlap; then a contact point and the normal from A towards B.</summary>
    public static bool Collide(ColliderPiece a, ref Transform xa, ColliderPiece b, ref Transform xb, out Vector2 point, out Vector2 normal)
    {
        // The distance test decides; the contact clipping only places the point.
        float gap = Distance(a, ref xa, b, ref xb, out var pa, out var pb);
        if (gap > Touching)
        {
            point = default;
            normal = default;
            return false;
        }

        var manifold = default(Manifold);
        bool swapped = false;
        if (a.IsCircle && b.IsCircle)
        {
            Collision.CollideCircles(ref manifold, (CircleShape)a.Shape, ref xa, (CircleShape)b.Shape, ref xb);
        }
        else if (b.IsCircle)
        {
            Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)a.Shape, ref xa, (CircleShape)b.Shape, ref xb);
        }
        else if (a.IsCircle)
        {
            Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)b.Shape, ref xb, (CircleShape)a.Shape, ref xa);
            swapped = true;
        }
        else
        {
            Collision.CollidePolygons(ref manifold, (PolygonShape)a.Shape, ref xa, (PolygonShape)b.Shape, ref xb);
        }

        if (manifold.PointCount == 0)
        {
            // A bare touch: the nearest points meet.
            point = (pa + pb) * 0.5f;
            var towards = (xb.p - xa.p).ToNumerics();
            normal = towards.LengthSquared() > 1e-12f ? Vector2.Normalize(towards) : Vector2.UnitX;
        }
        else if (swapped)
        {
            WorldPoint(ref manifold, b.Shape.Radius, ref xb, a.Shape.Radius, ref xa, out point, out normal);
            normal = -normal;
        }
        else
        {
            WorldPoint(ref manifold, a.Shape.Radius, ref xa, b.Shape.Radius, ref xb, out point, out normal);
        }

        return true;
    }

    /// <summary>The gap between the pieces (0 when overlapping) and the nearest point on each.</summary>
    public static float Distance(ColliderPiece a, ref Transform xa, ColliderPiece b, ref Transform xb, out Vector2 onA, out Vector2 onB)
    {
        var input = new DistanceInput { ProxyA = a.Proxy, ProxyB = b.Proxy, TransformA = xa, TransformB = xb, UseRadii = true };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        onA = output.PointA.ToNumerics();
        onB = output.PointB.ToNumerics();
        return output.Distance <= Touching ? 0f : output.Distance;
    }

    /// <summary>The gap from the piece to a query shape placed by <paramref name="at"/> (0 when they overlap).</summary>
    public static float DistanceToProbe(ColliderPiece a, ref Transform xa, in DistanceProxy probe, ref Transform at)
    {
        var input = new DistanceInput { ProxyA = a.Proxy, ProxyB = probe, TransformA = xa, TransformB = at, UseRadii = true };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        return output.Distance <= Touching ? 0f : output.Distance;
    }

    /// <summary>The gap from the piece to the point placed by <paramref name="at"/>, and the nearest point on the piece.</summary>
    public static float DistanceToPoint(ColliderPiece a, ref Transform xa, ref Transform at, out Vector2 onA)
    {
        var input = new DistanceInput { ProxyA = a.Proxy, ProxyB = PointProxy, TransformA = xa, TransformB = at, UseRadii = true };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        onA = output.PointA.ToNumerics();
        return output.Distance <= Touching ? 0f : output.Distance;
    }

    /// <summary>
    /// Moves A back along <paramref name="travel"/> and forward again in safe steps (each no longer
    /// than the current gap) to find the first touch on the way; <paramref name="xa"/> is the end
    /// pose, and on a touch it becomes the pose of that touch.
    /// </summary>
    public static SweepResult Sweep(ColliderPiece a, ref Transform xa, Vector2 travel, ColliderPiece b, ref Transform xb)
    {
        float length = travel.Length();
        if (length <= 0f)
        {
            return SweepResult.Undecided;
        }

        var end = xa.p;
        var back = travel.ToAether();
        float t = 0f;
        for (int iteration = 0; iteration < 32; iteration++)
        {
            var at = new Transform(end - (back * (1f - t)), xa.q);
            float gap = Distance(a, ref at, b, ref xb, out _, out _);
            if (gap <= Touching)
            {
                // Step a hair further in so the contact clipping sees an overlap.
                float nudge = MathF.Min(1f, t + (0.002f / length));
                xa = new Transform(end - (back * (1f - nudge)), xa.q);
                return SweepResult.Touch;
            }

            t += gap / length;
            if (t > 1f)
            {
                return SweepResult.Clear;
            }
        }

        return SweepResult.Undecided;
    }

    /// <summary>The mean contact point of a face manifold; the normal is the reference face's.</summary>
    static AetherVector2 FacePoint(ref Manifold m, float radiusRef, ref Transform xRef, float radiusInc, ref Transform xInc, out AetherVector2 n)
    {
        var localNormal = m.LocalNormal;
        n = Complex.Multiply(ref localNormal, ref xRef.q);
        var plane = Transform.Multiply(m.LocalPoint, ref xRef);
        var sum = AetherVector2.Zero;
        for (int i = 0; i < m.PointCount; i++)
        {
            var clip = Transform.Multiply(m.Points[i].LocalPoint, ref xInc);
            var onRef = clip + (n * (radiusRef - Dot(clip - plane, n)));
            var onInc = clip - (n * radiusInc);
            sum += (onRef + onInc) * 0.5f;
        }

        return sum * (1f / m.PointCount);
    }

    static float Dot(AetherVector2 a, AetherVector2 b) => (a.X * b.X) + (a.Y * b.Y);

    static void WorldPoint(ref Manifold m, float radiusA, ref Transform xa, float radiusB, ref Transform xb, out Vector2 point, out Vector2 normal)
    {
        AetherVector2 n;
        AetherVector2 sum;
        switch (m.Type)
        {
            case ManifoldType.Circles:
            {
                var pa = Transform.Multiply(m.LocalPoint, ref xa);
                var pb = Transform.Multiply(m.Points[0].LocalPoint, ref xb);
                var d = pb - pa;
                n = d.LengthSquared() > 1e-12f ? d * (1f / d.Length()) : new AetherVector2(1, 0);
                var ca = pa + (n * radiusA);
                var cb = pb - (n * radiusB);
                sum = (ca + cb) * 0.5f;
                break;
            }

            case ManifoldType.FaceA:
                sum = FacePoint(ref m, radiusA, ref xa, radiusB, ref xb, out n);
                break;

            default:
                sum = FacePoint(ref m, radiusB, ref xb, radiusA, ref xa, out n);
                n = -n;
                break;
        }

        point = sum.ToNumerics();
        normal = n.ToNumerics();
    }
}

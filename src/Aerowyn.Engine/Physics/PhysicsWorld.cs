using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics.Developer;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// The colliders of one runtime, stepped in <see cref="FramePhase.Physics"/>. Each step: every
/// collider follows its transform; every collider that detects contacts finds what it overlaps
/// now, sweeping its path since the last step so fast movers do not pass through thin shapes; new
/// pairs are queued as starts, vanished pairs as ends; then the queue is delivered. Queries see
/// the poses of the last step (or of <see cref="SyncTransforms"/>) and allocate nothing.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    readonly List<Collider> colliders = [];
    readonly List<Collider> detectors = [];
    // Movers that detect live in their own tree, so that a crowd of them (particles) costs the
    // others nothing: detection looks into it only for layers that meet another detector.
    readonly DynamicTree<Collider> foundTree = new();
    readonly DynamicTree<Collider> detectorTree = new();
    readonly ContactPairs pairs = new();
    readonly ContactDispatcher dispatcher = new();
    readonly BroadPhaseQueryCallback detectCallback;
    readonly BroadPhaseQueryCallback circleCallback;
    readonly BroadPhaseQueryCallback pointCallback;
    readonly BroadPhaseRayCastCallback rayCallback;

    int step;
    uint detectorLayers;
    DynamicTree<Collider> searched;
    Collider? detector;
    Vector2 detectorTravel;
    AABB detectorBox;
    ColliderFilter queryFilter;
    AetherVector2 queryPoint;
    float queryRadius;
    List<Collider>? queryResults;
    Collider? firstFound;
    RaycastHit rayHit;
    bool rayFound;

    internal PhysicsWorld()
    {
        searched = foundTree;
        detectCallback = DetectCandidate;
        circleCallback = CircleCandidate;
        pointCallback = PointCandidate;
        rayCallback = RayCandidate;
    }

    /// <summary>Which layers meet in contacts (queries filter with their own mask).</summary>
    public CollisionMatrix Matrix { get; } = new();

    /// <summary>A mover that jumps further than this in one step was placed, not moved: it is not swept.</summary>
    public float MaxSweepDistance { get; set; } = 5f;

    /// <summary>The developer outline view (developer mode with a window only).</summary>
    public ColliderOutlines? Outlines { get; private set; }

    public int ColliderCount => colliders.Count;

    /// <summary>Pairs overlapping now.</summary>
    public int PairCount => pairs.Count;

    internal IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The world of <paramref name="runtime"/>, made and scheduled on first use.</summary>
    public static PhysicsWorld For(Runtime runtime)
    {
        var world = runtime.Services.TryGet<PhysicsWorld>();
        if (world is not null)
        {
            return world;
        }

        world = new PhysicsWorld();
        runtime.Services.Set(world);
        runtime.AddSystem(FramePhase.Physics, world);
        if (runtime.DeveloperMode && !runtime.IsHeadless)
        {
            world.Outlines = new ColliderOutlines(world);
            runtime.AddRenderPass(world.Outlines);
            runtime.AddSystem(FramePhase.Update, world.Outlines);
        }

        return world;
    }

    void IFrameSystem.Tick(Runtime runtime) => Step();

    /// <summary>One physics step: follow transforms, find new and ended pairs, deliver them.</summary>
    public void Step()
    {
        step++;
        SyncTransforms();
        detectorLayers = 0;
        for (int i = 0; i < detectors.Count; i++)
        {
            detectorLayers |= 1u << detectors[i].Layer;
        }

        for (int i = 0; i < detectors.Count; i++)
        {
            Detect(detectors[i]);
        }

        pairs.RemoveUnseen(step, dispatcher);
        dispatcher.Deliver(pairs);
    }

    /// <summary>Brings every collider to its transform now (queries otherwise see the last step).</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var before = c.Bounds.Center;
            c.Refresh();
            if (c.ProxyStale)
            {
                c.ProxyStale = false;
                var tree = TreeOf(c);
                if (tree.GetFatAABB(c.ProxyId).Contains(ref c.Bounds))
                {
                    continue;
                }

                // Movers get a wide margin so that they are re-filed every few steps, not every step.
                var travel = c.Bounds.Center - before;
                float margin = c.InDetectorTree ? MathF.Min(4f * travel.Length(), 2f) : 0f;
                var fat = new AABB(c.Bounds.LowerBound - new AetherVector2(margin), c.Bounds.UpperBound + new AetherVector2(margin));
                tree.MoveProxy(c.ProxyId, ref fat, travel);
            }
        }
    }

    /// <summary>Adds to <paramref name="results"/> every collider the filter accepts that overlaps the circle; returns how many.</summary>
    public int OverlapCircle(Vector2 centre, float radius, in ColliderFilter filter, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int before = results.Count;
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
        queryResults = null;
        return results.Count - before;
    }

    /// <summary>Every collider with <paramref name="tag"/> that overlaps the circle.</summary>
    public int OverlapCircle(Vector2 centre, float radius, string tag, List<Collider> results) =>
        OverlapCircle(centre, radius, ColliderFilter.WithTag(tag), results);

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

    /// <summary>The first collider the filter accepts along the segment, where it is met; a segment starting inside a shape does not hit that shape.</summary>
    public bool Raycast(Vector2 from, Vector2 to, in ColliderFilter filter, out RaycastHit hit)
    {
        hit = default;
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y) || Vector2.DistanceSquared(from, to) < 1e-12f)
        {
            return false;
        }

        queryFilter = filter;
        rayFound = false;
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1f };
        searched = foundTree;
        foundTree.RayCast(rayCallback, ref input);
        if (rayFound)
        {
            input.MaxFraction = rayHit.Fraction;
        }

        searched = detectorTree;
        detectorTree.RayCast(rayCallback, ref input);
        hit = rayHit;
        rayHit = default;
        return rayFound;
    }

    internal void Register(Collider c)
    {
        if (c.World is not null)
        {
            return;
        }

        c.World = this;
        c.Refresh();
        c.ProxyStale = false;
        c.SweepFrom = c.PosePosition;
        AddProxy(c);
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
        if (c.DetectsContacts)
        {
            AddDetector(c);
        }
    }

    internal void Unregister(Collider c)
    {
        if (!ReferenceEquals(c.World, this))
        {
            return;
        }

        RemoveDetector(c);
        SwapRemove(colliders, c, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        c.RegistryIndex = -1;
        RemoveProxy(c);
        c.World = null;
        pairs.RemoveAllOf(c, dispatcher);
    }

    internal void DetectorChanged(Collider c)
    {
        RemoveProxy(c);
        AddProxy(c);
        if (c.DetectsContacts)
        {
            c.SweepFrom = c.PosePosition;
            AddDetector(c);
        }
        else
        {
            RemoveDetector(c);
        }
    }

    DynamicTree<Collider> TreeOf(Collider c) => c.InDetectorTree ? detectorTree : foundTree;

    void AddProxy(Collider c)
    {
        c.InDetectorTree = c.DetectsContacts;
        var tree = TreeOf(c);
        c.ProxyId = tree.AddProxy(ref c.Bounds);
        tree.SetUserData(c.ProxyId, c);
    }

    void RemoveProxy(Collider c)
    {
        if (c.ProxyId >= 0)
        {
            TreeOf(c).RemoveProxy(c.ProxyId);
            c.ProxyId = -1;
        }
    }

    void QueryBoth(BroadPhaseQueryCallback callback, ref AABB box)
    {
        searched = foundTree;
        foundTree.Query(callback, ref box);
        searched = detectorTree;
        detectorTree.Query(callback, ref box);
    }

    void AddDetector(Collider c)
    {
        if (c.DetectorIndex < 0)
        {
            c.DetectorIndex = detectors.Count;
            detectors.Add(c);
        }
    }

    void RemoveDetector(Collider c)
    {
        if (c.DetectorIndex >= 0)
        {
            SwapRemove(detectors, c, c.DetectorIndex, static (x, i) => x.DetectorIndex = i);
            c.DetectorIndex = -1;
        }
    }

    static void SwapRemove(List<Collider> list, Collider c, int index, Action<Collider, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            setIndex(moved, index);
        }

        list.RemoveAt(last);
    }

    void Detect(Collider d)
    {
        var position = d.PosePosition;
        var travel = position - d.SweepFrom;
        d.SweepFrom = position;
        if (!d.HasShape)
        {
            return;
        }

        var box = d.Bounds;
        float extent = MathF.Min(box.Width, box.Height);
        float distance = travel.Length();
        bool sweep = distance > extent * 0.25f && distance <= MaxSweepDistance;
        if (sweep)
        {
            var from = new AABB(box.LowerBound - travel.ToAether(), box.UpperBound - travel.ToAether());
            box.Combine(ref from);
        }

        detector = d;
        detectorTravel = sweep ? travel : Vector2.Zero;
        detectorBox = box;
        searched = foundTree;
        foundTree.Query(detectCallback, ref box);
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
        if (ReferenceEquals(other, d) || !Matrix.Collides(d.Layer, other.Layer) || !other.HasShape || !AABB.TestOverlap(ref detectorBox, ref other.Bounds))
        {
            return true;
        }

        long key = ContactPairs.KeyOf(d, other);
        if (other.DetectsContacts && pairs.SeenInStep(key, step))
        {
            return true;
        }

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
            if (Narrowphase.DistanceToPoint(pieces[i], ref c.Pose, ref at, out _) <= queryRadius)
            {
                queryResults!.Add(c);
                break;
            }
        }

        return true;
    }

    bool PointCandidate(int proxyId)
    {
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
            return -1f;
        }

        float best = input.MaxFraction;
        bool hitHere = false;
        var pieces = c.Pieces;
        for (int i = 0; i < c.PieceCount; i++)
        {
            var clipped = input;
            clipped.MaxFraction = best;
            if (pieces[i].Shape.RayCast(out var output, ref clipped, ref c.Pose, 0) && output.Fraction <= best)
            {
                best = output.Fraction;
                hitHere = true;
                var point = input.Point1 + ((input.Point2 - input.Point1) * best);
                rayHit = new RaycastHit(c, point.ToNumerics(), output.Normal.ToNumerics(), best);
            }
        }

        if (!hitHere)
        {
            return -1f;
        }

        rayFound = true;
        return best;
    }

    /// <summary>Refreshes a candidate met by a query (its proxy moves at the next sync); false when it has no shape.</summary>
    static bool Fresh(Collider c)
    {
        c.Refresh();
        return c.HasShape;
    }
}

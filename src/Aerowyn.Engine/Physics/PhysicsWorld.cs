using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics.Developer;
using nkast.Aether.Physics2D.Collision;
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
public sealed partial class PhysicsWorld : IFrameSystem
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
    readonly BroadPhaseQueryCallback boxCallback;
    readonly AetherVector2[] boxProbeCorners = new AetherVector2[4];
    readonly DistanceProxy boxProbe;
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
    nkast.Aether.Physics2D.Common.Transform probeAt;
    bool rayFound;

    internal PhysicsWorld()
    {
        searched = foundTree;
        detectCallback = DetectCandidate;
        circleCallback = CircleCandidate;
        pointCallback = PointCandidate;
        boxCallback = BoxCandidate;
        boxProbe = AetherBridge.MakeProxy(boxProbeCorners, 0f);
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
        runtime.Services.Set<Particles.IParticleCollisionWorld>(new ParticleCollisions(world));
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
}

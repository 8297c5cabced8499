using Aerowyn.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// A 2D collision shape on a game object. Objects move by their transform; the collider follows
/// it every physics step (scale and mirroring included). Colliders that <see cref="DetectsContacts"/>
/// look for new overlaps each step and report them to the <see cref="IContactHandler"/> and
/// <see cref="ITriggerHandler"/> components on both objects. A disabled collider, or one on an
/// inactive object, takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;

    readonly List<ColliderPiece> pieces = [];
    string? tag;
    int? layer;
    Vector2 offset;
    bool detectsContacts;
    bool shapeDirty = true;
    int syncedVersion = -1;
    int piecesUsed;
    ShapeResidual residual = ShapeResidual.Identity;
    AetherTransform pose = AetherTransform.Identity;
    AABB bounds;
    System.Numerics.Matrix3x2 linear;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports enter and exit, never a contact point; pairs with a trigger are triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Looks for overlaps each physics step (the player, its helpers, projectiles); others only get found.</summary>
    public bool DetectsContacts
    {
        get => detectsContacts;
        set
        {
            if (detectsContacts == value)
            {
                return;
            }

            detectsContacts = value;
            World?.DetectorChanged(this);
        }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The tag queries and handlers see; the object's tag unless set here.</summary>
    public string Tag
    {
        get => tag ?? GameObject.Tag;
        set => tag = value;
    }

    /// <summary>Collision layer 0..31 for the world's matrix; the object's layer unless set here.</summary>
    public int Layer
    {
        get => layer ?? (GameObject.Layer & 31);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
        }
    }

    /// <summary>True while the collider is enabled on an active object and known to the physics world.</summary>
    public bool IsRegistered => World is not null;

    internal PhysicsWorld? World { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref lastId);

    internal int RegistryIndex { get; set; } = -1;

    internal int DetectorIndex { get; set; } = -1;

    internal int ProxyId { get; set; } = -1;

    internal bool InDetectorTree { get; set; }

    /// <summary>Set whenever the pose changes, until the world has moved the broad-phase proxy to match.</summary>
    internal bool ProxyStale { get; set; }

    /// <summary>Where the collider stood at the previous physics step (the start of its sweep).</summary>
    internal Vector2 SweepFrom { get; set; }

    internal List<ColliderPiece> Pieces => pieces;

    internal bool HasShape => piecesUsed > 0 && !residual.IsCollapsed;

    internal ref AetherTransform Pose => ref pose;

    internal ref AABB Bounds => ref bounds;

    internal Vector2 PosePosition => pose.p.ToNumerics();

    /// <summary>The point of this collider nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        Refresh();
        if (!HasShape)
        {
            return PosePosition;
        }

        var best = point;
        float bestDistance = float.PositiveInfinity;
        var at = new AetherTransform(point.ToAether(), 0f);
        for (int i = 0; i < piecesUsed; i++)
        {
            float d = Narrowphase.DistanceToPoint(pieces[i], ref pose, ref at, out var onPiece);
            if (d <= 0f)
            {
                return point;
            }

            if (d < bestDistance)
            {
                bestDistance = d;
                best = onPiece;
            }
        }

        return best;
    }

    /// <summary>The gap between the two shapes; 0 when they overlap, infinite when either has no shape.</summary>
    public ColliderDistance Distance(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Refresh();
        other.Refresh();
        if (!HasShape || !other.HasShape)
        {
            return new ColliderDistance(float.PositiveInfinity, PosePosition, other.PosePosition);
        }

        var result = new ColliderDistance(float.PositiveInfinity, default, default);
        for (int i = 0; i < piecesUsed; i++)
        {
            for (int j = 0; j < other.piecesUsed; j++)
            {
                float d = Narrowphase.Distance(pieces[i], ref pose, other.pieces[j], ref other.pose, out var a, out var b);
                if (d < result.Value)
                {
                    result = new ColliderDistance(d, a, b);
                }
            }
        }

        return result;
    }

    /// <summary>True when <paramref name="point"/> lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Refresh();
        return HasShape && ContainsPoint(point.ToAether());
    }

    internal int PieceCount => piecesUsed;

    /// <summary>True when the two shapes overlap where their transforms stand now.</summary>
    internal bool Touches(Collider other)
    {
        Refresh();
        other.Refresh();
        if (!HasShape || !other.HasShape)
        {
            return false;
        }

        for (int i = 0; i < piecesUsed; i++)
        {
            for (int j = 0; j < other.piecesUsed; j++)
            {
                if (Narrowphase.Distance(pieces[i], ref pose, other.pieces[j], ref other.pose, out _, out _) <= 0f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal bool ContainsPoint(AetherVector2 point)
    {
        for (int i = 0; i < piecesUsed; i++)
        {
            if (pieces[i].Shape.TestPoint(ref pose, ref point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Brings shape and pose up to date with the transform; true when anything changed.</summary>
    internal bool Refresh()
    {
        var t = Transform;
        int version = t.Version;
        if (!shapeDirty && version == syncedVersion)
        {
            return false;
        }

        var matrix = t.LocalToWorld;
        bool turned = shapeDirty || matrix.M11 != linear.M11 || matrix.M12 != linear.M12 || matrix.M21 != linear.M21 || matrix.M22 != linear.M22;
        if (!turned)
        {
            // Moved only: keep the rotation and the baked shape.
            MovePose(matrix.Translation);
            syncedVersion = version;
            ProxyStale = true;
            return true;
        }

        linear = matrix;
        var newResidual = ShapeResidual.FromMatrix(matrix, out float angle, out var translation);
        bool rebuilt = false;
        if (shapeDirty)
        {
            shapeDirty = false;
            piecesUsed = 0;
            BuildShape();
            if (pieces.Count > piecesUsed)
            {
                pieces.RemoveRange(piecesUsed, pieces.Count - piecesUsed);
            }

            rebuilt = true;
        }

        if (rebuilt || !newResidual.Equals(residual))
        {
            residual = newResidual;
            for (int i = 0; i < piecesUsed; i++)
            {
                pieces[i].Bake(residual);
            }
        }

        pose = new AetherTransform(translation.ToAether(), angle);
        bounds = new AABB(pose.p, pose.p);
        for (int i = 0; i < piecesUsed; i++)
        {
            pieces[i].AddBounds(ref pose, ref bounds);
        }

        syncedVersion = version;
        ProxyStale = true;
        return true;
    }

    void MovePose(Vector2 translation)
    {
        var shift = translation.ToAether() - pose.p;
        pose.p = translation.ToAether();
        bounds.LowerBound += shift;
        bounds.UpperBound += shift;
    }

    /// <summary>Describes the shape in local space through <see cref="AddCircle"/> and <see cref="AddPolygon"/>.</summary>
    private protected abstract void BuildShape();

    private protected void MarkShapeDirty() => shapeDirty = true;

    private protected void AddCircle(Vector2 centre, float radius)
    {
        if (!(radius > 0f) || !float.IsFinite(radius))
        {
            return;
        }

        if (piecesUsed < pieces.Count && pieces[piecesUsed].CanTake(circle: true, 0))
        {
            pieces[piecesUsed].SetCircle(centre, radius);
        }
        else
        {
            Put(ColliderPiece.Circle(centre, radius));
        }

        piecesUsed++;
    }

    /// <summary>Adds a convex, counter-clockwise outline of 3 to 8 vertices.</summary>
    private protected void AddPolygon(ReadOnlySpan<Vector2> ccw)
    {
        if (piecesUsed < pieces.Count && pieces[piecesUsed].CanTake(circle: false, ccw.Length))
        {
            pieces[piecesUsed].SetPolygon(ccw);
        }
        else
        {
            Put(ColliderPiece.Polygon(ccw));
        }

        piecesUsed++;
    }

    protected internal sealed override void OnEnable()
    {
        shapeDirty = true;
        PhysicsWorld.For(Runtime).Register(this);
    }

    protected internal sealed override void OnDisable() => World?.Unregister(this);

    void Put(ColliderPiece piece)
    {
        if (piecesUsed < pieces.Count)
        {
            pieces[piecesUsed] = piece;
        }
        else
        {
            pieces.Add(piece);
        }
    }
}

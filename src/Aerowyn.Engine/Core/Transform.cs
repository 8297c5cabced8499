using System.Numerics;

namespace Aerowyn.Engine.Core;

/// <summary>
/// Position, rotation (degrees about z) and scale of a game object relative to its parent.
/// World values are derived through the parent chain; negative scale mirrors.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Matrix3x2 worldMatrix = Matrix3x2.Identity;
    float worldZ;
    bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children now, for a parent whose children come and go in play.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Bumped on every change here or above, so caches can tell when to recompute.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees counter-clockwise about z.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.Translation, worldZ);
        }

        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Vector2 local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain, a mirror above turning the rest the other way; exact for uniform or mirrored scale).</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + (localRotation * Parent.MirrorSign);
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.MirrorSign;
    }

    /// <summary>The product of the chain's scales.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    float MirrorSign => Math.Sign(LossyScale.X * LossyScale.Y) < 0 ? -1f : 1f;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        return Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : world - LocalToWorld.Translation;
    }

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world position stays where it is.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        bool wasActive = GameObject.ActiveInHierarchy;
        Vector3 world = Position;
        float worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = world;
            Rotation = worldRotation;
        }

        MarkDirty();
        GameObject.OnParentChanged();

        // Under a hidden parent the object is hidden too, and out from under one it shows: the hooks must say so.
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive)
        {
            GameObject.Runtime.Lifecycle.HierarchyActiveChanged(GameObject, isActive);
        }
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a child by name, or a descendant by a path such as "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?.children.Find(c => c.GameObject.Name == part);
        }

        return current;
    }

    void MarkDirty()
    {
        dirty = true;
        Version++;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        float r = localRotation * MathF.PI / 180f;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(r) * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            worldMatrix = local;
            worldZ = localPosition.Z;
        }
        else
        {
            worldMatrix = local * Parent.LocalToWorld;
            worldZ = Parent.Position.Z + localPosition.Z;
        }

        dirty = false;
    }
}

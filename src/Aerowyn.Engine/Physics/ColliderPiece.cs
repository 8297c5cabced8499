using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// One convex part of a collider: its outline in the collider's local space and the library
/// shape and distance proxy in the body's frame (local outline with scale baked in). Arrays are
/// reused, so a size or scale change that keeps the vertex count allocates nothing.
/// </summary>
internal sealed class ColliderPiece
{
    readonly Vector2[] local;
    readonly AetherVector2[] baked;
    DistanceProxy proxy;

    ColliderPiece(Vector2[] local, Shape shape, AetherVector2[] baked, float radius)
    {
        this.local = local;
        this.baked = baked;
        Shape = shape;
        proxy = AetherBridge.MakeProxy(baked, radius);
    }

    public bool IsCircle => Shape is CircleShape;

    public int VertexCount => IsCircle ? 0 : local.Length;

    /// <summary>The local centre of a circle.</summary>
    public Vector2 LocalCentre => local[0];

    public float LocalRadius { get; private set; }

    public Shape Shape { get; }

    public ref DistanceProxy Proxy => ref proxy;

    /// <summary>The outline in the body's frame (for a circle, its centre).</summary>
    public ReadOnlySpan<AetherVector2> Baked => baked;

    public float BakedRadius => Shape.Radius;

    public static ColliderPiece Circle(Vector2 centre, float radius)
    {
        var shape = new CircleShape(Math.Max(radius, 0f), 1f);
        var piece = new ColliderPiece([centre], shape, new AetherVector2[1], radius);
        piece.LocalRadius = radius;
        return piece;
    }

    /// <summary>A convex, counter-clockwise polygon of 3 to 8 vertices.</summary>
    public static ColliderPiece Polygon(ReadOnlySpan<Vector2> ccw)
    {
        var vertices = new Vertices(ccw.Length);
        foreach (var v in ccw)
        {
            vertices.Add(v.ToAether());
        }

        var shape = new PolygonShape(vertices, 1f) { Radius = 0f };

        // The library may drop points while building its hull; the piece keeps exactly its own.
        Resize(shape.Vertices, ccw.Length);
        Resize(shape.Normals, ccw.Length);
        var piece = new ColliderPiece(ccw.ToArray(), shape, new AetherVector2[ccw.Length], 0f);
        piece.Bake(ShapeResidual.Identity);
        return piece;
    }

    public bool CanTake(bool circle, int vertexCount) => circle ? IsCircle : !IsCircle && local.Length == vertexCount;

    public void SetCircle(Vector2 centre, float radius)
    {
        local[0] = centre;
        LocalRadius = radius;
    }

    public void SetPolygon(ReadOnlySpan<Vector2> ccw) => ccw.CopyTo(local);

    /// <summary>Writes the outline scaled by <paramref name="residual"/> into the shape and proxy.</summary>
    public void Bake(in ShapeResidual residual)
    {
        if (Shape is CircleShape circle)
        {
            var centre = residual.Apply(local[0]).ToAether();
            float radius = Math.Max(LocalRadius * residual.MaxScale, 0f);
            baked[0] = centre;
            circle.Position = centre;
            circle.Radius = radius;
            AetherBridge.SetProxyRadius(ref proxy, radius);
            return;
        }

        var polygon = (PolygonShape)Shape;
        int n = local.Length;
        bool mirrored = residual.IsMirrored;
        for (int i = 0; i < n; i++)
        {
            // A mirror turns the outline clockwise; reading it backwards keeps it counter-clockwise.
            var v = residual.Apply(local[mirrored ? n - 1 - i : i]);
            baked[i] = v.ToAether();
        }

        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (int i = 0; i < n; i++)
        {
            vertices[i] = baked[i];
            var edge = baked[(i + 1) % n] - baked[i];
            float length = edge.Length();
            normals[i] = length > 1e-12f ? new AetherVector2(edge.Y / length, -edge.X / length) : new AetherVector2(1, 0);
        }
    }

    /// <summary>Grows <paramref name="box"/> to hold this piece placed at <paramref name="pose"/>.</summary>
    public void AddBounds(ref Transform pose, ref AABB box)
    {
        if (IsCircle)
        {
            var c = Transform.Multiply(baked[0], ref pose);
            float r = Shape.Radius;
            Grow(ref box, new AetherVector2(c.X - r, c.Y - r));
            Grow(ref box, new AetherVector2(c.X + r, c.Y + r));
            return;
        }

        for (int i = 0; i < baked.Length; i++)
        {
            Grow(ref box, Transform.Multiply(baked[i], ref pose));
        }
    }

    /// <summary>World position of outline vertex <paramref name="i"/> (for drawing).</summary>
    public Vector2 WorldVertex(int i, ref Transform pose) => Transform.Multiply(baked[i], ref pose).ToNumerics();

    static void Resize(Vertices list, int count)
    {
        while (list.Count > count)
        {
            list.RemoveAt(list.Count - 1);
        }

        while (list.Count < count)
        {
            list.Add(default);
        }
    }

    static void Grow(ref AABB box, AetherVector2 p)
    {
        box.LowerBound = new AetherVector2(MathF.Min(box.LowerBound.X, p.X), MathF.Min(box.LowerBound.Y, p.Y));
        box.UpperBound = new AetherVector2(MathF.Max(box.UpperBound.X, p.X), MathF.Max(box.UpperBound.Y, p.Y));
    }
}

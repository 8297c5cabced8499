using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// What remains of an object's world matrix once its rotation and translation are taken out:
/// scale, mirroring and any shear from a rotated parent. The collision library moves shapes
/// rigidly, so this part is baked into the shape's vertices and only changes when scale does.
/// </summary>
internal readonly struct ShapeResidual : IEquatable<ShapeResidual>
{
    public static readonly ShapeResidual Identity = new(1, 0, 1);

    public ShapeResidual(float xx, float yx, float yy)
    {
        Xx = xx;
        Yx = yx;
        Yy = yy;
    }

    /// <summary>The image of local x, along the body's own x axis.</summary>
    public float Xx { get; }

    /// <summary>The image of local y in the body's frame: shear part and y part.</summary>
    public float Yx { get; }

    public float Yy { get; }

    public float Determinant => Xx * Yy;

    public bool IsMirrored => Determinant < 0;

    public bool IsCollapsed => MathF.Abs(Determinant) < 1e-10f;

    /// <summary>The largest factor a length can grow by (used for circle radii).</summary>
    public float MaxScale => MathF.Max(MathF.Abs(Xx), MathF.Sqrt((Yx * Yx) + (Yy * Yy)));

    /// <summary>Splits a world matrix into the rigid angle (radians) and translation and this residual.</summary>
    public static ShapeResidual FromMatrix(in Matrix3x2 m, out float angle, out Vector2 translation)
    {
        angle = MathF.Atan2(m.M12, m.M11);
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        translation = m.Translation;
        return new ShapeResidual((m.M11 * cos) + (m.M12 * sin), (m.M21 * cos) + (m.M22 * sin), (-m.M21 * sin) + (m.M22 * cos));
    }

    public Vector2 Apply(Vector2 v) => new((v.X * Xx) + (v.Y * Yx), v.Y * Yy);

    public bool Equals(ShapeResidual other) => MathF.Abs(Xx - other.Xx) < 1e-6f && MathF.Abs(Yx - other.Yx) < 1e-6f && MathF.Abs(Yy - other.Yy) < 1e-6f;

    public override bool Equals(object? obj) => obj is ShapeResidual other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Xx, Yx, Yy);
}

/*
 * Supplies a four-corner local polygon that the base collider rebuilds on its next Refresh after
 * size or offset changes.
 */
using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    private protected override void BuildShape()
    {
        float hx = MathF.Abs(size.X) * 0.5f;
        float hy = MathF.Abs(size.Y) * 0.5f;
        // Negated comparisons also reject NaN; adding no polygon leaves HasShape false.
        if (!(hx > 0f) || !(hy > 0f) || !float.IsFinite(hx * hy))
        {
            return;
        }

        var o = Offset;
        // Counter-clockwise from the minimum corner, as AddPolygon requires; Bake derives outward
        // normals from this order.
        Span<Vector2> corners = [new(o.X - hx, o.Y - hy), new(o.X + hx, o.Y - hy), new(o.X + hx, o.Y + hy), new(o.X - hx, o.Y + hy)];
        AddPolygon(corners);
    }
}

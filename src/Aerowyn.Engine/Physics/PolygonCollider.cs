using System.Numerics;

namespace Aerowyn.Engine.Physics;

/// <summary>
/// An outline of points in the object's local space, in either winding, convex or not; it is
/// split into convex parts and made into shapes once when the points are set, so moving or scaling
/// it costs nothing more, nor does its first enabling on an object switched off since it was built.
/// </summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = [];
    Vector2[][] parts = [];

    /// <summary>A copy of the outline; setting it copies too.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            points = (Vector2[])value.Clone();
            parts = PolygonDecomposer.Decompose(points, GameObject?.Name ?? "a polygon collider");
            MarkShapeDirty();
            if (GameObject is not null)
            {
                Refresh();
            }
        }
    }

    /// <summary>How many convex parts the outline was split into (0 when it encloses no area).</summary>
    public int PartCount => parts.Length;

    private protected override void BuildShape()
    {
        var o = Offset;
        Span<Vector2> shifted = stackalloc Vector2[8];
        for (int p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            for (int i = 0; i < part.Length; i++)
            {
                shifted[i] = part[i] + o;
            }

            AddPolygon(shifted[..part.Length]);
        }
    }
}

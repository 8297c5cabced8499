using System.Numerics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>A collider's convex pieces in render-target pixels, for the developer drawings.</summary>
internal static class PieceProjection
{
    /// <summary>Centre and radius in pixels of circle piece <paramref name="index"/>.</summary>
    public static (Vector2 Centre, float Radius) Circle(in OrthoView view, RenderContext context, Collider c, int index)
    {
        var piece = c.Pieces[index];
        return (view.ToTarget(context, piece.WorldVertex(0, ref c.Pose)), view.ToTargetLength(context, piece.BakedRadius));
    }

    /// <summary>Writes the outline of polygon piece <paramref name="index"/> into <paramref name="into"/>; returns its length.</summary>
    public static int Polygon(in OrthoView view, RenderContext context, Collider c, int index, Span<Vector2> into)
    {
        var piece = c.Pieces[index];
        int n = Math.Min(piece.VertexCount, into.Length);
        for (int v = 0; v < n; v++)
        {
            into[v] = view.ToTarget(context, piece.WorldVertex(v, ref c.Pose));
        }

        return n;
    }
}

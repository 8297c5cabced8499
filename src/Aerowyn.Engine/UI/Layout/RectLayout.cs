using System.Numerics;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>The anchor and pivot arithmetic of a rect transform, kept pure so it can be tested and reused.</summary>
public static class RectLayout
{
    /// <summary>
    /// The size of a child and where its pivot sits in its parent's space. The anchors pick a
    /// region of the parent rectangle (a point when min = max); the size delta is added to the
    /// region's size; the anchored position offsets the pivot from the anchors' reference point
    /// (the point of the region at the pivot's fraction).
    /// </summary>
    public static (Vector2 PivotPosition, Vector2 Size) Place(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var size = ((anchorMax - anchorMin) * parent.Size) + sizeDelta;
        var reference = parent.Min + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.Size);
        return (reference + anchoredPosition, size);
    }

    /// <summary>The child's rectangle in the parent's space (ignoring its own scale and rotation).</summary>
    public static UIRect RectInParent(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var (p, size) = Place(parent, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
        var min = p - (pivot * size);
        return new UIRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Local scale, rotation (degrees, counter-clockwise) and translation as one matrix.</summary>
    public static Matrix3x2 LocalMatrix(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        var m = Matrix3x2.CreateScale(scale);
        if (rotationDegrees != 0)
        {
            m *= Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f));
        }

        m.Translation += translation;
        return m;
    }
}

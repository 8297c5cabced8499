using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Canvases;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>
/// Where an interface element sits inside its parent: anchors (a region of the parent, 0..1),
/// a pivot (0..1 of its own rectangle), the pivot's offset from the anchors and a size added to
/// the anchored region. Scale and rotation come from the object's <see cref="Transform"/>, so
/// tweens that punch or spin a transform work on interface elements too. Positions are
/// interface pixels, y up; the canvas lays every element out once per frame.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Version++; } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Version++; } }

    public Vector2 Pivot { get => pivot; set { pivot = value; Version++; } }

    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Version++; } }

    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Version++; } }

    /// <summary>Bumped by every change of the five layout values.</summary>
    public int Version { get; private set; }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public UIRect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Own space to canvas space (reference pixels, y up from the bottom left).</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>The axis-aligned bounds of the rectangle on the canvas.</summary>
    public UIRect CanvasBounds { get; private set; }

    /// <summary>Opacity inherited from enclosing canvas groups (1 with none).</summary>
    public float InheritedAlpha { get; internal set; } = 1;

    /// <summary>False when an enclosing canvas group is not interactable.</summary>
    public bool InheritedInteractable { get; internal set; } = true;

    /// <summary>False when an enclosing canvas group lets touches through.</summary>
    public bool InheritedBlocksRaycasts { get; internal set; } = true;

    /// <summary>The clip rectangle (canvas space) of enclosing masks, <see cref="UIRect.Infinite"/> with none.</summary>
    public UIRect Clip { get; internal set; } = UIRect.Infinite;

    /// <summary>The frame in which the canvas last laid this element out.</summary>
    public long LayoutFrame { get; internal set; } = -1;

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Creates an object with a rect transform under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, RectTransform parent) => GameObject.Create(name, parent.Transform).AddComponent<RectTransform>();

    /// <summary>Stretches over the parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = new Vector2(Lerp(left, -right, pivot.X), Lerp(bottom, -top, pivot.Y));
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        Version++;
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent, with a fixed size and offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        Version++;
        return this;
    }

    /// <summary>Canvas point to this element's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) => Matrix3x2.Invert(LocalToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : new Vector2(float.NaN);

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Lays this element (and the chain above it) out now, outside the canvas's frame pass.</summary>
    public void ForceLayout()
    {
        var parent = ParentRect;
        if (parent is null || GameObject.GetComponent<Canvas>() is not null)
        {
            ApplyRoot();
            return;
        }

        parent.ForceLayout();
        Apply(parent.Rect, parent.LocalToCanvas);
    }

    /// <summary>Lays out as a canvas root: the whole reference canvas, origin at its bottom left.</summary>
    internal void ApplyRoot()
    {
        Rect = new UIRect(0, 0, Hosting.ScreenMetrics.ReferenceWidth, Hosting.ScreenMetrics.ReferenceHeight);
        LocalToCanvas = Matrix3x2.Identity;
        CanvasBounds = Rect;
    }

    internal void Apply(UIRect parentRect, in Matrix3x2 parentToCanvas)
    {
        var (pivotPosition, size) = RectLayout.Place(parentRect, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
        var scale = Transform.LocalScale;
        var local = RectLayout.LocalMatrix(pivotPosition, Transform.LocalRotation, new Vector2(scale.X, scale.Y));
        Rect = new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        LocalToCanvas = local * parentToCanvas;
        CanvasBounds = BoundsOf(Rect, LocalToCanvas);
    }

    static UIRect BoundsOf(UIRect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return UIRect.FromMinMax(min, max);
    }

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}

using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>
/// Places the active children of its element; the canvas runs it during layout, before the
/// children are laid out. With <see cref="FitContent"/> the element also grows or shrinks to
/// hold them (the usual content of a scroll view).
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<RectTransform> items = [];

    public UIPadding Padding { get; set; }

    public float Spacing { get; set; }

    public ChildAlignment Alignment { get; set; } = ChildAlignment.UpperLeft;

    /// <summary>Size the element along the flow to its children (its anchors must not stretch on that axis).</summary>
    public bool FitContent { get; set; }

    /// <summary>Children laid out by the last pass, in order (the list itself, so walking it allocates nothing).</summary>
    protected List<RectTransform> Items => items;

    internal void Collect(RectTransform self)
    {
        items.Clear();
        var children = self.Transform.Children;

        // Room for every child, active or not, so one switched on mid-run (a power-up's timer) does not grow the list.
        items.EnsureCapacity(children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.ActiveSelf && go.GetComponent<RectTransform>() is { } rt)
            {
                items.Add(rt);
            }
        }
    }

    /// <summary>True when fitting sets the width (a row), false for the height.</summary>
    internal virtual bool FitsWidth => false;

    /// <summary>Before the element's own layout: the size it wants (only the fitted axis is used).</summary>
    internal abstract Vector2 PreferredSize(Vector2 currentSize);

    /// <summary>After the element's own layout: places each item inside <paramref name="size"/>.</summary>
    internal abstract void Arrange(Vector2 size);

    /// <summary>Anchors an item at its parent's top left and moves its rectangle's top-left corner to <paramref name="topLeft"/> (y measured down).</summary>
    protected static void PlaceTopLeft(RectTransform item, Vector2 topLeft, Vector2 size)
    {
        var pivot = item.Pivot;
        var anchor = new Vector2(0, 1);
        var position = new Vector2(topLeft.X + (pivot.X * size.X), -topLeft.Y - ((1 - pivot.Y) * size.Y));
        if (item.AnchorMin != anchor || item.AnchorMax != anchor || item.SizeDelta != size || item.AnchoredPosition != position)
        {
            item.AnchorMin = anchor;
            item.AnchorMax = anchor;
            item.SizeDelta = size;
            item.AnchoredPosition = position;
        }
    }

    /// <summary>The offset that aligns a block of <paramref name="used"/> inside <paramref name="available"/> (0 start, 0.5 centre, 1 end).</summary>
    protected static float Align(float available, float used, float fraction) => MathF.Max(0, available - used) * fraction;
}

/*
 * Lays children out one after another along a single axis, which the subclass picks through one
 * flag. PreferredSize adds up the items' size deltas, and Arrange calls it again to learn how long
 * the block is before walking a cursor along it. Both read Items, so Collect must have filled that
 * list first.
 */
using System.Numerics;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>A row or a column of children, each at its own size unless the group controls it across the flow.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Stretch every child across the flow (full width in a column, full height in a row).</summary>
    public bool ControlCrossSize { get; set; }

    protected abstract bool IsVertical { get; }

    internal override bool FitsWidth => !IsVertical;

    internal override Vector2 PreferredSize(Vector2 currentSize)
    {
        float flow = 0;
        int n = 0;
        foreach (var item in Items)
        {
            flow += IsVertical ? item.SizeDelta.Y : item.SizeDelta.X;
            n++;
        }

        // Gaps lie only between items, and the clamp keeps an empty group from getting a negative
        // one: three 100-pixel items with spacing 10 give 320.
        flow += Math.Max(0, n - 1) * Spacing;
        return IsVertical ? new Vector2(currentSize.X, flow + Padding.Vertical) : new Vector2(flow + Padding.Horizontal, currentSize.Y);
    }

    internal override void Arrange(Vector2 size)
    {
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var used = PreferredSize(size) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var f = Alignment.Fractions();
        // Align treats negative slack as zero, so a block too long for the inner area starts at
        // the padding and overflows at the far end.
        float cursor = IsVertical ? Align(inner.Y, used.Y, f.Y) : Align(inner.X, used.X, f.X);
        foreach (var item in Items)
        {
            var itemSize = item.SizeDelta;
            if (IsVertical)
            {
                if (ControlCrossSize)
                {
                    // PlaceTopLeft stores this width in the item's SizeDelta, replacing the one it
                    // had.
                    itemSize.X = inner.X;
                }

                float x = Align(inner.X, itemSize.X, f.X);
                PlaceTopLeft(item, new Vector2(Padding.Left + x, Padding.Top + cursor), itemSize);
                cursor += itemSize.Y + Spacing;
            }
            else
            {
                if (ControlCrossSize)
                {
                    itemSize.Y = inner.Y;
                }

                float y = Align(inner.Y, itemSize.Y, f.Y);
                PlaceTopLeft(item, new Vector2(Padding.Left + cursor, Padding.Top + y), itemSize);
                cursor += itemSize.X + Spacing;
            }
        }
    }
}

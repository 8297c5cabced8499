using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// A track with a handle whose length shows how much of the content is visible and whose place
/// shows the scroll position (vertical bars: 1 at the top). Dragging the handle scrolls the view.
/// </summary>
public sealed class ScrollBar : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    float value;
    float size = 1;
    float grabOffset;

    public RectTransform? Handle { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The view this bar scrolls when dragged.</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>0..1: the handle's place along the track.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            PlaceHandle();
        }
    }

    /// <summary>0..1: the handle's length as a share of the track.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(float.IsNaN(value) ? 1 : value, 0.08f, 1);
            PlaceHandle();
        }
    }

    public bool IsDragging { get; private set; }

    public void OnBeginDrag(PointerEventData data)
    {
        IsDragging = true;
        grabOffset = AlongTrack(data.Position) - Value;
        if (Math.Abs(grabOffset) > size)
        {
            grabOffset = 0;
        }
    }

    public void OnDrag(PointerEventData data)
    {
        Value = AlongTrack(data.Position) - grabOffset;
        if (Scroll is not null)
        {
            if (Vertical)
            {
                Scroll.VerticalNormalizedPosition = Value;
            }
            else
            {
                Scroll.HorizontalNormalizedPosition = Value;
            }
        }
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    // Hidden mid-drag, it never hears the drag end: it must not come back still held.
    protected internal override void OnDisable() => IsDragging = false;

    internal void SetFromScroll(float normalized, float visibleShare)
    {
        size = Math.Clamp(visibleShare, 0.08f, 1);
        value = Math.Clamp(normalized, 0, 1);
        PlaceHandle();
    }

    /// <summary>The pointer's place along the track as a handle value.</summary>
    float AlongTrack(Vector2 canvasPoint)
    {
        var track = GameObject.GetComponent<RectTransform>();
        if (track is null)
        {
            return Value;
        }

        var local = track.CanvasToLocal(canvasPoint);
        var r = track.Rect;
        float t = Vertical ? (local.Y - r.Y) / MathF.Max(1, r.Height) : (local.X - r.X) / MathF.Max(1, r.Width);
        float free = 1 - size;
        return free <= 0 ? 0 : (t - (size * 0.5f)) / free;
    }

    void PlaceHandle()
    {
        if (Handle is null)
        {
            return;
        }

        float start = value * (1 - size);
        var min = Vertical ? new Vector2(0, start) : new Vector2(start, 0);
        var max = Vertical ? new Vector2(1, start + size) : new Vector2(start + size, 1);
        if (Handle.AnchorMin != min || Handle.AnchorMax != max || Handle.SizeDelta != Vector2.Zero || Handle.AnchoredPosition != Vector2.Zero)
        {
            Handle.AnchorMin = min;
            Handle.AnchorMax = max;
            Handle.SizeDelta = Vector2.Zero;
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }
}

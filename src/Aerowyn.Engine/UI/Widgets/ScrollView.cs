using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// Moves a content element inside a viewport by dragging and by the mouse wheel, vertically
/// and/or horizontally, keeps moving with inertia after a flick, and (elastic) lets the content
/// be pulled past its ends with resistance before springing back. The normalised position runs
/// 0..1 on each axis (x 0 = left end, y 1 = top end); setting it clamps, so a tween can drive it.
/// Runs on real time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 previousContent;
    Vector2 lastReported = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window (a <see cref="Canvases.RectMask"/> clips to it); the scroll view's own element when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to settle (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Interface pixels per wheel step.</summary>
    public float WheelStep { get; set; } = 90;

    public ScrollBar? HorizontalBar { get; set; }

    public ScrollBar? VerticalBar { get; set; }

    /// <summary>Content speed in interface pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised when the normalised position changes, with the new value.</summary>
    public event Action<Vector2>? ValueChanged;

    RectTransform View => Viewport ?? GameObject.GetComponent<RectTransform>()!;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops coasting and springing at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null)
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = PointerInView(data.Position);
        dragStartContent = Content.AnchoredPosition;
        previousContent = dragStartContent;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        var delta = PointerInView(data.Position) - dragStartPointer;
        var target = dragStartContent + Mask(delta);
        var offset = OffsetAt(target);
        target += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            if (offset.X != 0)
            {
                target.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0)
            {
                target.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        Content.AnchoredPosition = target;
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    // Hidden mid-drag, it never hears the drag end: it must not come back still held.
    protected internal override void OnDisable() => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null)
        {
            return;
        }

        var step = Vertical ? new Vector2(0, -data.ScrollDelta * WheelStep) : new Vector2(data.ScrollDelta * WheelStep, 0);
        var target = Content.AnchoredPosition + Mask(step);
        if (Movement != ScrollMovement.Unrestricted)
        {
            target += OffsetAt(target);
        }

        Velocity = Vector2.Zero;
        Content.AnchoredPosition = target;
    }

    /// <summary>
    /// How far the content at <paramref name="contentPosition"/> (anchored position) must move to
    /// sit inside the viewport's bounds. Content smaller than the viewport rests against its start.
    /// </summary>
    public Vector2 OffsetAt(Vector2 contentPosition)
    {
        if (Content is null || Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds(contentPosition);
        var view = View.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float size = max.X - min.X;
            if (size < view.Width)
            {
                offset.X = view.X - min.X;
            }
            else if (min.X > view.X)
            {
                offset.X = view.X - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            float size = max.Y - min.Y;
            if (size < view.Height)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.Y)
            {
                offset.Y = view.Y - min.Y;
            }
        }

        return offset;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!IsDragging && dt > 0)
        {
            var offset = OffsetAt(position);
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, MathF.Max(0.01f, Elasticity), dt);
                    if (MathF.Abs(v) < 1 && MathF.Abs(off) < 0.5f)
                    {
                        v = 0;
                        p += off;
                    }
                }
                else if (Inertia && v != 0)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            if (Movement == ScrollMovement.Clamped)
            {
                position += OffsetAt(position);
            }

            Velocity = Mask(velocity);
            if (position != Content.AnchoredPosition)
            {
                Content.AnchoredPosition = position;
            }
        }

        if (IsDragging && Inertia && dt > 0)
        {
            var speed = (Content.AnchoredPosition - previousContent) / dt;
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1, dt * 10));
        }

        previousContent = Content.AnchoredPosition;
        UpdateBarsAndReport();
    }

    /// <summary>Applies the scroll bars' sizes and values, and raises <see cref="ValueChanged"/> on change.</summary>
    void UpdateBarsAndReport()
    {
        var normalized = NormalizedPosition;
        if (HorizontalBar is { } h && !h.IsDragging)
        {
            h.SetFromScroll(normalized.X, VisibleShare(0));
        }

        if (VerticalBar is { } v && !v.IsDragging)
        {
            v.SetFromScroll(normalized.Y, VisibleShare(1));
        }

        if (normalized != lastReported)
        {
            lastReported = normalized;
            ValueChanged?.Invoke(normalized);
        }
    }

    /// <summary>The share of the content the viewport shows on an axis (0..1).</summary>
    public float VisibleShare(int axis)
    {
        if (Content is null)
        {
            return 1;
        }

        var (min, max) = ContentBounds(Content.AnchoredPosition);
        float content = axis == 0 ? max.X - min.X : max.Y - min.Y;
        float view = axis == 0 ? View.Rect.Width : View.Rect.Height;
        return content <= 0 ? 1 : Math.Clamp(view / content, 0, 1);
    }

    float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0;
        }

        var (contentMin, hidden, viewMin) = Span(axis, Content.AnchoredPosition);
        if (hidden <= 0.001f)
        {
            // Nothing to scroll: at the start (left, top).
            return axis == 0 ? 0 : 1;
        }

        return (viewMin - contentMin) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null || float.IsNaN(value))
        {
            return;
        }

        var position = Content.AnchoredPosition;
        var (contentMin, hidden, viewMin) = Span(axis, position);
        if (hidden <= 0)
        {
            return;
        }

        float shift = viewMin - (Math.Clamp(value, 0, 1) * hidden) - contentMin;
        if (axis == 0)
        {
            position.X += shift;
            Velocity = Velocity with { X = 0 };
        }
        else
        {
            position.Y += shift;
            Velocity = Velocity with { Y = 0 };
        }

        Content.AnchoredPosition = position;
    }

    /// <summary>On one axis: where the content starts, how much of it the viewport hides, and where the viewport starts.</summary>
    (float ContentMin, float Hidden, float ViewMin) Span(int axis, Vector2 contentPosition)
    {
        var (min, max) = ContentBounds(contentPosition);
        var view = View.Rect;
        return axis == 0
            ? (min.X, max.X - min.X - view.Width, view.X)
            : (min.Y, max.Y - min.Y - view.Height, view.Y);
    }

    /// <summary>The content's rectangle in the viewport's space if its anchored position were <paramref name="contentPosition"/>.</summary>
    (Vector2 Min, Vector2 Max) ContentBounds(Vector2 contentPosition)
    {
        var c = Content!;
        var r = RectLayout.RectInParent(View.Rect, c.AnchorMin, c.AnchorMax, c.Pivot, contentPosition, c.SizeDelta);
        return (r.Min, r.Max);
    }

    Vector2 PointerInView(Vector2 canvasPoint) => View.CanvasToLocal(canvasPoint);

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    static float RubberDelta(float overStretch, float viewSize) => viewSize <= 0 ? overStretch : (1 - (1 / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretch);

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float result = target + ((change + temp) * exp);
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }

        return result;
    }
}

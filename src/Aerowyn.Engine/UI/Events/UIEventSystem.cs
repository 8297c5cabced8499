using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Engine.UI.Events;

/// <summary>
/// Turns the finger into interface events, first thing in every frame: the topmost graphic that
/// stops touches takes the press (a canvas group can let touches through; a modal canvas stops
/// them for everything beneath), the press goes to the nearest handler at or above it, a move
/// past <see cref="DragThreshold"/> becomes a drag for the nearest drag handler (which cancels a
/// click elsewhere), and releasing over the pressed element clicks it. While a press that began
/// on the interface lasts, <c>Input.PointerTakenByUI</c> is set so gameplay ignores it.
/// </summary>
public sealed class UIEventSystem
{
    readonly UISystem ui;
    readonly PointerEventData data = new();
    GameObject? pressTarget;
    GameObject? dragTarget;
    bool pressActive;
    bool pressOnUI;
    bool dragging;
    Vector2 lastPosition;

    internal UIEventSystem(UISystem ui) => this.ui = ui;

    /// <summary>How far (reference pixels) a press moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 14;

    /// <summary>The interface element last pressed (cleared by a press elsewhere).</summary>
    public GameObject? SelectedElement { get; set; }

    /// <summary>True while a press that began on the interface is held (and in the frame it ends).</summary>
    public bool PressIsOnUI => pressActive && pressOnUI;

    public bool IsDragging => dragging;

    /// <summary>The topmost graphic at a canvas point that stops touches, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        var canvases = ui.CanvasesTopFirst;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            var list = canvas.DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                // The list is from the last layout pass: something hidden since then must not take the press.
                if (g.RaycastTarget && g.IsActiveAndEnabled && g.RectTransform.InheritedBlocksRaycasts && g.HitTest(canvasPoint))
                {
                    return g;
                }
            }

            if (canvas.BlocksLowerCanvases)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>True when a canvas point lies on the interface (a graphic or a modal layer would take a press there).</summary>
    public bool IsOverUI(Vector2 canvasPoint)
    {
        if (Raycast(canvasPoint) is not null)
        {
            return true;
        }

        var canvases = ui.CanvasesTopFirst;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (canvases[c].BlocksLowerCanvases)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest active, enabled <typeparamref name="T"/> on <paramref name="start"/> or its parents.</summary>
    public static T? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>Ends the current press and drag at once (a screen closing under the finger).</summary>
    public void CancelPress()
    {
        if (dragging)
        {
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        Send<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
        ResetPress();
    }

    internal void Tick(Runtime runtime)
    {
        var input = runtime.Input;
        var position = input.PointerCanvasPosition;
        data.Position = position;
        data.ScrollDelta = 0;

        if (input.PointerBegan)
        {
            BeginPress(position);
        }

        if (pressActive && (input.PointerHeld || input.PointerEnded))
        {
            MovePress(position);
        }

        if (pressActive && input.PointerEnded)
        {
            EndPress(position);
            input.PointerTakenByUI = pressOnUI;
            pressOnUI = false;
            return;
        }

        if (pressActive && !input.PointerHeld)
        {
            // The source lost the release (focus change): do not leave a press stuck.
            CancelPress();
        }

        if (input.ScrollDelta != 0)
        {
            var hit = Raycast(position);
            data.ScrollDelta = input.ScrollDelta;
            data.Hovered = hit?.GameObject;
            Send<IScrollHandler>(hit?.GameObject, static (h, d) => h.OnScroll(d));
        }

        input.PointerTakenByUI = PressIsOnUI;
    }

    void BeginPress(Vector2 position)
    {
        if (pressActive)
        {
            CancelPress();
        }

        var hit = Raycast(position);
        var hitObject = hit?.GameObject;
        pressActive = true;
        pressOnUI = hit is not null || IsOverUI(position);
        dragging = false;
        lastPosition = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;
        data.Hovered = hitObject;

        pressTarget = (FindHandler<IPointerDownHandler>(hitObject) as Component)?.GameObject ?? (FindHandler<IPointerClickHandler>(hitObject) as Component)?.GameObject;
        dragTarget = (FindHandler<IBeginDragHandler>(hitObject) as Component)?.GameObject ?? (FindHandler<IDragHandler>(hitObject) as Component)?.GameObject;
        data.PressTarget = pressTarget;
        SelectedElement = pressTarget;
        Send<IPointerDownHandler>(pressTarget, static (h, d) => h.OnPointerDown(d));
    }

    void MovePress(Vector2 position)
    {
        data.Delta = position - lastPosition;
        lastPosition = position;
        if (!dragging && dragTarget is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            dragging = true;
            data.IsDragging = true;
            if (pressTarget is not null && !ReferenceEquals(pressTarget, dragTarget))
            {
                // The drag takes the finger: the pressed button lets go without a click.
                Send<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
                pressTarget = null;
                data.PressTarget = null;
            }

            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
        }

        if (dragging && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
        }
    }

    void EndPress(Vector2 position)
    {
        var hit = Raycast(position)?.GameObject;
        data.Hovered = hit;
        Send<IPointerUpHandler>(pressTarget, static (h, d) => h.OnPointerUp(d));
        if (pressTarget is not null && !dragging)
        {
            var clicked = (FindHandler<IPointerClickHandler>(hit) as Component)?.GameObject;
            if (ReferenceEquals(clicked, pressTarget))
            {
                Send<IPointerClickHandler>(pressTarget, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (dragging)
        {
            Send<IDropHandler>(hit, static (h, d) => h.OnDrop(d));
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        ResetPress();
    }

    void ResetPress()
    {
        pressActive = false;
        dragging = false;
        pressTarget = null;
        dragTarget = null;
        data.IsDragging = false;
        data.PressTarget = null;
    }

    void Send<T>(GameObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        var handler = FindHandler<T>(target);
        if (handler is null)
        {
            return;
        }

        try
        {
            call(handler, data);
        }
        catch (Exception e)
        {
            // A faulty handler must not leave the finger stuck on the interface.
            Log.Error($"An interface event handler failed: {e}");
        }
    }
}

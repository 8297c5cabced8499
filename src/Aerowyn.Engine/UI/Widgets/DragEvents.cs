using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Events;

namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// Reports the finger on its element as plain events, for drag-and-drop and swipe controls:
/// press, release, drag begin, drag (with positions and delta) and drag end.
/// Needs a graphic that stops touches (an image, even a transparent one) on the same object or below.
/// </summary>
public sealed class DragEvents : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? PointerDown;

    public event Action<PointerEventData>? PointerUp;

    public event Action<PointerEventData>? DragBegan;

    public event Action<PointerEventData>? Dragged;

    public event Action<PointerEventData>? DragEnded;

    public void OnPointerDown(PointerEventData data) => PointerDown?.Invoke(data);

    public void OnPointerUp(PointerEventData data) => PointerUp?.Invoke(data);

    public void OnBeginDrag(PointerEventData data) => DragBegan?.Invoke(data);

    public void OnDrag(PointerEventData data) => Dragged?.Invoke(data);

    public void OnEndDrag(PointerEventData data) => DragEnded?.Invoke(data);
}

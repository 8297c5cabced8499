namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when a press on this element moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

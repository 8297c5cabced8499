namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the dragging finger came up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the dragging finger moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the finger went down on this element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

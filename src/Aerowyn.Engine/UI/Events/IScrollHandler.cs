namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the mouse wheel turned over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the finger went down and came up on this element without a drag taking it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

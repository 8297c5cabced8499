namespace Aerowyn.Engine.UI.Events;

/// <summary>Told when the finger that went down here came up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

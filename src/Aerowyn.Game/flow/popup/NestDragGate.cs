namespace Aerowyn.Game.Flow.Popup;

/// <summary>
/// Whether the nest screen may drag eggs: a popup opened over the nests holds dragging off until it has
/// hidden, so a drag cannot start beneath the dialog. The nest screen reads it.
/// </summary>
public static class NestDragGate
{
#pragma warning disable SA1401, CA2211 // one flag the popup and the nest screen share
    public static bool canDrag = true;
#pragma warning restore SA1401, CA2211
}

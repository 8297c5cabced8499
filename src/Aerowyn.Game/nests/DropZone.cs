using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Nests;

/// <summary>A place an egg can be dropped: the middle nest (socket 0) or one of the lab's sockets 1..3.</summary>
public sealed class DropZone : Component
{
    public int labSocketID { get; set; }

    /// <summary>Whether the zone takes drops now (its object is shown and the zone enabled).</summary>
    public bool IsActive => IsActiveAndEnabled;

    public bool Contains(System.Numerics.Vector2 canvasPoint) => GameObject.GetComponent<RectTransform>() is { } rect && rect.ContainsCanvasPoint(canvasPoint);
}

using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.UI.Events;

/// <summary>The one finger's state handed to handlers (one reused instance: read it, do not keep it).</summary>
public sealed class PointerEventData
{
    /// <summary>Canvas pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel steps (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The topmost object under the finger that stops touches, if any.</summary>
    public GameObject? Hovered { get; internal set; }
}

namespace Aerowyn.Engine.UI.Graphics;

/// <summary>
/// Where a fill starts: a bar grows from its left or bottom edge (<see cref="Start"/>) or from its
/// right or top edge (<see cref="End"/>); a radial fill sweeps from the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
    Start = Left,
    End = Right,
}

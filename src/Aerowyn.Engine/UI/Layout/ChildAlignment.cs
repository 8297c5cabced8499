using System.Numerics;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>Where a layout group puts its block of children when they do not fill it.</summary>
public enum ChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Fractions of an alignment: x 0 left .. 1 right, y 0 top .. 1 bottom.</summary>
public static class ChildAlignmentExtensions
{
    public static Vector2 Fractions(this ChildAlignment a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);
}

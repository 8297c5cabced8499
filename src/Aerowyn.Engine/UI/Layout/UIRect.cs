using System.Numerics;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>An axis-aligned rectangle in y-up interface pixels: <see cref="X"/>, <see cref="Y"/> is the bottom-left corner.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    /// <summary>A rectangle that contains everything (no clipping).</summary>
    public static readonly UIRect Infinite = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public static UIRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;

    public bool Overlaps(UIRect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UIRect Intersect(UIRect other)
    {
        float x0 = MathF.Max(X, other.X);
        float y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(XMax, other.XMax);
        float y1 = MathF.Min(YMax, other.YMax);
        return new UIRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The point at normalised coordinates (0,0 bottom left; 1,1 top right).</summary>
    public Vector2 PointAt(Vector2 normalised) => new(X + (normalised.X * Width), Y + (normalised.Y * Height));
}

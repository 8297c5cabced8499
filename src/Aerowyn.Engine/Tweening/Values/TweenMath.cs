/*
 * Picks the shared arithmetic object for a value type by comparing types once per T, then serves
 * it from a static field.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Tweening.Values;

/// <summary>The arithmetic for <typeparamref name="T"/>, looked up once per type.</summary>
internal static class TweenMath<T>
{
    /// <summary>
    /// Stays null for an unsupported type, so the clear error comes from Required and not wrapped
    /// in a TypeInitializationException.
    /// </summary>
    public static readonly ITweenMath<T>? Instance = (ITweenMath<T>?)Find();

    public static ITweenMath<T> Required => Instance ?? throw new NotSupportedException(
        $"Values of type {typeof(T).Name} cannot be tweened; use float, int, Vector2, Vector3, ColorF or Quaternion.");

    /// <summary>
    /// Returns object because ITweenMath&lt;float&gt; has no compile-time conversion to
    /// ITweenMath&lt;T&gt;; each branch must match its type or the cast fails.
    /// </summary>
    static object? Find()
    {
        var type = typeof(T);
        if (type == typeof(float))
        {
            return FloatMath.Instance;
        }

        if (type == typeof(int))
        {
            return IntMath.Instance;
        }

        if (type == typeof(Vector2))
        {
            return Vector2Math.Instance;
        }

        if (type == typeof(Vector3))
        {
            return Vector3Math.Instance;
        }

        if (type == typeof(ColorF))
        {
            return ColorMath.Instance;
        }

        return type == typeof(Quaternion) ? QuaternionMath.Instance : null;
    }
}

namespace Aerowyn.Engine.Tweening.Values;

/// <summary>The arithmetic a tween needs for one value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped, so overshooting eases (back, elastic) overshoot the value too.</summary>
    T Lerp(T from, T to, float t);

    /// <summary>For relative tweens: the end value is the start plus the given amount.</summary>
    T Add(T a, T b);

    /// <summary>The end value actually used once the start is known (angles take the shortest way here).</summary>
    T PrepareEnd(T start, T end) => end;
}

namespace Aerowyn.Engine.Tweening;

/// <summary>A tween whose start value can be given instead of read.</summary>
internal interface IFromValue<T>
{
    void SetFrom(T value);
}

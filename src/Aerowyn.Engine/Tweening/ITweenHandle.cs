namespace Aerowyn.Engine.Tweening;

/// <summary>Something that refers to a tween; the settings in <see cref="TweenSettings"/> work on any of them.</summary>
public interface ITweenHandle
{
    Tween Untyped { get; }
}

namespace Aerowyn.Engine.Tweening;

/// <summary>A handle to a tween of a <typeparamref name="T"/> value, which can also be given its start value.</summary>
public readonly struct Tween<T> : ITweenHandle
{
    readonly Tween untyped;

    internal Tween(TweenCore core) => untyped = new Tween(core);

    public Tween Untyped => untyped;

    public bool IsActive => untyped.IsActive;

    public static implicit operator Tween(Tween<T> tween) => tween.untyped;

    /// <summary>Starts from <paramref name="value"/> instead of the current value; the value is set at once.</summary>
    public Tween<T> From(T value)
    {
        var live = untyped.Live;
        if (live is IFromValue<T> from)
        {
            try
            {
                from.SetFrom(value);
            }
            catch (Exception e)
            {
                live.Service.Fail(live, e);
            }
        }

        return this;
    }

    public void Complete() => untyped.Complete();

    public void Kill() => untyped.Kill();
}

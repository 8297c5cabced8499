namespace Aerowyn.Engine.Tweening;

/// <summary>Holds a caller's getter and setter closures so they can drive a <see cref="PropertyTween{THost, TValue}"/>.</summary>
internal sealed class DelegateAccessor<T>
{
    public static readonly Func<DelegateAccessor<T>, T> Get = static a => a.getter is null ? default! : a.getter();

    public static readonly Action<DelegateAccessor<T>, T> Put = static (a, v) => a.setter(v);

    readonly Func<T>? getter;
    readonly Action<T> setter;

    public DelegateAccessor(Func<T>? getter, Action<T> setter)
    {
        this.getter = getter;
        this.setter = setter;
    }
}

using Aerowyn.Engine.Tweening.Values;

namespace Aerowyn.Engine.Tweening;

/// <summary>A tween of one property of <typeparamref name="THost"/>, read and written through a getter and a setter.</summary>
internal sealed class PropertyTween<THost, TValue> : TweenCore, IFromValue<TValue>
    where THost : class
{
    THost host = null!;
    Func<THost, TValue> getter = null!;
    Action<THost, TValue> setter = null!;
    ITweenMath<TValue> math = null!;
    TValue start = default!;
    TValue end = default!;
    bool hasFrom;

    internal void Set(THost host, Func<THost, TValue> getter, Action<THost, TValue> setter, ITweenMath<TValue> math, TValue end)
    {
        this.host = host;
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        this.end = end;
        start = default!;
        hasFrom = false;
    }

    /// <summary>Starts from <paramref name="value"/>, shown at once (so a delayed "scale from 0" is 0 while it waits).</summary>
    public void SetFrom(TValue value)
    {
        start = value;
        hasFrom = true;
        setter(host, value);
    }

    protected override void Capture()
    {
        if (!hasFrom)
        {
            start = getter(host);
        }

        if (Relative)
        {
            end = math.Add(start, end);
        }

        end = math.PrepareEnd(start, end);
    }

    // The ends are written exactly, so a finished tween leaves precisely its end value.
    protected override void ApplyEased(float eased) => setter(host, eased switch
    {
        1f => end,
        0f => start,
        _ => math.Lerp(start, end, eased),
    });

    internal override void ReturnTo(TweenPool pool) => pool.Return(this);

    protected override void ClearValues()
    {
        host = null!;
        getter = null!;
        setter = null!;
        start = default!;
        end = default!;
    }
}

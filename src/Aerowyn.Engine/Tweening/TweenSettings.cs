namespace Aerowyn.Engine.Tweening;

/// <summary>
/// The fluent settings of a tween, for any handle: <c>tween.SetEase(Ease.OutBack).SetDelay(1).SetId("Intro")</c>.
/// Settings that shape the start (delay, relative) only count before the tween has started.
/// On a handle whose tween is over they do nothing.
/// </summary>
public static class TweenSettings
{
    // Made with the type rather than on each setting's first use (a lambda in a generic method is cached per handle
    // kind, so the first SetId on a new kind of tween would make one mid-run).
    static readonly Action<TweenCore, Ease> PutEase = static (t, e) => t.Ease = e;
    static readonly Action<TweenCore, float> PutDelay = static (t, s) => t.Delay = s;
    static readonly Action<TweenCore, (int Loops, LoopType Type)> PutLoops = static (t, l) => (t.Loops, t.LoopType) = l;
    static readonly Action<TweenCore, string?> PutId = static (t, i) => t.Service.SetId(t, i);
    static readonly Action<TweenCore, object?> PutTarget = static (t, o) => t.Service.SetTarget(t, o);
    static readonly Action<TweenCore, bool> PutUnscaled = static (t, u) => t.Unscaled = u;
    static readonly Action<TweenCore, bool> PutRelative = static (t, r) => t.Relative = r;
    static readonly Action<TweenCore, Action?> PutStart = static (t, c) => t.StartCallback = c;
    static readonly Action<TweenCore, Action?> PutUpdate = static (t, c) => t.UpdateCallback = c;
    static readonly Action<TweenCore, Action?> PutComplete = static (t, c) => t.CompleteCallback = c;

    public static THandle SetEase<THandle>(this THandle handle, Ease ease)
        where THandle : struct, ITweenHandle => Edit(handle, ease, PutEase);

    /// <summary>Waits this many seconds (on the tween's own clock) before starting.</summary>
    public static THandle SetDelay<THandle>(this THandle handle, float seconds)
        where THandle : struct, ITweenHandle => EditBeforeStart(handle, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f, PutDelay);

    /// <summary>Plays <paramref name="loops"/> passes in all; −1 (or any negative) loops for ever.</summary>
    public static THandle SetLoops<THandle>(this THandle handle, int loops, LoopType type = LoopType.Restart)
        where THandle : struct, ITweenHandle => Edit(handle, (Loops: loops < 0 ? -1 : Math.Max(1, loops), Type: type), PutLoops);

    /// <summary>Files the tween under <paramref name="id"/> (one namespace for the whole game) for complete, kill and "is running".</summary>
    public static THandle SetId<THandle>(this THandle handle, string? id)
        where THandle : struct, ITweenHandle => Edit(handle, id, PutId);

    /// <summary>Groups the tween under <paramref name="target"/>; if that is a game object, component or transform, the tween dies with it.</summary>
    public static THandle SetTarget<THandle>(this THandle handle, object? target)
        where THandle : struct, ITweenHandle => Edit(handle, target, PutTarget);

    /// <summary>Runs on real time, so it keeps moving while the game is paused (time scale 0).</summary>
    public static THandle SetUnscaledTime<THandle>(this THandle handle, bool unscaled = true)
        where THandle : struct, ITweenHandle => Edit(handle, unscaled, PutUnscaled);

    /// <summary>The end value is an amount added to the start value.</summary>
    public static THandle SetRelative<THandle>(this THandle handle, bool relative = true)
        where THandle : struct, ITweenHandle => EditBeforeStart(handle, relative, PutRelative);

    /// <summary>Called once, when the delay is over and the tween begins.</summary>
    public static THandle OnStart<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle => Edit(handle, callback, PutStart);

    /// <summary>Called after every change of the value.</summary>
    public static THandle OnUpdate<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle => Edit(handle, callback, PutUpdate);

    /// <summary>Called when the last loop ends or the tween is completed; never when it is killed.</summary>
    public static THandle OnComplete<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle => Edit(handle, callback, PutComplete);

    static THandle Edit<THandle, TValue>(THandle handle, TValue value, Action<TweenCore, TValue> edit)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            edit(live, value);
        }

        return handle;
    }

    static THandle EditBeforeStart<THandle, TValue>(THandle handle, TValue value, Action<TweenCore, TValue> edit)
        where THandle : struct, ITweenHandle => handle.Untyped.Live is { Started: false } ? Edit(handle, value, edit) : handle;
}

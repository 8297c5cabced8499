namespace Aerowyn.Engine.Tweening;

/// <summary>
/// The fluent settings of a tween, for any handle: <c>tween.SetEase(Ease.OutBack).SetDelay(1).SetId("Intro")</c>.
/// Settings that shape the start (delay, relative) only count before the tween has started.
/// On a handle whose tween is over they do nothing.
/// </summary>
public static class TweenSettings
{
    public static THandle SetEase<THandle>(this THandle handle, Ease ease)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.Ease = ease;
        }

        return handle;
    }

    /// <summary>Waits this many seconds (on the tween's own clock) before starting.</summary>
    public static THandle SetDelay<THandle>(this THandle handle, float seconds)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is { Started: false })
        {
            live.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        }

        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all; −1 (or any negative) loops for ever.</summary>
    public static THandle SetLoops<THandle>(this THandle handle, int loops, LoopType type = LoopType.Restart)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            live.LoopType = type;
        }

        return handle;
    }

    /// <summary>Files the tween under <paramref name="id"/> (one namespace for the whole game) for complete, kill and "is running".</summary>
    public static THandle SetId<THandle>(this THandle handle, string? id)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        live?.Service.SetId(live, id);
        return handle;
    }

    /// <summary>Groups the tween under <paramref name="target"/>; if that is a game object, component or transform, the tween dies with it.</summary>
    public static THandle SetTarget<THandle>(this THandle handle, object? target)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        live?.Service.SetTarget(live, target);
        return handle;
    }

    /// <summary>Runs on real time, so it keeps moving while the game is paused (time scale 0).</summary>
    public static THandle SetUnscaledTime<THandle>(this THandle handle, bool unscaled = true)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.Unscaled = unscaled;
        }

        return handle;
    }

    /// <summary>The end value is an amount added to the start value.</summary>
    public static THandle SetRelative<THandle>(this THandle handle, bool relative = true)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is { Started: false })
        {
            live.Relative = relative;
        }

        return handle;
    }

    /// <summary>Called once, when the delay is over and the tween begins.</summary>
    public static THandle OnStart<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.StartCallback = callback;
        }

        return handle;
    }

    /// <summary>Called after every change of the value.</summary>
    public static THandle OnUpdate<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.UpdateCallback = callback;
        }

        return handle;
    }

    /// <summary>Called when the last loop ends or the tween is completed; never when it is killed.</summary>
    public static THandle OnComplete<THandle>(this THandle handle, Action? callback)
        where THandle : struct, ITweenHandle
    {
        var live = handle.Untyped.Live;
        if (live is not null)
        {
            live.CompleteCallback = callback;
        }

        return handle;
    }
}

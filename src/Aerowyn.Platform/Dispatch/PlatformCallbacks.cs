using Aerowyn.Engine.Core;

namespace Aerowyn.Platform.Dispatch;

/// <summary>
/// Delivers platform callbacks on the main thread, never inside the call that asked for them:
/// each runs once, on a frame after the one it was queued in, after its delay in real seconds.
/// </summary>
public sealed class PlatformCallbacks : IFrameSystem
{
    readonly List<Pending> pending = [];
    readonly List<Pending> due = [];
    readonly object gate = new();
    long frame;
    double now;

    /// <summary>The dispatcher ticking with <paramref name="runtime"/>, created and attached on first use.</summary>
    public static PlatformCallbacks For(Runtime runtime) => runtime.Services.GetOrAdd(() =>
    {
        var callbacks = new PlatformCallbacks();
        runtime.AddSystem(FramePhase.Update, callbacks, order: -100);
        return callbacks;
    });

    /// <summary>Callbacks still waiting.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>Runs <paramref name="action"/> on a later frame.</summary>
    public void Later(Action action) => After(0, action);

    /// <summary>Calls <paramref name="action"/> with <paramref name="argument"/> on a later frame, with no closure to make.</summary>
    public void Later(Action<string?> action, string? argument)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            pending.Add(new Pending(frame, now, null, action, argument));
        }
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of real time have passed, and never this frame.</summary>
    public void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            pending.Add(new Pending(frame, now + Math.Max(0, seconds), action, null, null));
        }
    }

    public void Tick(Runtime runtime)
    {
        lock (gate)
        {
            frame++;
            now = runtime.Time.UnscaledTime;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                if (p.QueuedFrame < frame && p.DueTime <= now + 1e-9)
                {
                    due.Add(p);
                    pending.RemoveAt(i);
                    i--;
                }
            }
        }

        // Run outside the lock: a callback may queue further callbacks, which wait for a later frame.
        for (int i = 0; i < due.Count; i++)
        {
            try
            {
                var call = due[i];
                if (call.Action is { } action)
                {
                    action();
                }
                else
                {
                    call.WithArgument!(call.Argument);
                }
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Error($"A platform callback failed: {e.Message}");
            }
        }

        due.Clear();
    }

    /// <summary>A queued call: a plain <see cref="Action"/>, or one taking the argument it was queued with.</summary>
    readonly record struct Pending(long QueuedFrame, double DueTime, Action? Action, Action<string?>? WithArgument, string? Argument);
}

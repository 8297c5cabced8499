namespace Aerowyn.Engine.Time;

/// <summary>
/// What a timed sequence yields. <c>yield return null</c> waits one frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs to its end first.
/// </summary>
public sealed class Wait
{
    Wait(WaitKind kind, float seconds, Func<bool>? until)
    {
        Kind = kind;

        // A computed wait that came out NaN would otherwise never be over.
        Seconds = float.IsNaN(seconds) ? 0f : seconds;
        Until = until;
    }

    /// <summary>Waits until the end of the current frame (after every update and tween).</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, 0, null);

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public Func<bool>? Until { get; }

    /// <summary>Waits <paramref name="seconds"/> of scaled game time (stops while paused).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(WaitKind.Condition, 0, condition);
}

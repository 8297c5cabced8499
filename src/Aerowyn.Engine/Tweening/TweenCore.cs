using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Tweening;

/// <summary>
/// The clock of one tween: delay, duration, loops and ease, with its callbacks. Pooled by
/// <see cref="TweenService"/>; <see cref="Generation"/> tells a handle whether this is still its tween.
/// </summary>
internal abstract class TweenCore
{
    internal TweenService Service = null!;
    internal int Generation;
    internal bool Alive;
    internal bool Started;
    internal string? Id;
    internal object? Target;
    internal GameObject? OwnerObject;
    internal Component? OwnerComponent;
    internal float Duration;
    internal float Delay;
    internal float Elapsed;
    internal int Loops = 1;
    internal int CompletedLoops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Unscaled;
    internal bool Relative;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    /// <summary>The target's object has been destroyed: the tween must die without a word.</summary>
    internal bool IsTargetGone => (OwnerComponent?.IsDestroyed ?? false) || (OwnerObject?.IsDestroyed ?? false);

    internal void Reset(TweenService service, float duration, Ease ease)
    {
        DropReferences();
        Service = service;
        Generation++;
        Alive = true;
        Started = false;
        Id = null;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Delay = 0f;
        Elapsed = 0f;
        Loops = 1;
        CompletedLoops = 0;
        LoopType = LoopType.Restart;
        Ease = ease;
        Unscaled = false;
        Relative = false;
    }

    /// <summary>Drops every reference so a pooled tween keeps nothing alive.</summary>
    internal void Clear()
    {
        DropReferences();
        ClearValues();
    }

    /// <summary>Moves the clock on by <paramref name="dt"/> seconds; true once the last loop has ended.</summary>
    internal bool Advance(float dt)
    {
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f)
            {
                return false;
            }

            dt = -Delay;
            Delay = 0f;
        }

        if (!Started)
        {
            Start();
            if (!Alive)
            {
                return false;
            }
        }

        if (Duration <= 0f)
        {
            return true;
        }

        Elapsed += dt;
        if (Elapsed >= Duration)
        {
            float passes = Elapsed / Duration;
            if (Loops >= 0 && passes >= Loops - CompletedLoops)
            {
                return true;
            }

            // Endless loops keep only the parity of the pass count, so it can never overflow.
            int whole = (int)Math.Min(passes, 1 << 30);
            CompletedLoops = Loops >= 0 ? CompletedLoops + whole : (CompletedLoops + whole) & 1;
            Elapsed %= Duration;
        }

        bool forward = LoopType == LoopType.Restart || (CompletedLoops & 1) == 0;
        float t = Elapsed / Duration;
        ApplyProgress(forward ? t : 1f - t);
        UpdateCallback?.Invoke();
        return false;
    }

    /// <summary>Captures the start value and tells the caller's start callback.</summary>
    internal void Start()
    {
        Started = true;
        Capture();
        StartCallback?.Invoke();
    }

    /// <summary>Puts the value where the tween ends: the end of its last pass, or the end value of an endless loop.</summary>
    internal void ApplyEnd()
    {
        bool endsBackwards = Loops > 0 && LoopType == LoopType.Yoyo && (Loops & 1) == 0;
        ApplyProgress(endsBackwards ? 0f : 1f);
    }

    void DropReferences()
    {
        Target = null;
        OwnerObject = null;
        OwnerComponent = null;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
    }

    void ApplyProgress(float t) => ApplyEased(Easing.Evaluate(Ease, t));

    /// <summary>Reads the start value (and fixes relative or shortest-way ends).</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (may leave 0..1 for overshooting eases).</summary>
    protected abstract void ApplyEased(float eased);

    protected abstract void ClearValues();

    /// <summary>Hands this tween back to the pool of its own concrete kind.</summary>
    internal abstract void ReturnTo(TweenPool pool);
}

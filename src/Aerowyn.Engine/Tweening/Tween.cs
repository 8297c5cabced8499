namespace Aerowyn.Engine.Tweening;

/// <summary>
/// A handle to one running tween. It stays safe to keep: once the tween has finished, been
/// completed or killed, the handle reports <see cref="IsActive"/> false and its calls do nothing,
/// even after the service reuses the tween's storage. The default handle refers to no tween.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.Generation;
    }

    /// <summary>True until the tween finishes, is completed, is killed or loses its target.</summary>
    public bool IsActive => Live is not null;

    /// <summary>True once the delay is over and the start value was taken.</summary>
    public bool IsStarted => Live?.Started ?? false;

    public string? Id => Live?.Id;

    public object? Target => Live?.Target;

    Tween ITweenHandle.Untyped => this;

    internal TweenCore? Live => core is not null && core.Generation == generation && core.Alive ? core : null;

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    /// <summary>Jumps to the end value and fires the completion callback (also ends an endless loop).</summary>
    public void Complete()
    {
        var live = Live;
        live?.Service.Complete(live);
    }

    /// <summary>Stops where it is, with no callbacks.</summary>
    public void Kill()
    {
        var live = Live;
        live?.Service.Kill(live);
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, generation);
}

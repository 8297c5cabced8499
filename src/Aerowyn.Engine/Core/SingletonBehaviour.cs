namespace Aerowyn.Engine.Core;

/// <summary>
/// A component of which only one may live in a runtime: the first registers itself as the runtime's
/// <see cref="instance"/>; a second copy destroys its object at once, before its other hooks run; the
/// registration ends when the registered copy is destroyed, so a rebuilt scene makes a fresh one.
/// <see cref="instance"/> answers for the runtime running on the calling thread and fails with a message
/// naming the type when none is alive; <see cref="instanceOrNull"/> is for the few callers to whom its
/// absence is normal (a screen tearing down after the managers, a loading screen before them).
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    bool duplicate;

    /// <summary>The live copy in the current runtime; throws when there is none. Lower case: the game reaches every manager as <c>instance</c>.</summary>
    public static T instance => Runtime.Current.Singletons.Find<T>() ?? throw Missing();

    /// <summary>The live copy in the current runtime, or null: only where its absence is expected.</summary>
    public static T? instanceOrNull => Runtime.CurrentOrNull?.Singletons.Find<T>();

    protected internal sealed override void Awake()
    {
        var registered = Runtime.Singletons.Find<T>();
        if (registered is not null && !ReferenceEquals(registered, this) && !registered.IsDestroyed)
        {
            duplicate = true;
            GameObject.DestroyImmediate();
            return;
        }

        Runtime.Singletons.Register((T)this);
        OnAwake();
    }

    protected internal sealed override void OnDestroy()
    {
        Runtime.Singletons.Unregister((T)this);
        if (!duplicate)
        {
            OnDestroyed();
        }
    }

    /// <summary>Awake of the copy that became the instance.</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    static InvalidOperationException Missing() =>
        new($"No {typeof(T).Name} is alive in this runtime: the scene that holds it is not loaded yet, or it was destroyed.");
}

namespace Aerowyn.Engine.Core;

/// <summary>
/// A component of which only one may live: the first registers itself as <see cref="instance"/>;
/// a second copy destroys its object at once, before its other hooks run; <see cref="instance"/>
/// is cleared when the registered copy is destroyed, so a rebuilt scene makes a fresh one.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
#pragma warning disable SA1300, IDE1006 // the game reaches every manager as "instance"
    public static T? instance { get; private set; }
#pragma warning restore SA1300, IDE1006

    bool duplicate;

    protected internal sealed override void Awake()
    {
        // A copy left behind by another runtime (an earlier test, a rebuilt game) is stale, not a rival.
        if (instance is not null && !ReferenceEquals(instance, this) && !instance.IsDestroyed && ReferenceEquals(instance.Runtime, Runtime))
        {
            duplicate = true;
            GameObject.DestroyImmediate();
            return;
        }

        instance = (T)this;
        OnAwake();
    }

    protected internal sealed override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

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
}

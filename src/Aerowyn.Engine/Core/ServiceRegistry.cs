namespace Aerowyn.Engine.Core;

/// <summary>
/// Engine and platform services of one runtime, by type. Registering a type twice is an error: a
/// second registration is a wiring fault, never a silent swap. A required service is
/// fetched with <see cref="Get{T}"/>, whose failure names it; <see cref="TryGet{T}"/> is only for
/// services that are optional by design, and those say so where they are declared.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!services.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is already registered with this runtime.");
        }
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this runtime.");

    public T? TryGet<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public bool Contains<T>()
        where T : class => services.ContainsKey(typeof(T));

    /// <summary>
    /// The registered <typeparamref name="T"/>, or one made by <paramref name="create"/> and registered: for what
    /// the engine makes for itself on first use (caches, systems), never for a stand-in of a missing service.
    /// </summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }

        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    public bool Remove<T>()
        where T : class => services.Remove(typeof(T));
}

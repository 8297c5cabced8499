namespace Aerowyn.Engine.Core;

/// <summary>Engine and platform services of one runtime, by type.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this runtime.");

    public T? TryGet<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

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

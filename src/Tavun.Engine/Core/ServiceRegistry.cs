namespace Tavun.Engine.Core;

/// <summary>Process-wide services of a runtime (ad networks, game services, packages), found by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type <typeparamref name="T"/>, made and set by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make)
        where T : class
    {
        if (Get<T>() is { } held)
        {
            return held;
        }

        var made = make();
        Set(made);
        return made;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException("service " + typeof(T).Name + " is not set up");
}

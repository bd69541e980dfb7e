namespace Tavun.Engine.Core;

/// <summary>Process-wide services of a runtime (ad networks, game services, packages), found by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException("service " + typeof(T).Name + " is not set up");
}

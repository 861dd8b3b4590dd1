namespace CrudeTower.Engine.Hosting;

/// <summary>
/// What a host holds for everything it runs, found by type: the platform services it was given
/// (store, network, random, settings) and what a scene registers as it is built. A second
/// registration of a type replaces the first, so a scene that is loaded again finds its own.
/// Where one type has several instances, each is registered under its own name.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly Dictionary<(Type, string), object> _named = new();

    public void Add<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Registers one of several instances of <typeparamref name="T"/>, under <paramref name="name"/>.</summary>
    public void Add<T>(string name, T service) where T : class => _named[(typeof(T), name)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was registered with the host.");

    public T Get<T>(string name) where T : class =>
        TryGet<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} service named \"{name}\" was registered with the host.");

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T? TryGet<T>(string name) where T : class => _named.TryGetValue((typeof(T), name), out var s) ? (T)s : null;

    /// <summary>The service registered for <paramref name="type"/>, or null.</summary>
    public object? TryGet(Type type) => _services.GetValueOrDefault(type);

    /// <summary>Forgets the service of type <typeparamref name="T"/>; true when there was one.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}

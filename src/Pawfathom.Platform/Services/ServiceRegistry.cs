namespace Pawfathom.Platform.Services;

/// <summary>
/// The outside services a host offers the game (ads, analytics, links, vibration...), by interface.
/// Hosts register adapters; tests register fakes that script their answers.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));
}

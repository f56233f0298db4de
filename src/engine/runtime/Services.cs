namespace Furrowfield.Engine.Runtime;

/// <summary>What a run is given from outside the engine, by interface: vendor kits, phone services and the like.</summary>
public sealed class Services : IDisposable
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Provides a service, in place of any earlier one of that type.</summary>
    public T Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}. Provide one with Services.Set.");

    public void Dispose()
    {
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
            service.Dispose();
    }
}

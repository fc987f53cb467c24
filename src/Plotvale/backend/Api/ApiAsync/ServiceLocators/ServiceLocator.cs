namespace Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;

/// <summary>
/// The process-wide registry of the task-based services, by interface. It outlives scene changes
/// and is never emptied; one object may stand under several interfaces. Frame thread only.
/// </summary>
public class ServiceLocator
{
    private static ServiceLocator? _instance;

    private readonly Dictionary<Type, object> _services = [];

    // Tests build their own registries; the game only ever uses Instance.
    internal ServiceLocator()
    {
    }

    public static ServiceLocator Instance => _instance ??= new ServiceLocator();

    /// <summary>Puts another registry (a fresh one when null) in place of the process-wide one and returns the one it replaced; for tests that run a whole game.</summary>
    internal static ServiceLocator? Swap(ServiceLocator? replacement)
    {
        var earlier = _instance;
        _instance = replacement;
        return earlier;
    }

    /// <summary>Registers under T; a second registration under the same T throws and keeps the first.</summary>
    public void RegisterService<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services.Add(typeof(T), service);
    }

    /// <summary>The object registered under T, or null when there is none.</summary>
    public T? GetService<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}

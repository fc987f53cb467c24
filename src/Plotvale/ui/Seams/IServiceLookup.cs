namespace Plotvale.Scripts.UI.Seams;

/// <summary>The service locator's lookup by interface. Stand-in until the service locator lands.</summary>
public interface IServiceLookup
{
    T? GetService<T>() where T : class;
}

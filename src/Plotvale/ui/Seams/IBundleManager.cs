using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>One limited bundle of the store. Stand-in until the bundles work lands with its own record.</summary>
public record LimitedBundle(string BundleName);

/// <summary>
/// The bundle manager as the start flow sees it. Stand-in until the bundles work lands: its component
/// implements this and is found in the loaded scenes; without one there is no bundle to offer.
/// </summary>
public interface IBundleManager
{
    IEnumerable<LimitedBundle> GetAvailableBundlesWithAvatars();
}

public static class BundleManagers
{
    public static IBundleManager? Current => EngineObject.FindFirstObjectByType<IBundleManager>();
}

/*
 * Looks the bundle manager up afresh on each read of Current.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Carousel;

public static class BundleManagers
{
    public static IBundleManager? Current => EngineObject.FindFirstObjectByType<IBundleManager>();
}

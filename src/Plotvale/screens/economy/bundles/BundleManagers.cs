using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.UI.Carousel;

public static class BundleManagers
{
    public static IBundleManager? Current => EngineObject.FindFirstObjectByType<IBundleManager>();
}

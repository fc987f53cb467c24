using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>The bundles the game sells, in display order.</summary>
public interface IBundleManager
{
    IEnumerable<TemporaryBundleWithAvatars> GetAvailableBundlesWithAvatars();
}

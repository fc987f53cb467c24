namespace Plotvale.Scripts.UI.Carousel;

/// <summary>The bundles the game sells, in display order.</summary>
public interface IBundleManager
{
    IEnumerable<TemporaryBundleWithAvatars> GetAvailableBundlesWithAvatars();
}

using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.UI.Carousel;

public sealed class BundleManager : Singleton<BundleManager>, IBundleManager
{
    public List<Bundle?> bundles = [];

    private List<TemporaryBundleWithAvatars> _bundlesWithAvatars = [];

    public IReadOnlyList<Bundle> Bundles => [.. bundles.OfType<Bundle>()];

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    /// <summary>Takes in a changed list; the avatar bundles are the list's own, in its order.</summary>
    public void Refresh() => _bundlesWithAvatars = [.. bundles.OfType<TemporaryBundleWithAvatars>()];

    public List<Bundle> GetPurchasedBundles() => [.. bundles.OfType<Bundle>().Where(b => b.IsOwnedByUser())];

    public List<TemporaryBundleWithAvatars> GetPurchasedBundlesWithAvatars() => [.. _bundlesWithAvatars.Where(b => b.IsOwnedByUser())];

    // Lazy on purpose: each step reads ownership afresh. The end date is the callers' test.
    public IEnumerable<TemporaryBundleWithAvatars> GetAvailableBundlesWithAvatars()
    {
        foreach (var bundle in _bundlesWithAvatars)
            if (!bundle.IsLegacy && !bundle.AlreadyBought)
                yield return bundle;
    }
}

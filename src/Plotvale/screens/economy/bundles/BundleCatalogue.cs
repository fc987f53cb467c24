using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Scripts.Shops;

/// <summary>The bundles the game sells: a permanent founders' pack and the limited skyline pack with its avatar.</summary>
public sealed class BundleCatalogue
{
    public static BundleCatalogue Shared { get; } = new();

    public TemporaryBundleWithAvatars Skyline { get; } = new()
    {
        bundleName = "bundle_skyline", productIndex = 9, softCurrency = 500_000, hardCurrency = 800, vaultLevel = 1, truckUpgrades = 10,
    };

    public PermanentBundle Founders { get; } = new()
    {
        bundleName = "bundle_founders", productIndex = 10, softCurrency = 1_000_000, hardCurrency = 1_200, vaultLevel = 2,
    };

    public IReadOnlyList<Bundle> Bundles => [Skyline, Founders];

    /// <summary>The avatar and background the skyline pack unlocks, from the game's avatar catalogue.</summary>
    public void TakeAvatars(ScriptableAvatar? catalogue)
    {
        Skyline.AvatarsUnlocked = catalogue?.coinbertsAvatars.Where(a => a is AvatarOptionPurchase).ToArray();
        Skyline.BackgroundsUnlocked = catalogue?.backgroundAvatars.Where(a => a is AvatarOptionPurchase).ToArray();
    }
}

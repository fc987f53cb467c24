namespace Plotvale.LocalBackend.World;

/// <summary>
/// The bundles the store sells and what each grants. The client's copies of these amounts are only shown;
/// what a purchase credits is decided here, by the bundle's name and the product on its receipt.
/// </summary>
internal static class BundleOffers
{
    public sealed record Offer(string BundleName, string ProductSuffix, double SoftCurrency, double HardCurrency, int VaultLevel,
        int VaultPercentage, int ProfilePhotoIndex, int BackgroundPhotoIndex);

    public static IReadOnlyList<Offer> All { get; } =
    [
        new("bundle_skyline", "bundle_qatar", 500_000, 800, 1, 10, 4, 3),
        new("bundle_founders", "bundle_xmas2022", 1_000_000, 1_200, 2, 0, -1, -1),
    ];

    /// <summary>The offer of that name, only when the receipt's product is the one that sells it.</summary>
    public static Offer? Find(string? bundleName, string productId) =>
        All.FirstOrDefault(o => o.BundleName == bundleName && productId.EndsWith("." + o.ProductSuffix, StringComparison.Ordinal));
}

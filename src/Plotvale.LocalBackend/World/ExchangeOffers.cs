namespace Plotvale.LocalBackend.World;

/// <summary>The fixed exchange packages (hard into soft currency) and the bounds of one store purchase.</summary>
internal static class ExchangeOffers
{
    public sealed record Package(string Id, string Name, double HardCurrency, double SoftCurrency);

    public const double MaxPurchaseHardCurrency = 100_000;

    // Server order on purpose not sorted by amount: the two client generations order them differently.
    public static IReadOnlyList<Package> Packages { get; } =
    [
        new("5c1f4e0a2b3d4c5e6f708101", "exchange_pack_medium", 250, 140_000),
        new("5c1f4e0a2b3d4c5e6f708102", "exchange_pack_small", 50, 25_000),
        new("5c1f4e0a2b3d4c5e6f708103", "exchange_pack_large", 1000, 600_000),
    ];

    public static Package? ForHardCurrency(double hardCurrency) => Packages.FirstOrDefault(p => p.HardCurrency == hardCurrency);
}

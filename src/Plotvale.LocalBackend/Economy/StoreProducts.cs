namespace Plotvale.LocalBackend.Economy;

/// <summary>
/// The hard-currency packs the store sells, by product id: the server's copy of the packs the client's
/// shop shows ("iaps"), pack i being product i. A receipt is worth its product, whatever the client says.
/// </summary>
internal static class StoreProducts
{
    public static IReadOnlyDictionary<string, double> HardCurrencyPacks { get; } = new Dictionary<string, double>(StringComparer.Ordinal)
    {
        ["com.tarnwickgames.zqv.hc150"] = 150,
        ["com.tarnwickgames.zqv.hc900"] = 900,
        ["com.tarnwickgames.zqv.hc2100"] = 2100,
        ["com.tarnwickgames.zqv.hc5000"] = 5000,
        ["com.tarnwickgames.zqv.hc15000"] = 15000,
        ["com.tarnwickgames.zqv.hc35000"] = 35000,
    };

    public static double? HardCurrencyOf(string productId) =>
        HardCurrencyPacks.TryGetValue(productId, out var amount) ? amount : null;
}

/*
 * Fills the purchase record from the caller's values, unchanged, and adds the game code from
 * Params, so both currency repositories send the same fields.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>The purchase record both generations send.</summary>
public static class Purchases
{
    public static PurchaseDataDto Data(double hardCurrency, string receipt, string isoCurrencyCode, decimal localizedPrice) => new()
    {
        HardCurrency = hardCurrency,
        Game = Params.GameCode,
        IsoCurrencyCode = isoCurrencyCode,
        LocalizedPrice = localizedPrice,
        Receipt = receipt,
    };
}

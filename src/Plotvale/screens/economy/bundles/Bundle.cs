using System.Globalization;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>
/// A pack the store sells once. The amounts here are only shown; the server decides what a purchase grants.
/// Price and purchasability come from the store: without the store or its product there is no price and no sale.
/// </summary>
public abstract class Bundle
{
    public double softCurrency;
    public double hardCurrency;
    public int vaultLevel;
    public string bundleName = "";
    public int productIndex;
    public bool isLegacy;

    public double SoftCurrency => softCurrency;
    public double HardCurrency => hardCurrency;
    public int VaultLevel => vaultLevel;
    public string BundleName => bundleName;
    public int ProductIndex => productIndex;
    public bool IsLegacy => isLegacy;

    public bool AlreadyBought => IsOwnedByUser();

    public string LocalPrice => GetPrice();

    public decimal LocalPriceNumber => GetPriceDecimal();

    public string LocalPriceCurrency => GetBundleCurrency();

    public virtual bool IsAvailable => true;

    /// <summary>The store's product of this bundle; null while the store is not ready or does not know it.</summary>
    public StoreProduct? Product
    {
        get
        {
            if (productIndex < 0 || productIndex >= Purchaser.ProductIds.Count)
                return null;
            return Purchaser.Instance?.StoreController?.WithId(Purchaser.GetProductId(productIndex));
        }
    }

    /// <summary>True when the store can sell it now.</summary>
    public bool CanBePurchased => Product is { AvailableToPurchase: true };

    public bool IsOwnedByUser() => GameData.LocalUser?.purchasedBundles?.Contains(bundleName, StringComparer.Ordinal) ?? false;

    /// <summary>"USD 4.5": code, one space, at most two decimals; empty without a product.</summary>
    public string GetPrice() => Product is { } product ? FormatPrice(product.IsoCurrencyCode, product.Price) : "";

    public decimal GetPriceDecimal() => Product?.Price ?? 0m;

    public string GetBundleCurrency() => Product?.IsoCurrencyCode ?? "";

    public static string FormatPrice(string? isoCode, decimal price) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:0.##}", isoCode ?? "", price);
}

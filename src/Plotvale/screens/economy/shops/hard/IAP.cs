using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;

namespace Plotvale.Scripts.Shops.HardCurrency;

/// <summary>One pack of the shop; its id tells equal packs apart.</summary>
public readonly struct IAP(InAppItem item, StoreProduct? product, Sprite? icon)
{
    private readonly Sprite? _icon = icon;

    public InAppItem InAppItem { get; } = item;

    /// <summary>Null while the store is not ready or does not know the product: the pack cannot be bought.</summary>
    public StoreProduct? Product { get; } = product;

    public Guid Id { get; } = Guid.NewGuid();

    public double GetHardCurrency() => InAppItem.HardCurrency;

    public string GetIsoCode() => Product?.IsoCurrencyCode ?? "";

    public decimal GetLocalizedPrice() => Product?.Price ?? 0m;

    public Sprite? GetIcon() => _icon;

    public bool CanBePurchased => Product is { AvailableToPurchase: true };
}

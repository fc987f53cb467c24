/*
 * Keeps one purchase and passes its amounts and picture ids to the view, where VaultLevel becomes
 * trucksObtained; a null view is skipped.
 */
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public sealed class SuccessfulPurchasePresenter(BundlePurchase purchase) : ISuccessfulPurchasePresenter
{
    public BundlePurchase Purchase { get; } = purchase;

    public void SetView(ISuccessfulPurchaseView? view) =>
        view?.SetFields(Purchase.SoftCurrency, Purchase.HardCurrency, Purchase.VaultLevel, Purchase.TruckUpgrades, Purchase.CoinbertId, Purchase.BackgroundId);
}

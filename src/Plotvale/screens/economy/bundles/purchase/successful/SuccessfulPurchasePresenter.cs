using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public sealed class SuccessfulPurchasePresenter(BundlePurchase purchase) : ISuccessfulPurchasePresenter
{
    public BundlePurchase Purchase { get; } = purchase;

    public void SetView(ISuccessfulPurchaseView? view) =>
        view?.SetFields(Purchase.SoftCurrency, Purchase.HardCurrency, Purchase.VaultLevel, Purchase.TruckUpgrades, Purchase.CoinbertId, Purchase.BackgroundId);
}

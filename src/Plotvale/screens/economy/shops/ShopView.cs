/*
 * Passes the shop's calls on to two child views. The list type picks the Constructor overload: ids
 * go to the exchange rows, IAPs to the pack rows. A child that is unset is skipped.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops;

public sealed class ShopView : Behaviour, IShopView
{
    public ExchangeView? exchangeView;
    public HardCurrencyBuyerView? hardBuyerView;

    /// <summary>
    /// Null without a pack view or template; the buyer presenter then opens the success window
    /// without one.
    /// </summary>
    public WindowTemplate? SuccessGoldPurchaseWindow => hardBuyerView?.SuccessGoldPurchaseWindow;

    public void Constructor(List<string> exchangeIds, IExchangePresenter presenter) => exchangeView?.Constructor(exchangeIds, presenter);

    public void ExchangeCompleted() => exchangeView?.ExchangeCompleted();

    public void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter) => hardBuyerView?.Constructor(iaps, hardCurrencyBuyerPresenter);

    public void SuccessfullyPurchased() => hardBuyerView?.SuccessfullyPurchased();
}

/*
 * Lets the presenter fill the pack rows and report a credited purchase.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

public interface IHardCurrencyBuyerView
{
    void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter);

    void SuccessfullyPurchased();

    /// <summary>
    /// Null makes the presenter open the success window without a template.
    /// </summary>
    WindowTemplate? SuccessGoldPurchaseWindow { get; }
}

/*
 * Lets a row start the purchase of its pack.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

public interface IHardCurrencyBuyerPresenter : ILoadingPresenter
{
    void Buy(IAP iap);
}

/*
 * Joins exchange and pack selling behind one presenter with one view.
 */
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;

namespace Plotvale.Scripts.Shops;

public interface IShopPresenter : IExchangePresenter, IHardCurrencyBuyerPresenter
{
    void SetView(IShopView view);
}

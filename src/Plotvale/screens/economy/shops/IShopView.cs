/*
 * Combines the exchange view and the pack view into one.
 */
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;

namespace Plotvale.Scripts.Shops;

public interface IShopView : IExchangeView, IHardCurrencyBuyerView;

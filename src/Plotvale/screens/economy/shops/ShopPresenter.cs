/*
 * Joins the exchange presenter and the pack presenter behind one IShopPresenter, so a single
 * window can drive both halves of the shop. BuildAsync looks up the currency service, loads the
 * packages and creates both children around that same service. The window then hands over itself,
 * its templates and its view, and the calls go on to the child concerned.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops;

/// <summary>The full shop: the packs and the exchange side by side; every call goes to the presenter it belongs to.</summary>
public sealed class ShopPresenter(ExchangePresenter exchangePresenter, HardCurrencyBuyerPresenter hardCurrencyBuyerPresenter) : IShopPresenter
{
    public ExchangePresenter Exchange => exchangePresenter;

    public HardCurrencyBuyerPresenter HardCurrency => hardCurrencyBuyerPresenter;

    public void SetView(IShopView view)
    {
        // One view object plays both roles: each child calls the Constructor overload of its own
        // view interface.
        exchangePresenter.SetView(view);
        hardCurrencyBuyerPresenter.SetView(view);
    }

    public void SetWindow(WindowBase window)
    {
        exchangePresenter.SetWindow(window);
        hardCurrencyBuyerPresenter.SetWindow(window);
    }

    public void Buy(IAP iap) => hardCurrencyBuyerPresenter.Buy(iap);

    public double GetExchangeReward(string id) => exchangePresenter.GetExchangeReward(id);

    public double GetExchangePrice(string id) => exchangePresenter.GetExchangePrice(id);

    /// <summary>
    /// Implemented explicitly because the public property already takes the name Exchange; callers
    /// reach this method through an IExchangePresenter reference.
    /// </summary>
    void IExchangePresenter.Exchange(string id) => exchangePresenter.Exchange(id);

    public void SetInsufficientFoundsWindow(WindowTemplate? window) => exchangePresenter.SetInsufficientFoundsWindow(window);

    public void SetConfirmationWindow(WindowTemplate? window) => exchangePresenter.SetConfirmationWindow(window);

    public Engine.Rendering.Sprite? GetSprite(string id) => exchangePresenter.GetSprite(id);

    /// <summary>Fetches the exchange packages behind the spinner and builds the shop; null without a currency service.</summary>
    public static async Task<ShopPresenter?> BuildAsync(ServiceLocator services, Action? showSpinner, Action? hideSpinner)
    {
        var currency = services.GetService<ICurrencyService>();
        if (currency is null)
        {
            Log.Warning("[ShopPresenter] No currency service: the shop stays closed");
            return null;
        }
        // Shown only after the service check, so the early null return leaves no spinner behind.
        showSpinner?.Invoke();
        try
        {
            var packages = (await currency.GetExchangesAsync()).ToList();
            return new ShopPresenter(new ExchangePresenter(packages, currency, services.GetService<IUserService>()), new HardCurrencyBuyerPresenter(currency));
        }
        finally
        {
            // Also runs when the fetch throws; the exception still reaches the caller, but the
            // spinner is gone.
            hideSpinner?.Invoke();
        }
    }
}

/*
 * Joins the currency exchange and the pack shop into one window. BuildAsync fetches the packages
 * and creates a ShopPresenter around the two presenters, and ShopWindow.Open passes it the window,
 * the templates and the view. ShopView works the other way round: it takes the calls of both
 * presenters and forwards them to the child view concerned. The two halves share the window and
 * the ShopView, but each keeps its own state.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops;

public interface IShopPresenter : IExchangePresenter, IHardCurrencyBuyerPresenter
{
    void SetView(IShopView view);
}

public interface IShopView : IExchangeView, IHardCurrencyBuyerView;

/// <summary>The full shop: the packs and the exchange side by side; every call goes to the presenter it belongs to.</summary>
public sealed class ShopPresenter(ExchangePresenter exchangePresenter, HardCurrencyBuyerPresenter hardCurrencyBuyerPresenter) : IShopPresenter
{
    public ExchangePresenter Exchange => exchangePresenter;

    public HardCurrencyBuyerPresenter HardCurrency => hardCurrencyBuyerPresenter;

    public void SetView(IShopView view)
    {
        // Each inner presenter hands itself, not this class, to the rows, so their clicks reach it
        // directly.
        exchangePresenter.SetView(view);
        hardCurrencyBuyerPresenter.SetView(view);
    }

    public void SetWindow(WindowBase window)
    {
        // Both need the window, since each opens further windows through its own reference.
        exchangePresenter.SetWindow(window);
        hardCurrencyBuyerPresenter.SetWindow(window);
    }

    public void Buy(IAP iap) => hardCurrencyBuyerPresenter.Buy(iap);

    public double GetExchangeReward(string id) => exchangePresenter.GetExchangeReward(id);

    public double GetExchangePrice(string id) => exchangePresenter.GetExchangePrice(id);

    /// <summary>
    /// Implemented explicitly because the Exchange property already takes the name; it can be
    /// called through the interface only.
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
        // Shown only after the service check, so the early return leaves no spinner behind.
        showSpinner?.Invoke();
        try
        {
            var packages = (await currency.GetExchangesAsync()).ToList();
            return new ShopPresenter(new ExchangePresenter(packages, currency, services.GetService<IUserService>()), new HardCurrencyBuyerPresenter(currency));
        }
        finally
        {
            // Runs when the fetch throws as well; the exception then goes on to the caller.
            hideSpinner?.Invoke();
        }
    }
}

public sealed class ShopView : Behaviour, IShopView
{
    public ExchangeView? exchangeView;
    public HardCurrencyBuyerView? hardBuyerView;

    public WindowTemplate? SuccessGoldPurchaseWindow => hardBuyerView?.SuccessGoldPurchaseWindow;

    /// <summary>
    /// The two Constructor overloads are told apart by their arguments, package ids here and packs
    /// below; without the child view the call does nothing.
    /// </summary>
    public void Constructor(List<string> exchangeIds, IExchangePresenter presenter) => exchangeView?.Constructor(exchangeIds, presenter);

    public void ExchangeCompleted() => exchangeView?.ExchangeCompleted();

    public void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter) => hardBuyerView?.Constructor(iaps, hardCurrencyBuyerPresenter);

    public void SuccessfullyPurchased() => hardBuyerView?.SuccessfullyPurchased();
}

public sealed class ShopWindow : PanelBaseGeneric<IShopPresenter>
{
    public ShopView? view;
    public WindowTemplate? insufficientFoundsWindow;
    /// <summary>
    /// Holds a window template, not a presenter.
    /// </summary>
    public WindowTemplate? exchangeConfirmationPresenter;

    public override void Open(IShopPresenter presenter)
    {
        // The window and the templates go in before the view, whose rows can start an exchange or
        // a purchase once they exist.
        presenter.SetWindow(this);
        presenter.SetConfirmationWindow(exchangeConfirmationPresenter);
        presenter.SetInsufficientFoundsWindow(insufficientFoundsWindow);
        if (view is not null)
            presenter.SetView(view);
    }
}

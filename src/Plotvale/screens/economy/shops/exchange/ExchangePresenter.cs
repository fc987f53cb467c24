/*
 * Runs the purchase of soft currency with hard currency. SetView makes the view build a row per
 * package, and a row's button leads to Exchange, which finds the package, checks the balance and
 * opens one of two windows. Only when the confirmation raises its event is the currency service
 * called. The window must be set before the first Exchange, since without it neither follow-up
 * window opens.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency;

/// <summary>Hard currency into soft by the server's packages: a short balance opens the insufficient-funds window, else a confirmation.</summary>
public sealed class ExchangePresenter(List<ExchangePackage> exchangePackages, ICurrencyService currencyService, IUserService? userService)
    : LoadingPresenter, IExchangePresenter, IPresenter<IExchangeView>
{
    /// <summary>
    /// A missing list becomes an empty shop, while a missing currency service throws on
    /// construction.
    /// </summary>
    private readonly List<ExchangePackage> _exchangePackages = exchangePackages ?? [];
    private readonly ICurrencyService _currencyService = currencyService ?? throw new ArgumentNullException(nameof(currencyService));
    private IExchangeView? _view;
    private WindowTemplate? _insufficientFoundsWindow;
    private WindowTemplate? _exchangeConfirmationWindow;

    public IReadOnlyList<ExchangePackage> Packages => _exchangePackages;

    public void SetView(IExchangeView view)
    {
        _view = view;
        view.Constructor([.. _exchangePackages.Select(p => p.Id)], this);
    }

    /// <summary>
    /// An unknown id gives 0 instead of throwing; with duplicate ids the first package counts.
    /// </summary>
    public double GetExchangeReward(string id) => _exchangePackages.FirstOrDefault(p => p.Id == id)?.SoftCurrency ?? 0d;

    public double GetExchangePrice(string id) => _exchangePackages.FirstOrDefault(p => p.Id == id)?.HardCurrency ?? 0d;

    public void SetInsufficientFoundsWindow(WindowTemplate? window) => _insufficientFoundsWindow = window;

    public void SetConfirmationWindow(WindowTemplate? window) => _exchangeConfirmationWindow = window;

    // No package pictures ship with the game: the row keeps its own icon.
    public Sprite? GetSprite(string id) => null;

    /// <summary>
    /// Starts the check without waiting for it, as the row's button has nothing to await.
    /// </summary>
    public void Exchange(string id) => _ = ExchangeAsync(id);

    public async Task ExchangeAsync(string id)
    {
        var package = _exchangePackages.FirstOrDefault(p => p.Id == id);
        if (package is null)
            return;
        // Without a user service the local game data supplies the balance. A null user counts as
        // 0, which falls short of any positive price.
        var user = userService is null ? Game.GameData.LocalUser : await userService.GetLocalUserAsync();
        // Holding exactly the price is enough.
        if ((user?.hardCurrency ?? 0d) < package.HardCurrency)
        {
            Open<IInsufficientFoundsPresenter>(_insufficientFoundsWindow, new InsufficientFoundsPresenter());
            return;
        }
        var confirmation = new ExchangeConfirmationPresenter(id, package.HardCurrency, package.SoftCurrency);
        // Subscribed before the window opens, so no confirmation is missed. The confirmation
        // presenter drops its listeners itself.
        confirmation.ExchangeConfirmed += OnExchangeConfirmed;
        Open<IExchangeConfirmationPresenter>(_exchangeConfirmationWindow, confirmation);
    }

    /// <summary>
    /// Callers name the interface as T, so OpenWindow is typed by the interface and not by the
    /// concrete presenter.
    /// </summary>
    private void Open<T>(WindowTemplate? template, T presenter) where T : class
    {
        if (template is not null)
            _window?.OpenWindow(template, presenter);
        else
            _window?.OpenWindow(presenter);
    }

    /// <summary>
    /// The event needs a void handler, so no caller can await it or catch its errors; a failed
    /// service call is therefore logged here.
    /// </summary>
    private async void OnExchangeConfirmed(object? sender, ExchangeArgs args)
    {
        Loading(true);
        Models.Exchange? exchange;
        try
        {
            // The server gets only the amount; the package it names sets the reward.
            exchange = await _currencyService.ExchangeAsync(GetExchangePrice(args.ExchangeID));
        }
        catch (Exception ex)
        {
            Log.Error("[ExchangePresenter] FAILED to [Exchange] with error: " + ex.Message);
            exchange = null;
        }
        finally
        {
            Loading(false);
        }
        // A null answer is treated like a caught exception: the view hears nothing.
        if (exchange is not null)
            _view?.ExchangeCompleted();
    }
}

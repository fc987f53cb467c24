/*
 * Brings one package's price and reward to the confirmation view and turns its confirm into an
 * event with the package id.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;

/// <summary>One confirmation gives at most one exchange: listeners go on confirming, closing and disposing.</summary>
public sealed class ExchangeConfirmationPresenter(string exchangeId, double price, double reward) : IExchangeConfirmationPresenter, IDisposable
{
    private WindowBase? _window;

    public event EventHandler<ExchangeArgs>? ExchangeConfirmed;

    public double Price => price;

    public double Reward => reward;

    public void SetWindow(WindowBase exchangeConfirmationWindow) => _window = exchangeConfirmationWindow;

    public void SetView(IExchangeConfirmationView view)
    {
        view.Constructor(price, reward);
        view.ExchangeConfirmed += OnConfirmed;
        // The view raises this in OnDestroy, so a window closed without confirming also drops the
        // listeners.
        view.Destroying += (_, _) => Dispose();
    }

    private void OnConfirmed(object? sender, EventArgs e)
    {
        ExchangeConfirmed?.Invoke(this, new ExchangeArgs(exchangeId));
        // Cleared after raising, so a second press before the window is gone starts nothing.
        ExchangeConfirmed = null;
        _window?.Close();
    }

    public void Dispose() => ExchangeConfirmed = null;
}

using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

/// <summary>Everything the window says is its own; a button leads on to the hard-currency shop.</summary>
public sealed class InsufficientFoundsPresenter : IInsufficientFoundsPresenter
{
    private IInsufficientFoundsView? _view;

    public IInsufficientFoundsView? View => _view;

    public void SetView(IInsufficientFoundsView view) => _view = view;
}

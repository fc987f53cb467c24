namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

/// <summary>Everything the window says is its own; a button leads on to the hard-currency shop.</summary>
public sealed class InsufficientFoundsPresenter : IInsufficientFoundsPresenter
{
    private IInsufficientFoundsView? _view;

    public IInsufficientFoundsView? View => _view;

    public void SetView(IInsufficientFoundsView view) => _view = view;
}

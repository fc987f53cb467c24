/*
 * Connects the presenter to the full shop as it opens: window and templates first, then the view,
 * so the rows appear when the follow-up windows can already be opened.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops;

public sealed class ShopWindow : PanelBaseGeneric<IShopPresenter>
{
    public ShopView? view;
    public WindowTemplate? insufficientFoundsWindow;
    public WindowTemplate? exchangeConfirmationPresenter;

    public override void Open(IShopPresenter presenter)
    {
        presenter.SetWindow(this);
        presenter.SetConfirmationWindow(exchangeConfirmationPresenter);
        presenter.SetInsufficientFoundsWindow(insufficientFoundsWindow);
        if (view is not null)
            presenter.SetView(view);
    }
}

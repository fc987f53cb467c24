/*
 * Opens the chain popup by giving the view its services before the presenter's SetView, which
 * builds the view at once, and then handing the presenter this window.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.ChainPopup;

public sealed class ChainPopupWindow : EmergentBaseGeneric<IChainPopupWindowPresenter>
{
    public ChainPopupWindowView? view;
    public WindowTemplate? propertyWindow;

    public override void Open(IChainPopupWindowPresenter presenter)
    {
        if (view is not null)
        {
            if (presenter is ChainPopupWindowPresenter concrete)
                view.services = concrete.Services;
            presenter.SetView(view);
        }
        presenter.SetWindow(this, propertyWindow);
    }
}

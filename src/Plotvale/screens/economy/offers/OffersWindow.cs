/*
 * Gives the presenter its window before its view, so cards created by SetView can already open
 * other windows.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Offers;

public sealed class OffersWindow : PanelBaseGeneric<IOffersPresenter>
{
    public OffersView? view;

    public override void Open(IOffersPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

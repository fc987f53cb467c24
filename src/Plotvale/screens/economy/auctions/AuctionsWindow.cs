/*
 * Hands the presenter this window first and then its view, skipping the view when none is set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions;

public sealed class AuctionsWindow : PanelBaseGeneric<IAuctionsPresenter>
{
    public AuctionsView? view;

    public override void Open(IAuctionsPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

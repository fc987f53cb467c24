/*
 * Joins presenter and view; both get the window before SetView, because the view closes itself
 * through it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions.Bid;

public sealed class BidWindow : PopupBaseGeneric<IBidPresenter>
{
    public BidView? view;

    public override void Open(IBidPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is null)
            return;
        view.window = this;
        presenter.SetView(view);
    }
}

/*
 * Hands itself to the presenter for the spinner and for closing, then hands over the view, which
 * is filled at once.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

public sealed class RoyaltyManagerWindow : PopupBaseGeneric<IRoyaltyManagerWindowPresenter>
{
    public RoyaltyManagerWindowView? view;

    public override void Open(IRoyaltyManagerWindowPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

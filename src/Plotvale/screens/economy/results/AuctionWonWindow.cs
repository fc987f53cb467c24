/*
 * Passes its view to the presenter on opening; with no view set beforehand, nothing is filled or
 * reported as seen.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.AuctionWon;

public sealed class AuctionWonWindow : PriorityBaseGeneric<IAuctionWonWindowPresenter>
{
    public AuctionWonWindowView? view;

    public IAuctionWonWindowPresenter? Presenter { get; private set; }

    public override void Open(IAuctionWonWindowPresenter presenter)
    {
        Presenter = presenter;
        if (view is not null)
            presenter.SetView(view);
    }
}

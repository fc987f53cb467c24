using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older auctions panel opened with its presenter. It shows only once the first load has answered, and not
/// at all when the count could not be had.
/// </summary>
public class AuctionPanelWindow : PanelBaseGeneric<IAuctionPanelPresenter>
{
    public AuctionPanelView? view;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is IAuctionPanelPresenter presenter)
            Open(presenter, displayWindow);
        else
            displayWindow?.Invoke(false);
    }

    public override void Open(IAuctionPanelPresenter presenter) => Open(presenter, null);

    protected void Open(IAuctionPanelPresenter presenter, Action<bool>? displayWindow)
    {
        if (view is null)
        {
            displayWindow?.Invoke(false);
            return;
        }
        view.Open(this, presenter, displayWindow);
    }
}

/*
 * Opens the buy popup by giving the presenter this window first, then the view if one is set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

public sealed class BuyWorkerWindow : PopupBaseGeneric<IBuyWorkerPresenter>
{
    public BuyWorkerView? view;

    public override void Open(IBuyWorkerPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

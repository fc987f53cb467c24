/*
 * Opens the workers window by giving its presenter the buy popup, this window, the acceleration
 * popup and, last, the view if one is set.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

public sealed class WorkersWindow : TopBarGenericWindow<IWorkersPresenter>
{
    public WorkersView? view;
    public WindowTemplate? accelerationWindow;
    public WindowTemplate? buyWorkerWindow;

    public override void Open(IWorkersPresenter presenter)
    {
        presenter.SetBuyWorkerWindow(buyWorkerWindow);
        presenter.SetWindow(this);
        presenter.SetAccelerationWindow(accelerationWindow);
        if (view is not null)
            presenter.SetView(view);
    }
}

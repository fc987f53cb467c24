/*
 * Gives itself to the presenter before the view, so an answer from the view can close the window.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellWarningWindow : EmergentBaseGeneric<ISellWarningPresenter>
{
    public SellWarningView? view;

    public override void Open(ISellWarningPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

/*
 * Joins view and presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Bought;

public sealed class PropertyBoughtWindow : PriorityBaseGeneric<IBoughtPresenter>
{
    public PropertyBoughtView? view;

    public override void Open(IBoughtPresenter presenter)
    {
        if (view is null)
            return;
        // Must precede SetView, which calls UpdateView at once and would draw nothing without a
        // presenter.
        view.Presenter = presenter;
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}

/*
 * Connects presenter and view on opening, assigning the view's window first; without a view,
 * nothing is connected.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public sealed class ClaimWindow : PriorityBaseGeneric<IClaimPresenter>
{
    public ClaimView? view;

    public override void Open(IClaimPresenter presenter)
    {
        if (view is null)
            return;
        view.windowBase = this;
        presenter.SetView(view);
    }
}

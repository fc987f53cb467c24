using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

// A priority window like the claim window it warns for: as an emergent it would open beneath it, unseen.
public sealed class ClaimDecisionWindow : PriorityBaseGeneric<IClaimDecisionPresenter>
{
    public ClaimDecisionView? view;

    public override void Open(IClaimDecisionPresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}

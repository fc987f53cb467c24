/*
 * Connects the combined view to its presenter when opened, and does nothing without a view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

public sealed class UpgradeTrucksAndClaimWindow : PopupBaseGeneric<IClaimUpgradeTrucksPresenter>
{
    public ClaimUpgradeTrucksView? view;

    public override void Open(IClaimUpgradeTrucksPresenter presenter)
    {
        if (view is null)
            return;
        // Set before SetView, so the claim view knows its window once the presenter uses it.
        if (view.claimWithUpgradesView is { } claim)
            claim.windowBase = this;
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

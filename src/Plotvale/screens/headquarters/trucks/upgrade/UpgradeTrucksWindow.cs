/*
 * Hands the presenter the window first and the view second, so the spinner is within reach once
 * the view can raise events; without a view it does nothing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

public sealed class UpgradeTrucksWindow : TopBarGenericWindow<ITruckUpgradePresenter>
{
    public UpgradeTrucksView? view;

    public override void Open(ITruckUpgradePresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetWindow(this);
        presenter.SetView(view);
    }
}

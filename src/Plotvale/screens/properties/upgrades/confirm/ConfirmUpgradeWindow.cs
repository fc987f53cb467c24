/*
 * Joins the presenter to this window and its view when the dialog opens; without a view the
 * presenter gets the window alone.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

public sealed class ConfirmUpgradeWindow : EmergentBaseGeneric<IConfirmUpgradePresenter>
{
    public ConfirmUpgradeView? view;

    public override void Open(IConfirmUpgradePresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

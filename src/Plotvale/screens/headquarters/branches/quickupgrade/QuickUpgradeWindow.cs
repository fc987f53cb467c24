/*
 * Opens the quick upgrade popup by giving the presenter this window, then the view if one is
 * assigned.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class QuickUpgradeWindow : PopupBaseGeneric<IQuickUpgradePresenter>
{
    public QuickUpgradeView? view;

    public override void Open(IQuickUpgradePresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

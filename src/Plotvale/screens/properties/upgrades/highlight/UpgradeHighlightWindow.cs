/*
 * Opens the highlight by linking view, window and presenter; with no view assigned, the presenter
 * is left untouched.
 */
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>Points the player at the upgrades after a purchase.</summary>
public sealed class UpgradeHighlightWindow : PriorityBaseGeneric<IUpgradeHighlightPresenter>
{
    public UpgradeHighlightView? view;

    public override void Open(IUpgradeHighlightPresenter presenter)
    {
        if (view is null)
            return;
        // The view gets its window first, because its Close does nothing until one is set.
        view.SetWindow(this);
        presenter.SetView(view);
    }
}

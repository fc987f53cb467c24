/*
 * Popup of a single branch: the presenter receives the window before the view, because SetView
 * passes that window on to the upgrades tab.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class BranchPopUpWindow : PopupBaseGeneric<IBranchPresenter>
{
    public BranchView? view;

    public override void Open(IBranchPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

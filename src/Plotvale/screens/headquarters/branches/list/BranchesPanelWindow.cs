/*
 * Pop-up window of the branch list: Open hands the presenter's services to the view before
 * SetView, because SetView fills the view at once and the cards take their services from it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class BranchesPanelWindow : TopBarGenericWindow<IBranchesPresenter>
{
    public BranchesView? view;

    // The headquarters panel opens it over itself.
    public BranchesPanelWindow() => WindowType = WindowType.POPUP;

    public override void Open(IBranchesPresenter presenter)
    {
        if (view is null)
            return;
        if (presenter is BranchesPresenter concrete)
            view.Services = concrete.Services;
        presenter.SetView(view);
    }
}

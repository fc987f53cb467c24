/*
 * Opens the claim popup: the presenter receives this window first, so it can close it, and then
 * the view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.GoClaimVales;

public sealed class GoClaimValesWindow : EmergentBaseGeneric<IGoClaimValesWindowPresenter>
{
    public GoClaimValesWindowView? view;

    public override void Open(IGoClaimValesWindowPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

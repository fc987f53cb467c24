/*
 * Opens the repair-all confirmation: the view is bound first so its buttons reach the presenter,
 * then it receives the prices, and last the presenter gets this window.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class RestoreAllConfirmWindow : PopupBaseGeneric<IRestoreAllConfirmPopUpPresenter>
{
    public RestoreAllConfirmPopUpView? view;

    public override void Open(IRestoreAllConfirmPopUpPresenter presenter)
    {
        if (view is null)
            return;
        view.Bind(presenter);
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

/*
 * Hands the presenter its window before its view, so that a confirmation has a window to close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Confirm;

public sealed class ConfirmWindow : EmergentBaseGeneric<IConfirmPresenter>
{
    public ConfirmView? view;

    public override void Open(IConfirmPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

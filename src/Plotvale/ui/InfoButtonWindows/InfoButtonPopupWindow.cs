/*
 * Links the presenter and the view to each other, then activates the view; with no view assigned,
 * opening does nothing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

public sealed class InfoButtonPopupWindow : PopupBaseGeneric<IInfoButtonPopupPresenter>
{
    public InfoButtonPopupView? view;

    public override void Open(IInfoButtonPopupPresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetView(view);
        view._presenter = presenter;
        view.ActivateInfo();
    }
}

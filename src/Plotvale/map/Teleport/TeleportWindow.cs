/*
 * Gives the view its presenter and window before SetView, which calls straight back into
 * CreateSlots and would fill nothing without a presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public sealed class TeleportWindow : PopupBaseGeneric<ITeleportPopupPresenter>
{
    public TeleportPopUpViewer? view;

    public override void Open(ITeleportPopupPresenter presenter)
    {
        if (view is null)
            return;
        view.presenter = presenter;
        view.windowBase = this;
        presenter.SetView(view);
    }
}

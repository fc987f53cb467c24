/*
 * Joins presenter and view on opening; windowBase is set before SetView, because SetView starts
 * the arrival coroutine that receives it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public sealed class TeleportAnimationWindow : PanelBaseGeneric<ITeleportAnimationWindowPresenter>
{
    public TeleportAnimationWindowView? view;

    public override void Open(ITeleportAnimationWindowPresenter presenter)
    {
        if (view is null)
            return;
        view.windowBase = this;
        presenter.SetView(view);
    }
}

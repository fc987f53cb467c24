/*
 * Connects the credits window's presenter to its view, handing the view this window and the dialog
 * templates first, because the presenter reaches them through it; without a view, Open does
 * nothing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits;

public sealed class CreditsAvailableWindow : PanelBaseGeneric<ICreditsAvailableWindowPresenter>
{
    public CreditsAvailableWindowView? view;
    public WindowTemplate? howToWindow;
    public WindowTemplate? cancelWindow;
    public WindowTemplate? tipsWindow;

    public override void Open(ICreditsAvailableWindowPresenter presenter)
    {
        if (view is null)
            return;
        view.SetWindows(new CreditsWindows(this, howToWindow, cancelWindow) { TipsWindow = tipsWindow });
        presenter.SetView(view);
    }
}

/*
 * Opens by giving the presenter the window first and then the view, if there is one, so the window
 * is already known when SetView builds the view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class NoConnectionWindow : PriorityBaseGeneric<INoConnectionWindowPresenter>
{
    public NoConnectionWindowView? noConnectionWindowView;

    public override void Open(INoConnectionWindowPresenter presenter)
    {
        presenter.SetWindow(this);
        if (noConnectionWindowView is not null)
            presenter.SetView(noConnectionWindowView);
    }
}

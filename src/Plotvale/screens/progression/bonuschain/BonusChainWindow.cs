/*
 * Hands its view to the presenter, if there is one, and then itself, so the presenter can open
 * further windows.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BonusChain;

public sealed class BonusChainWindow : PanelBaseGeneric<IBonusChainWindowPresenter>
{
    public BonusChainWindowView? view;

    public override void Open(IBonusChainWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

/*
 * Opens the ranking popup: the viewer needs its window and presenter before GlobalRanking can show
 * a spinner and request the list.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public sealed class RankingPanelWindow : PopupBaseGeneric<IRankingPanelPresenter>
{
    public RankingPanelViewer? viewer;

    public override void Open(IRankingPanelPresenter presenter)
    {
        if (viewer is null)
            return;
        viewer.windowBase = this;
        presenter.SetView(viewer);
        viewer.GlobalRanking();
    }
}

using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Panel;

public sealed class HeadquarterPanelWindow : TopBarGenericWindow<IHeadquarterPanelPresenter>
{
    public HeadquarterPanelViewer? viewer;

    // Opened over the rankings and the branch popup, so it lives on their layer rather than under them.
    public HeadquarterPanelWindow() => WindowType = WindowType.POPUP;

    public override void Open(IHeadquarterPanelPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (viewer is null)
            return;
        viewer.SetPresenter(presenter);
        presenter.SetView(viewer);
    }
}

/*
 * On opening, lets the presenter fill and animate the view, then gives the view this window to
 * close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

public sealed class UnlockedSectionWindow : PriorityBaseGeneric<IUnlockedSectionPresenter>
{
    public UnlockedSectionView? view;

    public override void Open(IUnlockedSectionPresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetView(view);
        view.SetWindow(this);
    }
}

/*
 * Hands its view to the presenter on opening, which starts the intro; without a view nothing
 * happens.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

public sealed class SectionCompletedWindow : PriorityBaseGeneric<ISectionCompletedPresenter>
{
    public SectionCompletedView? view;

    public override void Open(ISectionCompletedPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

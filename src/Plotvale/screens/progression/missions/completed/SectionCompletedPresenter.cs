/*
 * Starts the completed-section intro as soon as a view is set.
 */
namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

public sealed class SectionCompletedPresenter : ISectionCompletedPresenter
{
    private ISectionCompletedView? _view;

    public void SetView(ISectionCompletedView view)
    {
        _view = view;
        _view.PlayIntroAnimation();
    }
}

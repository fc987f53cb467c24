/*
 * Lets the presenter start the completed-section intro without knowing the concrete view.
 */
namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

public interface ISectionCompletedView
{
    void PlayIntroAnimation();
}

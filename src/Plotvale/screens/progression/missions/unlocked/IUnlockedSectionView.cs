/*
 * The presenter subscribes to Closing, fills the view through Setup, then starts PlayAnimation.
 */
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

public interface IUnlockedSectionView
{
    void Setup(string sectionName, Plotvale.Engine.Color backgroundColor, MarkerDesign markerDesign);

    void PlayAnimation();

    event Action? Closing;
}

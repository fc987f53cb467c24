/*
 * Reports the missions window's opening to the tutorial and, only when the assigned view has a
 * claimable mission, follows it with a second, more specific action.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>Sits on the missions window; bound to its opening-finished event.</summary>
public sealed class TutorialMissionTrigger : Behaviour
{
    public IClaimableMissionsView? missionsView;

    public void OnOpenCompleted()
    {
        TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanel);
        if (missionsView?.HasClaimableMissions == true)
            TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanelWithClaimableMission);
    }
}

/*
 * Lets a section row's presenter drive its redraws, claim and unlock animations and completed
 * window.
 */
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Missions.SectionRow;

public interface ISectionMissionView
{
    void UpdateView();

    void Set100Status(UserSection? nextUserSection);

    void PlayClaimAnimation();

    void UpdateScrollRect();

    void PlayUnlockAnimation();

    void ShowCompletedSection();
}

/*
 * What the missions presenter calls back on its view: outcomes of claims, refreshed data, and a
 * jump to a section once its unlocked window is accepted. Raising Destroying makes the presenter
 * unsubscribe.
 */
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public interface IMissionsView
{
    void FailedToClaimMission(Mission mission);

    void MissionClaimed(Mission mission);

    void FailedToClaimSection(Section section);

    void SectionClaimed(Section section);

    void GoToSection(string sectionID);

    void UpdateSections(IEnumerable<UserSection> userSections);

    void UpdateMissions(IEnumerable<Mission> userMissions);

    event EventHandler? Destroying;
}

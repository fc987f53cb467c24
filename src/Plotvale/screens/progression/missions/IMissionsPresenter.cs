/*
 * What the missions window asks of its presenter: lookups by section or mission ID, claims, socket
 * pauses and the opening of follow-up windows. Claims return nothing; MissionsPresenter reports
 * their outcome later through IMissionsView.
 */
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public interface IMissionsPresenter
{
    List<UserMission> GetUserMissions(string sectionID);
    List<UserSection> GetAllUserSections();
    void ClaimMission(string missionID);
    void ClaimSection(string sectionID);
    void PauseSocket(bool pause);
    string GetSectionTitle(string sectionID);
    int MissionsCompleted(string sectionID);
    int MissionsToComplete(string sectionID);
    int MissionsToUnlock(string sectionID);
    bool RequireAll(string sectionID);
    Color GetBackgroundColor(string sectionId);
    Color GetGlowColor(string sectionId);
    MarkerDesign GetMarkerDesign(string sectionId);
    /// <summary>
    /// For an ID without a user section MissionsPresenter answers Locked here, while its
    /// GetMarkerState answers Normal.
    /// </summary>
    MissionState GetSectionState(string sectionId);
    MissionState GetMissionState(string missionId);
    string GetMissionTitle(string missionId);
    string GetMissionShortDescription(string missionId);
    int ObjectivesCompleted(string missionId);
    int ObjectivesToComplete(string missionId);
    Mission? GetMission(string missionId);
    MarkerState GetMarkerState(string sectionId);
    /// <summary>
    /// A position in the list of user sections, not an ID.
    /// </summary>
    int GetLastSectionIndexUnlocked();
    RewardState GetRewardsState(string missionId);
    Reward[] GetMissionRewards(string missionId);
    Reward[] GetSectionRewards(string sectionId);
    /// <summary>
    /// Takes the state itself rather than an ID; in MissionsPresenter a claimable section maps to
    /// Award, where a claimable mission maps to Claimable.
    /// </summary>
    RewardState GetRewardsStateForSection(MissionState missionState);
    void OpenSectionCompleted(WindowBase? window, WindowTemplate? template, string sectionId);
    void OpenUnlockedSectionWindow(WindowBase? window, WindowTemplate? template, string sectionId);
    UserSection? GetUserSection(string sectionId);
    bool HaveMissionsToClaim();
}

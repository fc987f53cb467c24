using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Repositories.Missions;

/// <summary>The callback-style mission repository: plain lists, changed in place, one change event.</summary>
public interface IMissionRepository
{
    event Action? UpdatedData;

    List<Mission>? Missions { get; }
    List<UserMission>? UserMissions { get; }
    List<Section>? Sections { get; }
    List<UserSection>? UserSections { get; }

    /// <summary>Loads the mission catalogue and the player's missions; the callback gets the success flag.</summary>
    void GetAllMissionsInformationDTOs(Action<bool>? onSuccess);

    void UpdateAllMissionsInformationDTOs(Action<bool>? callback);

    void ClaimMission(string userMissionID, Action<UserMission?, UserSection?>? onMissionClaimed);

    Mission? GetMission(string missionID);

    IEnumerable<UserMission> GetUserMissions(string userSectionID);

    UserSection[] GetUserSections();

    void ClaimSection(string userSectionID, Action<UserSection?>? onSectionClaimed);

    Section? GetSection(string sectionID);

    void GetSprite(string spritePath, Image image);

    void UpdateUserMission(UserMission userMission);

    void UpdateUserSection(UserSection userSection);
}

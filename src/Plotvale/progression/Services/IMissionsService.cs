/*
 * Contract for reading, claiming and updating missions and the sections that group them.
 * Definitions (Mission, Section) and the player's own records (UserMission, UserSection) are
 * separate types, looked up by the same mission and section ids. Claims and sprites come back as
 * tasks, while the lookups answer at once and so cannot wait for a load. Initialize also returns
 * before its load ends, so callers watch IsInitialized, which says that loading ended and not that
 * it worked.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions;

/// <summary>The task-based missions service.</summary>
public interface IMissionsService
{
    delegate void UserSectionsUpdate(IMissionsService sender, IEnumerable<UserSection> userSections);

    delegate void UserMissionsUpdate(IMissionsService sender, IEnumerable<UserMission> userMissions);

    /// <summary>True once the first load has finished, whether or not it succeeded.</summary>
    bool IsInitialized { get; }

    event UserSectionsUpdate? UserSectionsUpdated;
    event UserMissionsUpdate? UserMissionsUpdated;

    Task<Response<Sprite>> GetSpriteAsync(string spritePath, CancellationToken token);
    Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token);
    Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token);
    IEnumerable<UserMission> GetUserMissions();
    IEnumerable<UserSection> GetUserSections();
    void Update(UserMission[] userMissions);
    IEnumerable<Mission> GetMissions(string sectionID);
    /// <summary>
    /// Null is a possible answer here and in the other single lookups, so callers check before
    /// using it.
    /// </summary>
    UserMission? GetUserMission(string missionID);
    Mission? GetMission(string missionID);
    UserSection? GetUserSection(string sectionID);
    Section? GetSection(string sectionID);
    List<UserMission> GetUserMissions(IEnumerable<Mission> missions);
    List<UserMission> GetClaimableUserMissions();
    List<UserSection> GetClaimableUserSections();
    /// <summary>
    /// The array's element type alone picks between this and the mission overload.
    /// </summary>
    void Update(UserSection[] userMissions);
    List<Mission> GetMissions(IEnumerable<string> missionsIds);

    /// <summary>Reloads everything without waiting; <see cref="IsInitialized"/> is false until that ends.</summary>
    void Initialize();

    Task<bool> GetAllMissionsAsync();
}

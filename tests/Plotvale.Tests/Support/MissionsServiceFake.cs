/*
 * Queries answer empty or null, claims and pictures throw, and the updates do nothing. A test
 * subclasses it and overrides the virtual members, namely the initialised flag, both Update
 * overloads and Initialize, to watch or steer those calls.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Tests.Support;

/// <summary>A missions service holding nothing; tests override the few members they watch.</summary>
public class MissionsServiceFake : IMissionsService
{
    public virtual bool IsInitialized => true;
    /// <summary>
    /// Empty accessors accept a subscription without keeping the handler, so code under test can
    /// subscribe and unsubscribe freely but will not be called back.
    /// </summary>
    public event IMissionsService.UserSectionsUpdate? UserSectionsUpdated { add { } remove { } }
    public event IMissionsService.UserMissionsUpdate? UserMissionsUpdated { add { } remove { } }
    /// <summary>
    /// Throws at the call itself rather than returning a failed task, so an unexpected request
    /// surfaces at once in the code that made it.
    /// </summary>
    public Task<Response<Sprite>> GetSpriteAsync(string spritePath, CancellationToken token) => throw new NotSupportedException();
    public Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token) => throw new NotSupportedException();
    public Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token) => throw new NotSupportedException();
    /// <summary>
    /// Empty collections rather than null let callers enumerate without a check; single-record
    /// lookups below return null for every id.
    /// </summary>
    public IEnumerable<UserMission> GetUserMissions() => [];
    public IEnumerable<UserSection> GetUserSections() => [];
    public virtual void Update(UserMission[] userMissions) { }
    public IEnumerable<Mission> GetMissions(string sectionID) => [];
    public UserMission? GetUserMission(string missionID) => null;
    public Mission? GetMission(string missionID) => null;
    public UserSection? GetUserSection(string sectionID) => null;
    public Section? GetSection(string sectionID) => null;
    public List<UserMission> GetUserMissions(IEnumerable<Mission> missions) => [];
    public List<UserMission> GetClaimableUserMissions() => [];
    public List<UserSection> GetClaimableUserSections() => [];
    public virtual void Update(UserSection[] userMissions) { }
    public List<Mission> GetMissions(IEnumerable<string> missionsIds) => [];
    public virtual void Initialize() { }
    /// <summary>
    /// Reports success though nothing is loaded, so start-up code that awaits it carries on.
    /// </summary>
    public Task<bool> GetAllMissionsAsync() => Task.FromResult(true);
}

/*
 * Puts the missions behind one task-based service by handing calls to the repository given to the
 * constructor. No mission data is held here: lists, progress and the initialized flag are read
 * from the repository at the moment of the call. The service adds two things of its own: it raises
 * the repository's two update events again, and it turns a downloaded texture into a sprite.
 * Claims return the repository's Response as it came, so callers read success or failure from
 * that.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions.Repository;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions;

/// <summary>What the screens use of the missions; the repository's events come back with this as sender.</summary>
public sealed class MissionsService : IMissionsService
{
    private readonly IMissionRepository _repository;

    public event IMissionsService.UserSectionsUpdate? UserSectionsUpdated;
    public event IMissionsService.UserMissionsUpdate? UserMissionsUpdated;

    public MissionsService(IMissionRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
        // The lambda looks up the service's own event when the repository raises, not when this
        // line runs, so screens can subscribe after construction. With no subscriber the update is
        // dropped.
        _repository.UserMissionsUpdated += (_, missions) => UserMissionsUpdated?.Invoke(this, missions);
        _repository.UserSectionsUpdated += (_, sections) => UserSectionsUpdated?.Invoke(this, sections);
    }

    public bool IsInitialized => _repository.IsInitialized;

    public async Task<Response<Sprite>> GetSpriteAsync(string spritePath, CancellationToken token)
    {
        var texture = await _repository.GetSpriteAsync(spritePath, token);
        // A sprite is built only from an OK answer that carries a texture, and its rectangle
        // covers the whole picture: a 256 by 128 texture gives 0, 0, 256, 128.
        var sprite = texture is { IsOK: true, Data: { } data }
            ? new Sprite(data, new PixelRect(0, 0, data.Width, data.Height), new Vector2(0.5f, 0.5f))
            : null;
        // Status and message are those of the texture request. An OK answer without a texture
        // therefore stays OK with a null sprite, and callers have to test the data as well as the
        // flag.
        return new Response<Sprite>(sprite, texture.IsOK, texture.StatusCode, texture.ErrorMessage);
    }

    public Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token) => _repository.ClaimMissionAsync(missionID, token);

    public Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token) => _repository.ClaimSectionAsync(sectionID, token);

    public IEnumerable<UserMission> GetUserMissions() => _repository.GetUserMissions();

    public IEnumerable<UserSection> GetUserSections() => _repository.GetUserSections();

    public void Update(UserMission[] userMissions) => _repository.Update(userMissions);

    public IEnumerable<Mission> GetMissions(string sectionID) => _repository.GetMissions(sectionID);

    public UserMission? GetUserMission(string missionID) => _repository.GetUserMission(missionID);

    public Mission? GetMission(string missionID) => _repository.GetMission(missionID);

    public UserSection? GetUserSection(string sectionID) => _repository.GetUserSection(sectionID);

    public Section? GetSection(string sectionID) => _repository.GetSection(sectionID);

    public List<UserMission> GetUserMissions(IEnumerable<Mission> missions) => _repository.GetUserMissions(missions);

    public List<UserMission> GetClaimableUserMissions() => _repository.GetClaimableUserMissions();

    public List<UserSection> GetClaimableUserSections() => _repository.GetClaimableUserSections();

    public void Update(UserSection[] userMissions) => _repository.Update(userMissions);

    public List<Mission> GetMissions(IEnumerable<string> missionsIds) => _repository.GetMissions(missionsIds);

    public void Initialize() => _repository.Initialize();

    public Task<bool> GetAllMissionsAsync() => _repository.GetAllMissionsAsync();
}

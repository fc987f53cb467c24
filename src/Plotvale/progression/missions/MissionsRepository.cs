/*
 * Loads the mission catalogue and the player's progress in one request, keeps them in memory and
 * answers lookups from there. The constructor starts the first load without waiting, so lookups
 * are empty until it ends and IsInitialized tells when that is. Loads, mission claims and outside
 * updates pass through UpdateUserMissions and UpdateUserSections, which store first and then raise
 * the events. Section claims store quietly. Logging out clears the progress and leaves the
 * catalogue.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Missions.Repository;

/// <summary>
/// Receives the batch just applied, not the whole set; use GetUserMissions on the sender for that.
/// </summary>
public delegate void UpdatedUserMissions(IMissionRepository sender, IEnumerable<UserMission> userMissions);

/// <summary>
/// Carries the incoming objects. For sections already known, the stored object is a different one
/// with the same values copied in.
/// </summary>
public delegate void UpdatedUserSections(IMissionRepository sender, IEnumerable<UserSection> userSections);

public interface IMissionRepository
{
    event UpdatedUserMissions? UserMissionsUpdated;
    event UpdatedUserSections? UserSectionsUpdated;
    Task<Response<Texture2D>> GetSpriteAsync(string spritePath, CancellationToken token);
    Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token);
    Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token);
    IEnumerable<Mission> GetMissions(string sectionID);
    IEnumerable<UserMission> GetUserMissions();
    IEnumerable<UserSection> GetUserSections();
    /// <summary>
    /// Tells that a load attempt has ended, not that it succeeded; after a failed request it is
    /// true with nothing loaded.
    /// </summary>
    bool IsInitialized { get; }
    void Update(UserMission[] userMissions);
    void Update(UserSection[] userSections);
    UserMission? GetUserMission(string missionID);
    Mission? GetMission(string missionID);
    UserSection? GetUserSection(string sectionID);
    Section? GetSection(string sectionID);
    /// <summary>
    /// The result can be shorter than the input, since missions without progress are left out.
    /// </summary>
    List<UserMission> GetUserMissions(IEnumerable<Mission> missions);
    List<UserMission> GetClaimableUserMissions();
    List<UserSection> GetClaimableUserSections();
    List<Mission> GetMissions(IEnumerable<string> missionsIds);
    void Initialize();
    Task<bool> GetAllMissionsAsync();
}

/// <summary>The mission catalogue and the player's progress, loaded and claimed through the backend.</summary>
public sealed class MissionsRepository : IMissionRepository
{
    private readonly IHttpClientAsync _client;
    /// <summary>
    /// The collections start empty instead of null, so lookups made before the first load give null
    /// or no items.
    /// </summary>
    private Missions _missions = new([]);
    private Sections _sections = new([]);
    private UserMissions _userMissions = new();
    private UserSections _userSections = new();
    private bool _isInitialized;

    public event UpdatedUserMissions? UserMissionsUpdated;
    public event UpdatedUserSections? UserSectionsUpdated;

    /// <summary>
    /// Returns before the load has necessarily finished; wait for IsInitialized or the events
    /// before relying on the data.
    /// </summary>
    public MissionsRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        LoginManager.OnLogOut += OnLogOut;
        Initialize();
    }

    public bool IsInitialized => _isInitialized;

    /// <summary>
    /// The task can be dropped because InitializeAsync catches and logs its exceptions itself.
    /// </summary>
    public void Initialize() => _ = InitializeAsync();

    private async Task InitializeAsync()
    {
        // Goes back to false on a repeated Initialize, until the new attempt is over.
        _isInitialized = false;
        try
        {
            await GetAllMissionsAsync();
        }
        catch (Exception exception)
        {
            // A record the mapping refuses: the first load is over all the same.
            Log.Exception(exception, "[MissionsRepository] loading the missions");
        }
        _isInitialized = true;
    }

    /// <summary>
    /// False means the request failed or had no data, and what was held stays. A refused record
    /// throws instead, which direct callers must handle; InitializeAsync catches it.
    /// </summary>
    public async Task<bool> GetAllMissionsAsync()
    {
        var response = await _client.GetAsync<MissionsInfoDto>(MissionRequests.All, CancellationToken.None);
        if (!response.IsOK || response.Data is not { } data)
        {
            Log.Error("Failed to get missions");
            return false;
        }
        // The catalogue is replaced before the progress updates raise their events, so handlers
        // can already look up the new missions and sections.
        _missions = new Missions(Mapper.GetListFrom(data.Missions, Mapper.GetMissionFrom));
        _sections = new Sections(Mapper.GetListFrom(data.Sections, Mapper.GetSectionFrom));
        // Progress is merged into what is held: an id missing from the answer keeps its earlier
        // record.
        UpdateUserMissions(Mapper.GetListFrom(data.UserMissions, Mapper.GetUserMissionFrom));
        UpdateUserSections(Mapper.GetListFrom(data.UserSections, Mapper.GetUserSectionFrom));
        return true;
    }

    public async Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token)
    {
        // Refused without a request, because the id goes into the path.
        if (!MissionRequests.IsIdShaped(missionID))
            return BadId<UpdateClaimMissionDto>();
        var response = await _client.PostAsync<UpdateClaimMissionDto>(MissionRequests.ClaimMission(missionID), token);
        if (response.IsOK && response.Data is { } data)
        {
            // Applied before returning, so the caller can read the new state from the repository.
            // Mission handlers run before the sections of the same answer are stored.
            UpdateUserMissions(Mapper.GetListFrom(data.UserMissions, Mapper.GetUserMissionFrom));
            UpdateUserSections(Mapper.GetListFrom(data.UserSections, Mapper.GetUserSectionFrom));
        }
        return response;
    }

    /// <summary>
    /// Applies a single section, and only when the mapper yields one; on a failed request the
    /// stored record stays as it was.
    /// </summary>
    public async Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token)
    {
        if (!MissionRequests.IsIdShaped(sectionID))
            return BadId<UserSectionWrapper>();
        var response = await _client.PostAsync<UserSectionWrapper>(MissionRequests.ClaimSection(sectionID), token);
        // In place and without an event: the section screen reads the answer or the stored record.
        if (response.IsOK && Mapper.GetUserSectionFrom(response.Data?.UserSection) is { } section)
            _userSections.UpdateSection(section);
        return response;
    }

    /// <summary>
    /// Passes the path and token straight to the client and keeps no texture here.
    /// </summary>
    public Task<Response<Texture2D>> GetSpriteAsync(string spritePath, CancellationToken token) =>
        _client.GetTexture2DAsync(spritePath, token);

    public void Update(UserMission[] userMissions) => UpdateUserMissions(userMissions);

    public void Update(UserSection[] userSections) => UpdateUserSections(userSections);

    private void UpdateUserMissions(IEnumerable<UserMission> missions)
    {
        // Turned into an array once, so that the objects stored are the same ones the event hands
        // out.
        var array = missions as UserMission[] ?? [.. missions];
        _userMissions.UpdateMissions(array);
        UserMissionsUpdated?.Invoke(this, array);
    }

    private void UpdateUserSections(IEnumerable<UserSection> sections)
    {
        // A known section is changed in place and a new one is stored as given, before any handler
        // runs.
        foreach (var section in sections)
            _userSections.UpdateSection(section);
        UserSectionsUpdated?.Invoke(this, sections);
    }

    /// <summary>
    /// New collections are put in place without raising an event, so screens are not told. Objects
    /// handed out earlier keep their values, and IsInitialized is left alone.
    /// </summary>
    private void OnLogOut()
    {
        _userMissions = new UserMissions();
        _userSections = new UserSections();
    }

    /// <summary>
    /// Filters lazily in catalogue order, not by Position; an unknown section gives an empty
    /// sequence.
    /// </summary>
    public IEnumerable<Mission> GetMissions(string sectionID) => _missions.All.Where(m => string.Equals(m.SectionID, sectionID, StringComparison.Ordinal));

    public IEnumerable<UserMission> GetUserMissions() => _userMissions.All;

    public IEnumerable<UserSection> GetUserSections() => _userSections.All;

    public UserMission? GetUserMission(string missionID) => _userMissions.Get(missionID);

    public Mission? GetMission(string missionID) => _missions.Get(missionID);

    public UserSection? GetUserSection(string sectionID) => _userSections.Get(sectionID);

    public Section? GetSection(string sectionID) => _sections.Get(sectionID);

    /// <summary>
    /// Follows the order of the given missions and drops those without progress: three missions
    /// with two records give two items.
    /// </summary>
    public List<UserMission> GetUserMissions(IEnumerable<Mission> missions) =>
        [.. missions.Select(m => _userMissions.Get(m.ID)).OfType<UserMission>()];

    /// <summary>
    /// The list is a snapshot, but its items are the stored objects, whose status can change later.
    /// </summary>
    public List<UserMission> GetClaimableUserMissions() => _userMissions.GetClaimable();

    public List<UserSection> GetClaimableUserSections() => _userSections.GetClaimable();

    /// <summary>
    /// Unknown ids are dropped and a repeated id is returned twice, so don't pair the result with
    /// the input by index.
    /// </summary>
    public List<Mission> GetMissions(IEnumerable<string> missionsIds) => [.. missionsIds.Select(_missions.Get).OfType<Mission>()];

    /// <summary>
    /// Shapes the refusal like a failed request, so callers need only check IsOK.
    /// </summary>
    private static Response<T> BadId<T>() => new(default, false, 400, "Malformed id");
}

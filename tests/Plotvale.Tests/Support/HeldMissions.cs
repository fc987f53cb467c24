/*
 * Missions and sections live in plain lists: the static definitions in one pair, the player's
 * progress in another, joined by id. A test builds them with chained Section calls, and the
 * lookups scan those lists on each call. Claims and updates change the progress records and raise
 * events to subscribers, while the Raise methods send an event without touching the stored state.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Tests.Support;

/// <summary>
/// A missions service over records held in memory, for chain shapes the local backend's catalogue does not
/// have; claims answer as told and count what was sent.
/// </summary>
public sealed class HeldMissions : IMissionsService
{
    public List<Section> Sections { get; } = [];
    public List<UserSection> UserSectionsList { get; } = [];
    public List<Mission> Missions { get; } = [];
    public List<UserMission> UserMissionsList { get; } = [];
    /// <summary>
    /// Holds mission and section ids together in the order claimed, refused claims included.
    /// </summary>
    public List<string> Claims { get; } = [];

    /// <summary>The next claims' answer: true succeeds (and marks the record claimed), false fails.</summary>
    public bool ClaimsSucceed { get; set; } = true;

    public bool IsInitialized => true;

    public event IMissionsService.UserSectionsUpdate? UserSectionsUpdated;
    public event IMissionsService.UserMissionsUpdate? UserMissionsUpdated;

    /// <summary>Adds a section with its missions, named section id + index, in the given states.</summary>
    public HeldMissions Section(string id, MissionState state, int forUnlock, int forComplete, params MissionState[] missions)
    {
        Sections.Add(new Section { ID = id, NameKey = "mission_section_startup", MissionsForUnlocked = forUnlock, MissionsForComplete = forComplete });
        // The completed count is derived from the states passed in: Claimed, Claimed, Claimable
        // gives 2. Claimable does not count as completed.
        UserSectionsList.Add(new UserSection { SectionID = id, Status = state, MissionsCompleted = missions.Count(m => m == MissionState.Claimed) });
        for (var i = 0; i < missions.Length; i++)
        {
            // Section "a" with two states gets missions "a0" and "a1" at positions 0 and 1, so ids
            // stay unique only while section ids do not run into each other.
            var mid = id + i;
            Missions.Add(new Mission { ID = mid, SectionID = id, Position = i, ConditionCompleted = 3, TitleKey = "mission_rent1_title", ShortDescriptionKey = "mission_rent1_short" });
            // Progress is 1 of the 3 set above whatever the state, so a test must not infer the
            // status from the numbers.
            UserMissionsList.Add(new UserMission { MissionID = mid, Status = missions[i], ObjectivesCompleted = 1 });
        }
        // Returning the same object lets several sections be chained in one expression.
        return this;
    }

    /// <summary>
    /// The records are passed on as given and not stored; use Update when later lookups must see
    /// them too.
    /// </summary>
    public void RaiseSections(params UserSection[] sections) => UserSectionsUpdated?.Invoke(this, sections);

    public void RaiseMissions(params UserMission[] missions) => UserMissionsUpdated?.Invoke(this, missions);

    public Task<Response<Sprite>> GetSpriteAsync(string spritePath, CancellationToken token) =>
        Task.FromResult(new Response<Sprite>(null, false, 404, "no picture"));

    public Task<Response<UpdateClaimMissionDto>> ClaimMissionAsync(string missionID, CancellationToken token)
    {
        // Recorded before the outcome is decided, so a test can count refused attempts as well.
        Claims.Add(missionID);
        if (!ClaimsSucceed)
            return Task.FromResult(new Response<UpdateClaimMissionDto>(null, false, 500, "refused"));
        // A successful claim needs a progress record for this id; without one the next line
        // throws.
        var mission = GetUserMission(missionID)!;
        mission.Status = MissionState.Claimed;
        // The status is already Claimed when the handlers run, so one that reads the service back
        // sees the new state. Missions are announced before sections, and both events are raised
        // before the caller gets its response.
        UserMissionsUpdated?.Invoke(this, [mission]);
        UserSectionsUpdated?.Invoke(this, UserSectionsList);
        return Task.FromResult(new Response<UpdateClaimMissionDto>(new UpdateClaimMissionDto(), true, 200, ""));
    }

    public Task<Response<UserSectionWrapper>> ClaimSectionAsync(string sectionID, CancellationToken token)
    {
        Claims.Add(sectionID);
        if (!ClaimsSucceed)
            return Task.FromResult(new Response<UserSectionWrapper>(null, false, 500, "refused"));
        // Changes the stored record in place and raises no event; a test that needs the
        // announcement calls RaiseSections.
        GetUserSection(sectionID)!.Status = MissionState.Claimed;
        return Task.FromResult(new Response<UserSectionWrapper>(new UserSectionWrapper(), true, 200, ""));
    }

    public IEnumerable<UserMission> GetUserMissions() => UserMissionsList;
    public IEnumerable<UserSection> GetUserSections() => UserSectionsList;
    /// <summary>Merges pushed records as the service does and raises its event.</summary>
    public void Update(UserMission[] userMissions)
    {
        foreach (var mission in userMissions)
        {
            // Replaces the record instead of merging fields, so the pushed object itself is held
            // from here on. It moves to the end of the list, and an id not seen before is simply
            // added.
            UserMissionsList.RemoveAll(m => m.MissionID == mission.MissionID);
            UserMissionsList.Add(mission);
        }
        UserMissionsUpdated?.Invoke(this, userMissions);
    }

    public IEnumerable<Mission> GetMissions(string sectionID) => Missions.Where(m => m.SectionID == sectionID);
    public UserMission? GetUserMission(string missionID) => UserMissionsList.Find(m => m.MissionID == missionID);
    public Mission? GetMission(string missionID) => Missions.Find(m => m.ID == missionID);
    public UserSection? GetUserSection(string sectionID) => UserSectionsList.Find(s => s.SectionID == sectionID);
    public Section? GetSection(string sectionID) => Sections.Find(s => s.ID == sectionID);
    /// <summary>
    /// Missions without a progress record drop out, because OfType skips nulls; the result follows
    /// the order of the missions passed in.
    /// </summary>
    public List<UserMission> GetUserMissions(IEnumerable<Mission> missions) =>
        [.. missions.Select(m => GetUserMission(m.ID!)).OfType<UserMission>()];
    public List<UserMission> GetClaimableUserMissions() => [.. UserMissionsList.Where(m => m.Status == MissionState.Claimable)];
    public List<UserSection> GetClaimableUserSections() => [.. UserSectionsList.Where(s => s.Status == MissionState.Claimable)];
    public void Update(UserSection[] userSections)
    {
        foreach (var section in userSections)
        {
            // Sections are merged by copying two fields into the stored object, so references to
            // it stay valid. An unknown section id is not added, though the event below still
            // carries it.
            if (GetUserSection(section.SectionID) is { } stored)
                (stored.Status, stored.MissionsCompleted) = (section.Status, section.MissionsCompleted);
        }
        UserSectionsUpdated?.Invoke(this, userSections);
    }

    /// <summary>
    /// Ids that match no mission are left out, so the result can be shorter than the input.
    /// </summary>
    public List<Mission> GetMissions(IEnumerable<string> missionsIds) => [.. missionsIds.Select(GetMission).OfType<Mission>()];
    public void Initialize() { }
    public Task<bool> GetAllMissionsAsync() => Task.FromResult(true);
}

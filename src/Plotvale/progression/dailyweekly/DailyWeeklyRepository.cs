/*
 * Fetches the weekly programme and the player's progress over HTTP and keeps the last good answer
 * of each in DTO form. A request is sent only when the held copy has run out or belongs to another
 * programme. Claims and updates from outside both end in Write or a whole replacement of the
 * progress, so later reads see them without a new request. Logging out drops the progress but
 * keeps the programme.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Models;

public interface IDailyWeeklyRepository
{
    Task<Response<WeeklyMissionsInformationDto>> GetWeeklyMissionsInformation();
    Task<Response<WeeklyMissionsProgressDto>> GetWeeklyMissionsProgress();
    Task<Response<DailyMissionClaimedDto>> ClaimMission(string missionID);
    void Update(DailyMissionProgress newProgress);
    event Action<object, DailyMissionProgress>? OnClaimableMission;
}

/// <summary>
/// The week's programme is held until its end date; the progress while it belongs to that programme.
/// A claim's answer is merged into the held progress, so a claimed mission never reads as claimable again.
/// </summary>
public sealed class DailyWeeklyRepository : IDailyWeeklyRepository
{
    private readonly IHttpClientAsync _client;
    private WeeklyMissionsInformationDto? _weeklyInfoDto;
    private WeeklyMissionsProgressDto? _weeklyProgressDto;

    public event Action<object, DailyMissionProgress>? OnClaimableMission;

    /// <summary>
    /// The subscription to LoginManager.OnLogOut is not removed here, so a static event would keep
    /// this object alive; it is meant to be built once per run.
    /// </summary>
    public DailyWeeklyRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        LoginManager.OnLogOut += OnLogOut;
    }

    public async Task<Response<WeeklyMissionsInformationDto>> GetWeeklyMissionsInformation()
    {
        // The comparison is strict: with an end of 00:00 UTC, 23:59:59 is served from memory and
        // 00:00 itself asks again. ToUniversalTime treats a date without a stated kind as local
        // time.
        if (_weeklyInfoDto is { } cached && Clock.UtcNow < cached.EndDate.ToUniversalTime())
            return new Response<WeeklyMissionsInformationDto>(cached, true, 200, "");
        var response = await _client.GetAsync<WeeklyMissionsInformationDto>(MissionRequests.WeeklyMissions, CancellationToken.None);
        // The backend's own status and message are replaced by a plain 400 here, and an expired
        // programme stays in the field without being returned.
        if (!response.IsOK || response.Data is null)
            return new Response<WeeklyMissionsInformationDto>(null, false, 400, "");
        _weeklyInfoDto = response.Data;
        return response;
    }

    public async Task<Response<WeeklyMissionsProgressDto>> GetWeeklyMissionsProgress()
    {
        // Both parts must be held and their ids must match, so once a new week's programme is
        // loaded, the old week's progress no longer fits and is fetched again.
        if (_weeklyInfoDto is { } info && _weeklyProgressDto is { } progress && progress.WeeklyMissionInformationID == info.ID)
            return new Response<WeeklyMissionsProgressDto>(progress, true, 200, "");
        var response = await _client.GetAsync<WeeklyMissionsProgressDto>(MissionRequests.WeeklyProgress, CancellationToken.None);
        if (response.IsOK && response.Data is not null)
            _weeklyProgressDto = response.Data;
        return response;
    }

    public async Task<Response<DailyMissionClaimedDto>> ClaimMission(string missionID)
    {
        // The id becomes part of the request path, so a malformed one is refused before anything
        // is sent.
        if (!MissionRequests.IsIdShaped(missionID))
            return new Response<DailyMissionClaimedDto>(null, false, 400, "Malformed id");
        var response = await _client.PostAsync<DailyMissionClaimedDto>(MissionRequests.ClaimDailyMission(missionID), CancellationToken.None);
        if (response is { IsOK: true, Data: { } claimed })
            Merge(claimed);
        // The result is dropped; the call is there to fill the held progress when it is missing or
        // belongs to another week. After a merge that fits the held programme it returns from
        // memory.
        await GetWeeklyMissionsProgress();
        return response;
    }

    // The week's progress of the answer replaces the held one; failing that, the claimed entry is written in.
    private void Merge(DailyMissionClaimedDto claimed)
    {
        if (claimed.WeeklyMissionsProgress is { } week)
            _weeklyProgressDto = week;
        else if (claimed.DailyMissionProgress is { } entry && Mapper.GetMissionProgressFrom(entry) is { } progress)
            Write(progress);
    }

    public void Update(DailyMissionProgress newProgress)
    {
        // The write comes before the event so that a handler reading the progress finds the new
        // values. The event is raised even when no held entry matched.
        Write(newProgress);
        OnClaimableMission?.Invoke(this, newProgress);
    }

    private void Write(DailyMissionProgress progress)
    {
        // With no progress held, or no entry of that mission, nothing is written and no entry is
        // added.
        var entry = _weeklyProgressDto?.Missions?.FirstOrDefault(m => m is not null && m.MissionID == progress.MissionID);
        if (entry is null)
            return;
        // The held DTO is changed in place, so anyone given it earlier by
        // GetWeeklyMissionsProgress sees the change too.
        entry.ObjectivesCompleted = progress.ObjectivesCompleted;
        entry.MissionState = Mapper.WriteDailyState(progress.State);
    }

    /// <summary>
    /// The empty progress has no programme id, so it does not match a programme that has one and
    /// the next read goes to the backend.
    /// </summary>
    private void OnLogOut() => _weeklyProgressDto = new WeeklyMissionsProgressDto { Missions = [] };
}

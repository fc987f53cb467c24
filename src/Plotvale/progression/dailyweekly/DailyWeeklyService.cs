/*
 * Stands between the weekly repository and its users, turning DTO answers into entities through
 * Mapper and passing events on. It keeps no mission data of its own; what is held lives in the
 * repository. A claim goes to the repository first, then the progress is read back, and only then
 * is OnClaimedMission raised, before the caller gets the answer.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Models;

public sealed class DailyWeeklyService : IDailyWeeklyService
{
    private readonly IDailyWeeklyRepository _dailyWeeklyRepository;

    public event Action<object, DailyMissionProgress>? OnClaimableMission;
    public event Action<object, DailyProgressArgs>? OnClaimedMission;

    public DailyWeeklyService(IDailyWeeklyRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _dailyWeeklyRepository = repository;
        // The repository's sender is passed on unchanged, so handlers see the repository as sender
        // here, but this service as sender of OnClaimedMission.
        _dailyWeeklyRepository.OnClaimableMission += (sender, progress) => OnClaimableMission?.Invoke(sender, progress);
    }

    public async Task<Response<WeeklyMissionsInformation>> GetWeeklyMissionsInformation()
    {
        var response = await _dailyWeeklyRepository.GetWeeklyMissionsInformation();
        // A failure is flattened to 400 with no message, while the progress call below passes the
        // repository's status and message through.
        return response.IsOK
            ? new Response<WeeklyMissionsInformation>(Mapper.GetWeeklyInformationFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage)
            : new Response<WeeklyMissionsInformation>(null, false, 400, "");
    }

    public async Task<Response<WeeklyMissionsProgress>> GetWeeklyMissionsProgress()
    {
        var response = await _dailyWeeklyRepository.GetWeeklyMissionsProgress();
        return new Response<WeeklyMissionsProgress>(Mapper.GetWeeklyProgressFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<Response<DailyMissionClaimed>> ClaimMission(string missionID)
    {
        var claim = await _dailyWeeklyRepository.ClaimMission(missionID);
        var claimed = Mapper.GetDailyMissionClaimedFrom(claim.Data);
        // Only a claim that went through is announced, with the progress that already holds it.
        if (claim.IsOK)
        {
            var progress = await GetWeeklyMissionsProgress();
            // If the progress can't be read, the event is skipped, yet the claim is still returned
            // as successful.
            if (progress.IsOK)
                OnClaimedMission?.Invoke(this, new DailyProgressArgs(progress.Data, claimed));
        }
        return new Response<DailyMissionClaimed>(claimed, claim.IsOK, claim.StatusCode, claim.ErrorMessage);
    }

    public void Update(DailyMissionProgress progress) => _dailyWeeklyRepository.Update(progress);
}

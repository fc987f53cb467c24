/*
 * Drives the weekly missions window between the backend service and the view. Builder loads the
 * week's missions and progress, and SetView subscribes to the view and has it draw them. A tapped
 * mission goes through OnMissionClicked: the claim is sent, the returned progress is stored, and
 * the view plays the ticket's flight. When the ticket lands the view raises
 * MissionClaimedFinished, which redraws from the stored progress. Information and progress are
 * used as a pair, so drawing is skipped while either is null.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Managers;
using MissionState = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;

namespace Plotvale.Scripts.Windows.DailyWeekly;

/// <summary>
/// The week's window: claims hold a web-socket pause until the ticket's rewards have played, and let go at
/// once when the claim fails.
/// </summary>
public sealed class DailyWeeklyWindowPresenter : IDailyWeeklyWindowPresenter, IWebSocketPause
{
    private WeeklyMissionsInformation? _weeklyMissionsInformation;
    private WeeklyMissionsProgress? _weeklyMissionsProgress;
    private readonly IDailyWeeklyService? _weeklyService;
    private readonly GroupRewards _groupRewards = new();
    private IDailyWeeklyWindowView? _view;
    /// <summary>
    /// True while a claim request is out; it is cleared when the answer has been handled, not when
    /// the animation ends.
    /// </summary>
    private bool _claiming;

    public sealed class Builder(IDailyWeeklyService? weeklyService)
    {
        private readonly IDailyWeeklyService? _weeklyService = weeklyService;

        public DailyWeeklyWindowPresenter BuildSync() => new();

        /// <summary>
        /// Both calls must succeed with data, otherwise the result is null and the caller has no
        /// window to open. Exceptions from the service pass through to the caller.
        /// </summary>
        public async Task<DailyWeeklyWindowPresenter?> BuildAsync()
        {
            if (_weeklyService is null)
                return null;
            var information = await _weeklyService.GetWeeklyMissionsInformation();
            var progress = await _weeklyService.GetWeeklyMissionsProgress();
            return information.IsOK && progress.IsOK && information.Data is not null && progress.Data is not null
                ? new DailyWeeklyWindowPresenter(information.Data, progress.Data, _weeklyService)
                : null;
        }
    }

    /// <summary>
    /// Leaves data and service null, so SetView subscribes without drawing, and refreshes and
    /// claims return at once.
    /// </summary>
    public DailyWeeklyWindowPresenter()
    {
    }

    public DailyWeeklyWindowPresenter(WeeklyMissionsInformation information, WeeklyMissionsProgress progress, IDailyWeeklyService service)
    {
        _weeklyMissionsInformation = information;
        _weeklyMissionsProgress = progress;
        _weeklyService = service;
        // A missing reward list counts as empty and null entries are dropped, so the groups hold
        // real rewards.
        foreach (var reward in information.Rewards ?? [])
        {
            if (reward is not null)
                _groupRewards.AddReward(reward);
        }
    }

    public GroupRewards GroupRewards => _groupRewards;

    public WeeklyMissionsProgress? Progress => _weeklyMissionsProgress;

    public Func<WebSocketPauseHandler?> PauseHandler { get; set; } = () => WebSocketPauseHandler.Instance;

    public void SetView(IDailyWeeklyWindowView view)
    {
        // The view is stored before its events are bound, because the handlers draw through this
        // field.
        _view = view;
        _view.MissionClicked += OnMissionClicked;
        _view.MissionClaimedFinished += UpdateMissions;
        if (_weeklyMissionsInformation is not null && _weeklyMissionsProgress is not null)
            _view.BuildView(_weeklyMissionsInformation, _weeklyMissionsProgress, _groupRewards);
    }

    private void UpdateMissions()
    {
        if (_weeklyMissionsInformation is not null && _weeklyMissionsProgress is not null)
            _view?.UpdateMissions(_weeklyMissionsInformation, _weeklyMissionsProgress);
    }

    /// <summary>
    /// Fetches both halves again and swaps them together. If either call fails, the old pair stays
    /// on screen, so missions are not drawn against progress from another fetch.
    /// </summary>
    public async Task GetMissionsInformationAndProgress()
    {
        if (_weeklyService is null)
            return;
        var information = await _weeklyService.GetWeeklyMissionsInformation();
        var progress = await _weeklyService.GetWeeklyMissionsProgress();
        if (!information.IsOK || !progress.IsOK || information.Data is null || progress.Data is null)
            return;
        _weeklyMissionsInformation = information.Data;
        _weeklyMissionsProgress = progress.Data;
        UpdateMissions();
    }

    /// <summary>
    /// As an async void handler it has no caller to catch its exceptions, so they are caught and
    /// logged here.
    /// </summary>
    private async void OnMissionClicked(object? sender, DailyMissionArgs e)
    {
        // A second tap while the claim is out would send it twice, and its refusal would end the first one's pause.
        if (_claiming || _weeklyService is null || _weeklyMissionsProgress?.GetMission(e.ID) is not { State: MissionState.CLAIMABLE })
            return;
        _claiming = true;
        PauseHandler()?.Pause(true, this);
        try
        {
            var answer = await _weeklyService.ClaimMission(e.ID);
            if (!answer.IsOK || answer.Data?.WeeklyMissionsProgress is not { } progress)
            {
                // Nothing will play: let the held messages through now rather than after the time limit.
                PauseHandler()?.Pause(false, this);
                return;
            }
            // Stored before the animation starts, because the redraw at its end reads this field.
            _weeklyMissionsProgress = progress;
            if (_view is null)
            {
                // Without a view no animation callback will come, so the pause has to end here.
                PauseHandler()?.Pause(false, this);
                return;
            }
            _view.MissionClaimed(e.ID, () =>
            {
                PauseHandler()?.Pause(false, this);
                // Slots count from zero: with three missions completed, index 2 is updated.
                _view?.UpdateRewardSlots(progress.MissionsCompleted - 1);
                _view?.UpdateTicketFocus(progress.HasClaimableMission());
            });
        }
        catch (Exception ex)
        {
            // The failure may come after the pause began, so it is released here as well.
            PauseHandler()?.Pause(false, this);
            Log.Error("[DailyWeeklyWindowPresenter] FAILED to [OnMissionClicked] with error: " + ex.Message + "\n" + ex.StackTrace);
        }
        finally
        {
            _claiming = false;
        }
    }
}

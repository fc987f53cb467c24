/*
 * Stands between the missions window and the missions service. Builder loads the missions first
 * and gives a presenter only if that worked; the constructor subscribes to service updates and
 * level-ups, and SetView attaches the view. Changes flow from the service's events to the view,
 * while lookups are answered from the service. A claim checks the state, pauses the socket, awaits
 * the service and reports the outcome to the view. The subscriptions end with the view's
 * Destroying event, so their removal depends on SetView having been called.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// The missions window's presenter: every lookup goes to the missions service when asked, claims hold a
/// web-socket pause under this presenter until the answer is in, on every path.
/// </summary>
public sealed class MissionsPresenter : IMissionsPresenter, IPresenter<IMissionsView>, IWebSocketPause
{
    /// <summary>
    /// Null until SetView, hence the null-conditional calls; updates that arrive earlier are
    /// dropped.
    /// </summary>
    private IMissionsView? _view;
    private readonly IMissionsService _missionService;
    private readonly ILevelUpManager? _levelUps;

    public sealed class Builder
    {
        private readonly IMissionsService? _missionsService;

        public Builder() : this(ServiceLocator.Instance.GetService<IMissionsService>())
        {
        }

        public Builder(IMissionsService? missionsService) => _missionsService = missionsService;

        /// <summary>
        /// Gives null both without a service and when the load reports failure, so callers must
        /// check before opening a window. An exception from the load passes through to them.
        /// </summary>
        public async Task<MissionsPresenter?> BuildAsync()
        {
            if (_missionsService is null)
                return null;
            // The presenter is created only after a successful load, so a failed one leaves no
            // subscriptions behind.
            return await _missionsService.GetAllMissionsAsync() ? new MissionsPresenter(_missionsService) : null;
        }
    }

    public MissionsPresenter(IMissionsService missionService)
    {
        _missionService = missionService;
        _missionService.UserMissionsUpdated += MissionServiceOnUserMissionsUpdated;
        _missionService.UserSectionsUpdated += MissionServiceOnUserSectionsUpdated;
        // Kept in a field so that OnDestroying unsubscribes from this same object, even if
        // LevelUps.Current has changed by then.
        _levelUps = LevelUps.Current;
        if (_levelUps is not null)
            _levelUps.OnLevelUp += OnLevelUp;
    }

    /// <summary>Where pauses go; the scene's handler unless a test gives another.</summary>
    public Func<WebSocketPauseHandler?> PauseHandler { get; set; } = () => WebSocketPauseHandler.Instance;

    public void SetView(IMissionsView view)
    {
        _view = view;
        _view.Destroying += OnDestroying;
    }

    /// <summary>
    /// Undoes the constructor's subscriptions; without this the service would keep the presenter
    /// alive and go on updating a destroyed view.
    /// </summary>
    private void OnDestroying(object? sender, EventArgs e)
    {
        _missionService.UserMissionsUpdated -= MissionServiceOnUserMissionsUpdated;
        _missionService.UserSectionsUpdated -= MissionServiceOnUserSectionsUpdated;
        if (_levelUps is not null)
            _levelUps.OnLevelUp -= OnLevelUp;
    }

    private void MissionServiceOnUserMissionsUpdated(IMissionsService sender, IEnumerable<UserMission> userMissions)
    {
        // The event carries the player's state, but the view takes mission definitions, so these
        // are fetched by ID.
        var missions = _missionService.GetMissions(userMissions.Select(m => m.MissionID).ToList());
        _view?.UpdateMissions(missions);
    }

    private void MissionServiceOnUserSectionsUpdated(IMissionsService sender, IEnumerable<UserSection> userSections) =>
        _view?.UpdateSections(userSections);

    /// <summary>
    /// As an async void event handler it can't be awaited, so a failure has to be caught here; it
    /// is logged and the window goes on with the data it has.
    /// </summary>
    private async void OnLevelUp()
    {
        try
        {
            await _missionService.GetAllMissionsAsync();
        }
        catch (Exception e)
        {
            Log.Error("[MissionsPresenter] FAILED to [OnLevelUp] with error: " + e.Message + "\n" + e.StackTrace);
        }
    }

    /// <summary>
    /// Works in two steps: the section's mission definitions first, then the player's state for
    /// those missions.
    /// </summary>
    public List<UserMission> GetUserMissions(string sectionID) => _missionService.GetUserMissions(_missionService.GetMissions(sectionID));

    /// <summary>
    /// Builds a new list, so a caller that adds, removes or sorts entries doesn't touch the
    /// service's own collection.
    /// </summary>
    public List<UserSection> GetAllUserSections() => [.. _missionService.GetUserSections()];

    /// <summary>
    /// Control returns to the caller at the first real wait, so the result has to come through the
    /// view. Only a Claimable mission gets as far as the service.
    /// </summary>
    public async void ClaimMission(string missionID)
    {
        // Fetched before the wait, as each outcome below passes the definition to the view;
        // without one the view is not called.
        var mission = _missionService.GetMission(missionID);
        // A stray claim is dropped, but the row that asked hears of it so it takes taps again.
        if (_missionService.GetUserMission(missionID)?.Status != MissionState.Claimable)
        {
            if (mission is not null)
                _view?.FailedToClaimMission(mission);
            // Leaves before the pause is taken, so there is nothing to release on this path.
            return;
        }
        PauseSocket(true);
        try
        {
            var answer = await _missionService.ClaimMissionAsync(missionID, CancellationToken.None);
            if (answer.IsOK)
            {
                // Sent only once the service has confirmed, so a refused or failed claim doesn't
                // count for the tutorial.
                TutorialNotice.Send(TutorialTriggerAction.MissionClaimed);
                if (mission is not null)
                    _view?.MissionClaimed(mission);
            }
            else if (mission is not null)
            {
                _view?.FailedToClaimMission(mission);
            }
        }
        catch (Exception e)
        {
            Log.Error("[MissionsPresenter] FAILED to [ClaimMission] with error: " + e.Message + "\n" + e.StackTrace);
            // An exception is reported like a refusal, so the view doesn't have to tell the two
            // apart.
            if (mission is not null)
                _view?.FailedToClaimMission(mission);
        }
        finally
        {
            PauseSocket(false);
        }
    }

    /// <summary>
    /// Takes the same course as ClaimMission, but sends no tutorial notice.
    /// </summary>
    public async void ClaimSection(string sectionID)
    {
        var section = _missionService.GetSection(sectionID);
        // A section the service has no state for gives null, which is not Claimable, so it is
        // refused as well.
        if (_missionService.GetUserSection(sectionID)?.Status != MissionState.Claimable)
        {
            if (section is not null)
                _view?.FailedToClaimSection(section);
            return;
        }
        PauseSocket(true);
        try
        {
            var answer = await _missionService.ClaimSectionAsync(sectionID, CancellationToken.None);
            if (section is not null)
            {
                if (answer.IsOK)
                    _view?.SectionClaimed(section);
                else
                    _view?.FailedToClaimSection(section);
            }
        }
        catch (Exception e)
        {
            Log.Error("[MissionsPresenter] FAILED to [ClaimSection] with error: " + e.Message + "\n" + e.StackTrace);
            if (section is not null)
                _view?.FailedToClaimSection(section);
        }
        finally
        {
            PauseSocket(false);
        }
    }

    /// <summary>
    /// Passes this presenter as the holder, so the pause and its release name the same owner; with
    /// no handler the call does nothing.
    /// </summary>
    public void PauseSocket(bool pause) => PauseHandler()?.Pause(pause, this);

    private static string Localized(string? key) => LocalizationManager.Instance.GetLocalizedValue(key ?? "");

    public string GetSectionTitle(string sectionID) => Localized(_missionService.GetSection(sectionID)?.NameKey);

    public int MissionsCompleted(string sectionID) => _missionService.GetUserSection(sectionID)?.MissionsCompleted ?? 0;

    public int MissionsToComplete(string sectionID) => _missionService.GetSection(sectionID)?.MissionsForComplete ?? 0;

    public int MissionsToUnlock(string sectionID) => _missionService.GetSection(sectionID)?.MissionsForUnlocked ?? 0;

    /// <summary>
    /// True when the number that unlocks equals the number that completes: 5 and 5 is true, 3 and 5
    /// is false, and an unknown section is false too.
    /// </summary>
    public bool RequireAll(string sectionID) => _missionService.GetSection(sectionID) is { } s && s.MissionsForUnlocked == s.MissionsForComplete;

    public Color GetBackgroundColor(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.BackgroundColor ?? Color.white;

    public Color GetGlowColor(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.GlowColor ?? Color.white;

    public MarkerDesign GetMarkerDesign(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.MarkerDesign ?? default;

    /// <summary>
    /// A section without user state counts as locked, so the window doesn't offer it as open.
    /// </summary>
    public MissionState GetSectionState(string sectionId) => _missionService.GetUserSection(sectionId)?.Status ?? MissionState.Locked;

    public MissionState GetMissionState(string missionId) => _missionService.GetUserMission(missionId)?.Status ?? MissionState.Locked;

    public string GetMissionTitle(string missionId) => Localized(_missionService.GetMission(missionId)?.TitleKey);

    public string GetMissionShortDescription(string missionId) => Localized(_missionService.GetMission(missionId)?.ShortDescriptionKey);

    public int ObjectivesCompleted(string missionId) => _missionService.GetUserMission(missionId)?.ObjectivesCompleted ?? 0;

    public int ObjectivesToComplete(string missionId) => _missionService.GetMission(missionId)?.ConditionCompleted ?? 0;

    public Mission? GetMission(string missionId) => _missionService.GetMission(missionId);

    /// <summary>
    /// Unlike GetSectionState, a section without user state is Normal here, because null is not
    /// equal to Locked.
    /// </summary>
    public MarkerState GetMarkerState(string sectionId) =>
        _missionService.GetUserSection(sectionId)?.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

    /// <summary>The latest section that is not locked, whatever its own progress; 0 when all are locked.</summary>
    public int GetLastSectionIndexUnlocked()
    {
        var sections = _missionService.GetUserSections().ToArray();
        // Walks from the end, so the first hit is the latest. Claimed, Locked, InProgress, Locked
        // gives 2, even though index 1 is locked.
        for (var i = sections.Length - 1; i >= 0; i--)
        {
            if (sections[i].Status != MissionState.Locked)
                return i;
        }
        // Also the answer for an empty list, so 0 doesn't prove that a section exists.
        return 0;
    }

    /// <summary>
    /// Builds on GetMissionState, so an unknown mission counts as Locked and ends in Default.
    /// </summary>
    public RewardState GetRewardsState(string missionId) => GetMissionState(missionId) switch
    {
        MissionState.InProgress => RewardState.InProgress,
        MissionState.Claimable => RewardState.Claimable,
        MissionState.Claimed => RewardState.Claimed,
        _ => RewardState.Default,
    };

    /// <summary>
    /// An unknown mission, or one without rewards, gives an empty array, so callers can loop
    /// without a null check.
    /// </summary>
    public Reward[] GetMissionRewards(string missionId) => _missionService.GetMission(missionId)?.Rewards ?? [];

    public Reward[] GetSectionRewards(string sectionId) => _missionService.GetSection(sectionId)?.Rewards ?? [];

    /// <summary>
    /// Works from a state the caller already holds. Unlike for missions, Claimable becomes Award,
    /// and InProgress falls to Default.
    /// </summary>
    public RewardState GetRewardsStateForSection(MissionState missionState) => missionState switch
    {
        MissionState.Claimable => RewardState.Award,
        MissionState.Claimed => RewardState.Claimed,
        _ => RewardState.Default,
    };

    public void OpenSectionCompleted(WindowBase? window, WindowTemplate? template, string sectionId)
    {
        if (window is not null && template is not null)
            window.OpenWindow<SectionCompleted.ISectionCompletedPresenter>(template, new SectionCompleted.SectionCompletedPresenter());
    }

    public void OpenUnlockedSectionWindow(WindowBase? window, WindowTemplate? template, string sectionId)
    {
        // Checked before the presenter is made, so no handler is attached to one that won't be
        // shown.
        if (window is null || template is null || _missionService.GetSection(sectionId) is not { } section)
            return;
        var presenter = new UnlockedSectionPresenter(section);
        presenter.AcceptedMessage += OnUnlockedSectionAcceptedMessage;
        window.OpenWindow<IUnlockedSectionPresenter>(template, presenter);
    }

    private void OnUnlockedSectionAcceptedMessage(UnlockedSectionPresenter sender, Section section)
    {
        // The handler removes itself on the first acceptance, so a repeated message can't move the
        // view again.
        sender.AcceptedMessage -= OnUnlockedSectionAcceptedMessage;
        _view?.GoToSection(section.ID ?? "");
    }

    public UserSection? GetUserSection(string sectionId) => _missionService.GetUserSection(sectionId);

    /// <summary>
    /// Looks at missions only; a section waiting to be claimed doesn't make this true.
    /// </summary>
    public bool HaveMissionsToClaim() => _missionService.GetUserMissions().Any(m => m.Status == MissionState.Claimable);
}

using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public interface IMissionsView
{
    void FailedToClaimMission(Mission mission);

    void MissionClaimed(Mission mission);

    void FailedToClaimSection(Section section);

    void SectionClaimed(Section section);

    void GoToSection(string sectionID);

    void UpdateSections(IEnumerable<UserSection> userSections);

    void UpdateMissions(IEnumerable<Mission> userMissions);

    event EventHandler? Destroying;
}

public interface IMissionsPresenter
{
    List<UserMission> GetUserMissions(string sectionID);
    List<UserSection> GetAllUserSections();
    void ClaimMission(string missionID);
    void ClaimSection(string sectionID);
    void PauseSocket(bool pause);
    string GetSectionTitle(string sectionID);
    int MissionsCompleted(string sectionID);
    int MissionsToComplete(string sectionID);
    int MissionsToUnlock(string sectionID);
    bool RequireAll(string sectionID);
    Color GetBackgroundColor(string sectionId);
    Color GetGlowColor(string sectionId);
    MarkerDesign GetMarkerDesign(string sectionId);
    MissionState GetSectionState(string sectionId);
    MissionState GetMissionState(string missionId);
    string GetMissionTitle(string missionId);
    string GetMissionShortDescription(string missionId);
    int ObjectivesCompleted(string missionId);
    int ObjectivesToComplete(string missionId);
    Mission? GetMission(string missionId);
    MarkerState GetMarkerState(string sectionId);
    int GetLastSectionIndexUnlocked();
    RewardState GetRewardsState(string missionId);
    Reward[] GetMissionRewards(string missionId);
    Reward[] GetSectionRewards(string sectionId);
    RewardState GetRewardsStateForSection(MissionState missionState);
    void OpenSectionCompleted(WindowBase? window, WindowTemplate? template, string sectionId);
    void OpenUnlockedSectionWindow(WindowBase? window, WindowTemplate? template, string sectionId);
    UserSection? GetUserSection(string sectionId);
    bool HaveMissionsToClaim();
}

/// <summary>
/// The missions window's presenter: every lookup goes to the missions service when asked, claims hold a
/// web-socket pause under this presenter until the answer is in, on every path.
/// </summary>
public sealed class MissionsPresenter : IMissionsPresenter, IPresenter<IMissionsView>, IWebSocketPause
{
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

        public async Task<MissionsPresenter?> BuildAsync()
        {
            if (_missionsService is null)
                return null;
            return await _missionsService.GetAllMissionsAsync() ? new MissionsPresenter(_missionsService) : null;
        }
    }

    public MissionsPresenter(IMissionsService missionService)
    {
        _missionService = missionService;
        _missionService.UserMissionsUpdated += MissionServiceOnUserMissionsUpdated;
        _missionService.UserSectionsUpdated += MissionServiceOnUserSectionsUpdated;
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

    private void OnDestroying(object? sender, EventArgs e)
    {
        _missionService.UserMissionsUpdated -= MissionServiceOnUserMissionsUpdated;
        _missionService.UserSectionsUpdated -= MissionServiceOnUserSectionsUpdated;
        if (_levelUps is not null)
            _levelUps.OnLevelUp -= OnLevelUp;
    }

    private void MissionServiceOnUserMissionsUpdated(IMissionsService sender, IEnumerable<UserMission> userMissions)
    {
        var missions = _missionService.GetMissions(userMissions.Select(m => m.MissionID).ToList());
        _view?.UpdateMissions(missions);
    }

    private void MissionServiceOnUserSectionsUpdated(IMissionsService sender, IEnumerable<UserSection> userSections) =>
        _view?.UpdateSections(userSections);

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

    public List<UserMission> GetUserMissions(string sectionID) => _missionService.GetUserMissions(_missionService.GetMissions(sectionID));

    public List<UserSection> GetAllUserSections() => [.. _missionService.GetUserSections()];

    public async void ClaimMission(string missionID)
    {
        var mission = _missionService.GetMission(missionID);
        // A stray claim is dropped, but the row that asked hears of it so it takes taps again.
        if (_missionService.GetUserMission(missionID)?.Status != MissionState.Claimable)
        {
            if (mission is not null)
                _view?.FailedToClaimMission(mission);
            return;
        }
        PauseSocket(true);
        try
        {
            var answer = await _missionService.ClaimMissionAsync(missionID, CancellationToken.None);
            if (answer.IsOK)
            {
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
            if (mission is not null)
                _view?.FailedToClaimMission(mission);
        }
        finally
        {
            PauseSocket(false);
        }
    }

    public async void ClaimSection(string sectionID)
    {
        var section = _missionService.GetSection(sectionID);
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

    public void PauseSocket(bool pause) => PauseHandler()?.Pause(pause, this);

    private static string Localized(string? key) => LocalizationManager.Instance.GetLocalizedValue(key ?? "");

    public string GetSectionTitle(string sectionID) => Localized(_missionService.GetSection(sectionID)?.NameKey);

    public int MissionsCompleted(string sectionID) => _missionService.GetUserSection(sectionID)?.MissionsCompleted ?? 0;

    public int MissionsToComplete(string sectionID) => _missionService.GetSection(sectionID)?.MissionsForComplete ?? 0;

    public int MissionsToUnlock(string sectionID) => _missionService.GetSection(sectionID)?.MissionsForUnlocked ?? 0;

    public bool RequireAll(string sectionID) => _missionService.GetSection(sectionID) is { } s && s.MissionsForUnlocked == s.MissionsForComplete;

    public Color GetBackgroundColor(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.BackgroundColor ?? Color.white;

    public Color GetGlowColor(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.GlowColor ?? Color.white;

    public MarkerDesign GetMarkerDesign(string sectionId) => _missionService.GetSection(sectionId)?.ConstructionData.MarkerDesign ?? default;

    public MissionState GetSectionState(string sectionId) => _missionService.GetUserSection(sectionId)?.Status ?? MissionState.Locked;

    public MissionState GetMissionState(string missionId) => _missionService.GetUserMission(missionId)?.Status ?? MissionState.Locked;

    public string GetMissionTitle(string missionId) => Localized(_missionService.GetMission(missionId)?.TitleKey);

    public string GetMissionShortDescription(string missionId) => Localized(_missionService.GetMission(missionId)?.ShortDescriptionKey);

    public int ObjectivesCompleted(string missionId) => _missionService.GetUserMission(missionId)?.ObjectivesCompleted ?? 0;

    public int ObjectivesToComplete(string missionId) => _missionService.GetMission(missionId)?.ConditionCompleted ?? 0;

    public Mission? GetMission(string missionId) => _missionService.GetMission(missionId);

    public MarkerState GetMarkerState(string sectionId) =>
        _missionService.GetUserSection(sectionId)?.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

    /// <summary>The latest section that is not locked, whatever its own progress; 0 when all are locked.</summary>
    public int GetLastSectionIndexUnlocked()
    {
        var sections = _missionService.GetUserSections().ToArray();
        for (var i = sections.Length - 1; i >= 0; i--)
        {
            if (sections[i].Status != MissionState.Locked)
                return i;
        }
        return 0;
    }

    public RewardState GetRewardsState(string missionId) => GetMissionState(missionId) switch
    {
        MissionState.InProgress => RewardState.InProgress,
        MissionState.Claimable => RewardState.Claimable,
        MissionState.Claimed => RewardState.Claimed,
        _ => RewardState.Default,
    };

    public Reward[] GetMissionRewards(string missionId) => _missionService.GetMission(missionId)?.Rewards ?? [];

    public Reward[] GetSectionRewards(string sectionId) => _missionService.GetSection(sectionId)?.Rewards ?? [];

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
        if (window is null || template is null || _missionService.GetSection(sectionId) is not { } section)
            return;
        var presenter = new UnlockedSectionPresenter(section);
        presenter.AcceptedMessage += OnUnlockedSectionAcceptedMessage;
        window.OpenWindow<IUnlockedSectionPresenter>(template, presenter);
    }

    private void OnUnlockedSectionAcceptedMessage(UnlockedSectionPresenter sender, Section section)
    {
        sender.AcceptedMessage -= OnUnlockedSectionAcceptedMessage;
        _view?.GoToSection(section.ID ?? "");
    }

    public UserSection? GetUserSection(string sectionId) => _missionService.GetUserSection(sectionId);

    public bool HaveMissionsToClaim() => _missionService.GetUserMissions().Any(m => m.Status == MissionState.Claimable);
}

/// <summary>The missions window: a popup whose view lays out the chain's sections.</summary>
public sealed class MissionsWindow : PopupBaseGeneric<IMissionsPresenter>
{
    public MissionsView? view;

    public override void Open(IMissionsPresenter presenter)
    {
        if (presenter is IPresenter<IMissionsView> p && view is not null)
            p.SetView(view);
        view?.SetWindow(this);
        view?.SetPresenter(presenter);
        view?.CreateSections(presenter.GetAllUserSections());
    }
}

/// <summary>
/// The section markers in a snapping carousel above a stack of section panels that slides and fades with it.
/// </summary>
public sealed class MissionsView : Behaviour, IMissionsView, IClaimableMissionsView, ISectionSwipeHandler
{
    public Transform? markersContainer;
    public MissionMarkerFactory markerFactory = new();
    public Transform? sectionContainer;
    public Template<SectionView>? sectionPrefab;
    public ScrollableDisplayController? scrollableDisplayController;
    public SlideAnimationController? slideAnimationController;
    public UiEvent OnOpenCompleted { get; } = new();

    private IMissionsPresenter? _missionsPresenter;
    private readonly List<MissionMarker> _markers = [];
    private readonly List<SectionView> _sectionViews = [];
    private WindowBase? _window;

    public event EventHandler? Destroying;

    public IReadOnlyList<MissionMarker> Markers => _markers;

    public IReadOnlyList<SectionView> SectionViews => _sectionViews;

    public bool HasClaimableMissions => _missionsPresenter?.HaveMissionsToClaim() ?? false;

    public void SetPresenter(IMissionsPresenter missionsPresenter) => _missionsPresenter = missionsPresenter;

    public void SetWindow(WindowBase window) => _window = window;

    public void CreateSections(IEnumerable<UserSection> userSections)
    {
        if (_missionsPresenter is not { } presenter || sectionPrefab is null || sectionContainer is null || markersContainer is null)
            return;
        var sections = userSections.ToArray();
        for (var i = 0; i < sections.Length; i++)
        {
            var id = sections[i].SectionID;
            var panel = sectionPrefab.Instantiate(sectionContainer);
            var next = i + 1 < sections.Length ? sections[i + 1].SectionID : "";
            var previous = i > 0 ? sections[i - 1].SectionID : "";
            panel.Constructor(presenter, id, this, _window, next, previous);
            var marker = markerFactory.CreateMissionMarker(presenter.GetMarkerDesign(id), presenter.GetMarkerState(id), markersContainer);
            if (marker is null)
                continue;
            marker.UserSection = sections[i];
            marker.GetComponentInChildren<SectionNotification>(includeInactive: true)?.SetUserSection(sections[i]);
            _markers.Add(marker);
            _sectionViews.Add(panel);
        }
        if (scrollableDisplayController is not null)
        {
            scrollableDisplayController.SetUp([.. _markers.Select(m => m.Transform)], 0);
            if (slideAnimationController is not null)
            {
                slideAnimationController.XOffset = scrollableDisplayController.GetSeparation();
                slideAnimationController.Setup();
                scrollableDisplayController.OnPositionChanged += p => slideAnimationController.Delta = p;
            }
            scrollableDisplayController.MoveTo(presenter.GetLastSectionIndexUnlocked(), null);
        }
        OnOpenCompleted.Invoke();
    }

    /// <summary>A horizontal swipe beyond half a unit turns one section: rightwards back, leftwards on.</summary>
    public void HandleSwipeEvent(Vector2 delta)
    {
        if (scrollableDisplayController is null)
            return;
        if (delta.X > 0.5f)
            scrollableDisplayController.MoveToPrevious();
        else if (delta.X < -0.5f)
            scrollableDisplayController.MoveToNext();
    }

    public void GoToSection(string sectionID)
    {
        var index = _sectionViews.FindIndex(s => s.SectionID == sectionID);
        scrollableDisplayController?.MoveTo(Math.Max(0, index), null);
    }

    public void UpdateMissions(IEnumerable<Mission> userMissions)
    {
        foreach (var mission in userMissions)
        {
            foreach (var panel in _sectionViews.Where(p => p.SectionID == mission.SectionID))
                panel.UpdateMission(mission);
        }
    }

    public void UpdateSections(IEnumerable<UserSection> userSections)
    {
        var sections = userSections.ToList();
        foreach (var panel in _sectionViews)
        {
            foreach (var _ in sections.Where(s => s.SectionID == panel.SectionID))
                panel.UpdateEverything();
        }
        foreach (var section in sections.Where(s => s.Status != MissionState.Locked))
        {
            foreach (var marker in _markers.Where(m => m.UserSection?.SectionID == section.SectionID))
                marker.SetState(MarkerState.Normal);
        }
    }

    public void MissionClaimed(Mission mission) => _sectionViews.Find(s => s.SectionID == mission.SectionID)?.MissionClaimed(mission);

    public void FailedToClaimMission(Mission mission) => _sectionViews.Find(s => s.SectionID == mission.SectionID)?.MissionClaimFailed(mission);

    public void SectionClaimed(Section section) => _sectionViews.Find(s => s.SectionID == section.ID)?.SectionClaimed();

    public void FailedToClaimSection(Section section) => _sectionViews.Find(s => s.SectionID == section.ID)?.SectionClaimFailed();

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}

/// <summary>A missions screen that turns its sections on a swipe.</summary>
public interface ISectionSwipeHandler
{
    void HandleSwipeEvent(Vector2 delta);
}

/// <summary>Turns a drag over the window into the swipe of its sections, in units of a fifth of the screen's width.</summary>
public sealed class MissionsSwipeInput : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Unit = 200f;

    public ISectionSwipeHandler? view;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => view?.HandleSwipeEvent((eventData.Position - eventData.PressPosition) / Unit);
}

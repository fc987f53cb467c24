/*
 * Keeps the state behind one section row and carries a section claim from tap to closed window.
 * The view calls in for values and taps, the presenter asks the repository, and answers return
 * through OnSectionClaimed or the UpdatedData event, after which the view repaints. ClaimSection
 * pauses the socket, then come OnSectionClaimed, the claim animation, OnClaimAnimationEnd and
 * OnClosedRewardWindow, which releases it; an early exit from that chain has to release it as
 * well. Cleanup must run when the row goes, since the event subscription would otherwise keep the
 * presenter attached.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.SectionRow;

/// <summary>Holds the row's user section, refreshed on every change of the repository; a claim holds a pause of the socket.</summary>
public sealed class SectionMissionPresenter : IWebSocketPause
{
    private readonly ISectionMissionView _view;
    private readonly IMissionRepository _missions;
    private UserSection _userSection;
    private readonly Section? _section;
    /// <summary>
    /// Null when the section opens no other one or the user has no record for it; later refreshes
    /// only replace an existing record, so a null here stays null.
    /// </summary>
    private UserSection? _nextUserSection;
    /// <summary>
    /// Set by Cleanup and checked by the late callbacks, because a claim answer or an animation end
    /// can arrive after the row is gone.
    /// </summary>
    private bool _gameObjectDestroyed;
    /// <summary>
    /// Starts true when there is nothing to celebrate: no next section, or one already open when
    /// the row was built. Afterwards only OnMissionClaimed raises it, so a section opened by an
    /// ordinary refresh is still celebrated at the next mission claim.
    /// </summary>
    private bool _alreadyUnlocked;

    public SectionMissionPresenter(UserSection userSection, ISectionMissionView view, IMissionRepository missions)
    {
        (_userSection, _view, _missions) = (userSection, view, missions);
        _section = missions.GetSection(userSection.SectionID);
        missions.UpdatedData += OnUpdateInformation;
        if (!string.IsNullOrEmpty(_section?.UnlockedSection))
            _nextUserSection = missions.UserSections?.FirstOrDefault(s => s.SectionID == _section.UnlockedSection);
        _alreadyUnlocked = _nextUserSection is null || _nextUserSection.Status != MissionState.Locked;
    }

    internal static void Pause(bool pause, IWebSocketPause key) => WebSocketPauseHandler.Instance?.Pause(pause, key);

    /// <summary>
    /// Claims here answer only this panel's repository; the task-style service behind the missions button,
    /// the section badges and the missions window hears of them too, with copies of the answered records.
    /// </summary>
    internal static void Share(UserMission? userMission, params UserSection?[] userSections)
    {
        if (ServiceLocator.Instance.GetService<IMissionsService>() is not { } service)
            return;
        if (userMission is not null)
            service.Update([new UserMission { MissionID = userMission.MissionID, Status = userMission.Status, ObjectivesCompleted = userMission.ObjectivesCompleted }]);
        // OfType drops the null entries, so callers may pass a section they failed to find; an
        // empty result sends no section update.
        UserSection[] sections = [.. userSections.OfType<UserSection>()
            .Select(s => new UserSection { User = s.User, SectionID = s.SectionID, Status = s.Status, MissionsCompleted = s.MissionsCompleted })];
        if (sections.Length > 0)
            service.Update(sections);
    }

    public IMissionSlotView? CurrentlyExpanded { get; private set; }

    public UserSection? GetNextUserSection() => _nextUserSection;

    public Section? GetNextSection() =>
        string.IsNullOrEmpty(_section?.UnlockedSection) ? null : _missions.GetSection(_section.UnlockedSection);

    public UserAction GetClaimedUserAction() => new(OnClosedRewardWindow, null);

    public MissionState GetSectionState() => _userSection.Status;
    public int GetCurrentProgress() => _userSection.MissionsCompleted;
    public int GetMaxProgress() => _section?.MissionsForComplete ?? 0;
    /// <summary>
    /// With 8 missions to complete and 8 to unlock the next section this is true, with 5 to unlock
    /// it is false; an unknown section also gives false.
    /// </summary>
    public bool RequiresAll() => _section is { } s && s.MissionsForUnlocked == s.MissionsForComplete;
    public string GetTitle() => Localized(_section?.NameKey);
    public MarkerDesign GetDesign() => _section?.ConstructionData.MarkerDesign ?? default;
    public Color GetGlowColor() => _section?.ConstructionData.GlowColor ?? Color.white;
    public Color GetBackgroundColor() => _section?.ConstructionData.BackgroundColor ?? Color.white;
    public Reward[] GetRewards() => _section?.Rewards ?? [];
    public MarkerState GetMarkerState() => _userSection.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

    public RewardState GetRewardState() => _userSection.Status switch
    {
        MissionState.Claimable => RewardState.Award,
        MissionState.Claimed => RewardState.Claimed,
        _ => RewardState.Default,
    };

    /// <summary>Claimable first, then in progress, then the rest, each group in the repository's order.</summary>
    public List<UserMission> GetUserMissions()
    {
        // Statuses InProgress, Claimed, Claimable, InProgress come out as third, first, fourth,
        // second. ToList takes one snapshot, so the three passes below sort the same records.
        var all = _missions.GetUserMissions(_userSection.SectionID).ToList();
        return [.. all.Where(m => m.Status == MissionState.Claimable), .. all.Where(m => m.Status == MissionState.InProgress),
            .. all.Where(m => m.Status is not MissionState.Claimable and not MissionState.InProgress)];
    }

    /// <summary>Unfolds one slot's details at a time; tapping the unfolded one folds it.</summary>
    public void Expand(IMissionSlotView slotView)
    {
        if (CurrentlyExpanded == slotView)
        {
            slotView.CloseExtraInformation();
            CurrentlyExpanded = null;
        }
        else
        {
            CurrentlyExpanded?.CloseExtraInformation();
            slotView.ShowExtraInformation();
            CurrentlyExpanded = slotView;
        }
        // Runs after CurrentlyExpanded is settled, because the view reads it to decide which slot
        // to scroll to, if any.
        _view.UpdateScrollRect();
    }

    public void ClaimSection()
    {
        if (_userSection.Status != MissionState.Claimable)
            return;
        // The pause comes before the request, so that it is already held if the answer comes back
        // at once.
        Pause(true, this);
        _missions.ClaimSection(_userSection.SectionID, OnSectionClaimed);
    }

    public void OnSectionClaimed(UserSection? userSection)
    {
        // Without a record or a row, no animation and no window will follow, so the pause is
        // released right here.
        if (userSection is null || _gameObjectDestroyed)
        {
            Pause(false, this);
            return;
        }
        _userSection = userSection;
        Share(null, userSection);
        if (userSection.Status == MissionState.Claimed)
        {
            _view.PlayClaimAnimation();
            return;
        }
        // Any other answer ends the claim here: nothing will be shown that could release the pause later.
        _view.UpdateView();
        Pause(false, this);
    }

    /// <summary>The pause lasts until the player has closed the claimed window.</summary>
    public void OnClaimAnimationEnd()
    {
        // Cleanup has already released the pause by then, so leaving early does not strand it.
        if (_gameObjectDestroyed)
            return;
        _view.UpdateView();
        _view.ShowCompletedSection();
    }

    public void OnClosedRewardWindow() => Pause(false, this);

    /// <summary>After a slot's claim: refresh, and celebrate the next section the first time it opens.</summary>
    public void OnMissionClaimed()
    {
        if (_gameObjectDestroyed)
            return;
        OnUpdateInformation();
        if (_nextUserSection is null)
            return;
        _nextUserSection = _missions.UserSections?.FirstOrDefault(s => s.SectionID == _nextUserSection.SectionID) ?? _nextUserSection;
        if (_alreadyUnlocked || _nextUserSection.Status == MissionState.Locked)
            return;
        _alreadyUnlocked = true;
        Share(null, _nextUserSection);
        _view.PlayUnlockAnimation();
    }

    public void OnUpdateInformation()
    {
        if (_gameObjectDestroyed)
            return;
        // Matching is by SectionID, and a missing list or record leaves the last known one in
        // place rather than blanking the row.
        if (_missions.UserSections?.FirstOrDefault(s => s.SectionID == _userSection.SectionID) is { } fresh)
            _userSection = fresh;
        if (_nextUserSection is not null && _missions.UserSections?.FirstOrDefault(s => s.SectionID == _nextUserSection.SectionID) is { } next)
            _nextUserSection = next;
        _view.UpdateView();
    }

    public void Cleanup()
    {
        _gameObjectDestroyed = true;
        _missions.UpdatedData -= OnUpdateInformation;
        // A row closed in the middle of a claim lets the socket go.
        Pause(false, this);
    }

    /// <summary>
    /// Tries the translation, then the raw key, then an empty string, so a row still gets a text
    /// when no manager exists.
    /// </summary>
    internal static string Localized(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key ?? "") ?? key ?? "";
}

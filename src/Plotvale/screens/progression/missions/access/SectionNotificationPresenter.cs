/*
 * Counts the rewards waiting in one section and tells its view when the count may have changed.
 * SetUserSection stores the section, finds the missions service, subscribes and triggers a draw;
 * the view then calls GetAmount for the number. Cleanup drops the subscriptions.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;

/// <summary>Counts what waits in one section: its claimable missions, and the section itself when claimable.</summary>
public sealed class SectionNotificationPresenter(ISectionNotificationView view)
{
    private readonly ISectionNotificationView _view = view;
    private UserSection? _userSection;
    private IMissionsService? _missionsService;
    private bool _alreadySubscribed;

    public void SetUserSection(UserSection userSection)
    {
        _userSection = userSection;
        _missionsService = ServiceLocator.Instance.GetService<IMissionsService>();
        Subscribe();
        _view.UpdateView();
    }

    public int GetAmount()
    {
        // -1 stands for no count: no section set, a locked one, or no service.
        if (_userSection is null || _userSection.Status == MissionState.Locked || _missionsService is null)
            return -1;
        _userSection = _missionsService.GetUserSection(_userSection.SectionID) ?? _userSection;
        // Claimable missions come for the whole chain, so they are narrowed to this section's IDs.
        // With five claimable, two of them here, and the section itself claimable, the result is
        // 3.
        var ids = _missionsService.GetMissions(_userSection.SectionID).Select(m => m.ID).ToHashSet();
        var amount = _missionsService.GetClaimableUserMissions().Count(m => ids.Contains(m.MissionID));
        return _userSection.Status == MissionState.Claimable ? amount + 1 : amount;
    }

    public void Subscribe()
    {
        // The flag keeps repeated SetUserSection calls from adding the handlers twice, which would
        // redraw twice per change.
        if (_alreadySubscribed || _missionsService is null)
            return;
        _alreadySubscribed = true;
        _missionsService.UserMissionsUpdated += OnMissions;
        _missionsService.UserSectionsUpdated += OnSections;
    }

    public void Unsubscribe()
    {
        if (!_alreadySubscribed || _missionsService is null)
            return;
        _alreadySubscribed = false;
        _missionsService.UserMissionsUpdated -= OnMissions;
        _missionsService.UserSectionsUpdated -= OnSections;
    }

    public void Cleanup() => Unsubscribe();

    private void OnMissions(IMissionsService sender, IEnumerable<UserMission> missions) => _view.UpdateView();

    private void OnSections(IMissionsService sender, IEnumerable<UserSection> sections) => _view.UpdateView();
}

using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Missions.Panel;

/// <summary>The panel's copy of the player's sections, taken when it opens, and where the carousel rests.</summary>
public sealed class MissionPanelPresenter(IMissionRepository repository, IMissionPanelView view)
{
    private readonly IMissionPanelView _view = view;
    private readonly UserSection[] _userSections = [.. repository.GetUserSections()];
    private int _currentIndex;

    public UserSection[] GetUserSections() => _userSections;

    /// <summary>The last section that is not locked; the first when every one is locked.</summary>
    public int GetLastUnlocked() => Math.Max(0, Array.FindLastIndex(_userSections, s => s.Status != MissionState.Locked));

    public int GetIndex(UserSection? nextUserSection)
    {
        if (nextUserSection is null)
            return GetLastUnlocked();
        var found = Array.FindLastIndex(_userSections, s => s.SectionID == nextUserSection.SectionID);
        if (found >= 0)
            _currentIndex = found;
        return _currentIndex;
    }

    public bool HasClaimableMissions() =>
        _userSections.Any(s => s.Status == MissionState.Claimable || repository.GetUserMissions(s.SectionID).Any(m => m.Status == MissionState.Claimable));
}

/*
 * Holds the section that a next-section mark stands for and turns it into a design and a lock
 * state. SetUserSection stores the player's record, looks up the section's definition and shows or
 * hides the view, which reads Design and State back. When a repository is given, its UpdatedData
 * refreshes the record, so Cleanup must be called to stop listening.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.Extras.NextSectionMark;

/// <summary>
/// The mark of the section that comes next. It reads the callback-style repository; while that one has
/// not loaded its lists, the task-style service answers instead so the mark still shows.
/// </summary>
public sealed class NextSectionMarkPresenter
{
    private readonly INextSectionMarkView _view;
    private readonly IMissionRepository? _repository;
    private UserSection? _userSection;
    private Section? _section;

    public NextSectionMarkPresenter(INextSectionMarkView view, IMissionRepository? repository)
    {
        _view = view;
        _repository = repository;
        if (_repository is not null)
            _repository.UpdatedData += OnUpdatedData;
    }

    public UserSection? UserSection => _userSection;

    public Section? Section => _section;

    public void SetUserSection(UserSection? userSection)
    {
        // A row with no following section passes null, and its mark is hidden.
        if (userSection is null)
        {
            _view.Hide();
            return;
        }
        _userSection = userSection;
        // The service is asked when the repository has no list yet or does not hold this ID.
        _section = _repository?.Sections?.FirstOrDefault(s => s.ID == userSection.SectionID)
            ?? ServiceLocator.Instance.GetService<IMissionsService>()?.GetSection(userSection.SectionID);
        if (string.IsNullOrEmpty(userSection.SectionID))
            _view.Hide();
        else
            _view.UpdateView();
    }

    public MarkerDesign Design => _section?.ConstructionData.MarkerDesign ?? default;

    /// <summary>
    /// Without a record the comparison is false, so the mark reads Normal rather than Locked.
    /// </summary>
    public MarkerState State => _userSection?.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

    private void OnUpdatedData()
    {
        if (_userSection is null)
            return;
        // A record missing from the list keeps the last one known.
        if (_repository?.UserSections?.FirstOrDefault(s => s.SectionID == _userSection.SectionID) is { } fresh)
            _userSection = fresh;
        _view.UpdateView();
    }

    public void Cleanup()
    {
        if (_repository is not null)
            _repository.UpdatedData -= OnUpdatedData;
    }
}

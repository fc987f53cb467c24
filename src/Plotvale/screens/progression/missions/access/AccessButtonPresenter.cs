/*
 * Supplies a missions button with the section to show, its progress and look, and the number of
 * rewards waiting. The constructor subscribes to the missions service and picks the section; a
 * mission or section update picks again and asks the view to redraw, and the view then pulls its
 * values from the getters. Cleanup must run when the view goes away, since the service's events
 * otherwise keep calling this presenter. OpenMissions builds the missions presenter behind a
 * spinner and opens its window.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.AccessButton;

/// <summary>The main screen's view of the chain: the last section not locked, and everything waiting to be claimed.</summary>
public sealed class AccessButtonPresenter
{
    private IAccessButtonView? _view;
    private readonly IMissionsService _missionsService;
    private UserSection? _userSection;

    public AccessButtonPresenter(IMissionsService missionsService)
    {
        _missionsService = missionsService;
        _missionsService.UserMissionsUpdated += MissionOnUpdatedData;
        _missionsService.UserSectionsUpdated += OnUserSectionsUpdated;
        GetLatestUnlockedSection();
    }

    public UserSection? ShownSection => _userSection;

    /// <summary>
    /// Looked up by ID at each read, so the getters below fall back to neutral values when the
    /// section or its definition is missing.
    /// </summary>
    private Section? Section => _userSection is null ? null : _missionsService.GetSection(_userSection.SectionID);

    public void SetView(IAccessButtonView view)
    {
        _view = view;
        _view.UpdateView();
    }

    public void Cleanup()
    {
        _missionsService.UserMissionsUpdated -= MissionOnUpdatedData;
        _missionsService.UserSectionsUpdated -= OnUserSectionsUpdated;
    }

    private void MissionOnUpdatedData(IMissionsService sender, IEnumerable<UserMission> userMissions) => Refresh();

    private void OnUserSectionsUpdated(IMissionsService sender, IEnumerable<UserSection> userSections) => Refresh();

    private void Refresh()
    {
        GetLatestUnlockedSection();
        _view?.UpdateView();
    }

    private void GetLatestUnlockedSection()
    {
        // The first section is taken whatever its status when nothing is held yet; after that a
        // section replaces it only when not locked. Claimed, InProgress, Locked leaves the
        // InProgress one, and an empty list leaves the field unchanged.
        foreach (var section in _missionsService.GetUserSections())
        {
            if (_userSection is null || section.Status != MissionState.Locked)
                _userSection = section;
        }
    }

    public int GetMaxProgressValue() => Section?.MissionsForComplete ?? 0;

    public int GetCurrentProgressValue() => _userSection?.MissionsCompleted ?? 0;

    public int GetMinProgressValue() => 0;

    /// <summary>The share done, truncated; a section that needs no mission reads 0 rather than dividing by zero.</summary>
    public int GetProgressPercentage()
    {
        var max = GetMaxProgressValue();
        // 100f makes the division a float one before the cast: 2 of 3 gives 66.67, read as 66.
        return max == 0 ? 0 : (int)(GetCurrentProgressValue() * 100f / max);
    }

    public MarkerDesign GetDesign() => Section?.ConstructionData.MarkerDesign ?? default;

    public string GetName() => LocalizationManager.Instance.GetLocalizedValue(GetNameKey());

    public string GetNameKey() => Section?.NameKey ?? "";

    public Plotvale.Engine.Color GetRibbonColor() => Section?.ConstructionData.GlowColor ?? Plotvale.Engine.Color.white;

    public MissionState GetSectionStatus() => _userSection?.Status ?? MissionState.None;

    /// <summary>
    /// Counted over the whole chain, not just the section shown.
    /// </summary>
    public int GetNotificationsAmount() => _missionsService.GetClaimableUserMissions().Count + _missionsService.GetClaimableUserSections().Count;

    public async Task OpenMissions(UIManager? uiManager, WindowTemplate? missionsWindow)
    {
        uiManager?.ShowSpinner();
        MissionsPresenter? presenter;
        try
        {
            presenter = await new MissionsPresenter.Builder(_missionsService).BuildAsync();
        }
        finally
        {
            // Runs on failure too, so a build that throws does not leave the spinner up.
            uiManager?.HideSpinner();
        }
        if (presenter is null || uiManager is null)
            return;
        if (missionsWindow is not null)
            uiManager.OpenWindow<IMissionsPresenter>(missionsWindow, presenter);
        else
            uiManager.OpenWindow<IMissionsPresenter>(presenter);
    }
}

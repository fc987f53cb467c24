/*
 * Shows one mission of a section and guards it while its claim is under way. Constructor must run
 * first to supply the presenter and section view; after it, UpdateView repaints from the
 * presenter's current values. ClaimMission locks the row and asks the presenter, then
 * MissionClaimed plays the reward animation and OnClaimAnimationFinished unlocks and repaints,
 * while ClaimFailed only unlocks. A static event links the rows, so that a tap on one row's
 * details folds the other subscribed rows.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// One mission: title, short text, progress and rewards, the details it unfolds and its claim; a mission
/// that needs a higher level shows that level instead.
/// </summary>
public sealed class MissionView : Behaviour, IWebSocketPause
{
    /// <summary>
    /// These match the names of MissionState members, since ShowState is passed the enum's
    /// ToString; the level-locked look uses them directly.
    /// </summary>
    public const string InProgressState = "InProgress";
    public const string LockedState = "Locked";

    public Text? progressText;
    public ExtraInformationMissionBlockView? extraInformationContainer;
    public ProgressBarControllerView? progressBar;
    public RewardControllerView? rewardControllerView;
    public TextStateChanger? title;
    public TextStateChanger? detail;
    public ImageStateChanger? background;
    public List<StateChanger?> others = [];
    public SoundPlayer? claimSound;
    public GameObject? lockedByLevelContainer;
    public Text? lockedByLevelText;
    public Text? hqLevelRequiredText;

    /// <summary>
    /// Static, so one tap also reaches subscribed rows in other sections, not just those beside it.
    /// </summary>
    private static event Action<MissionView>? DetailInformationClicked;

    private string _missionId = "";
    private IMissionsPresenter? _missionsPresenter;
    private SectionView? _sectionView;
    private bool _showingDetails;
    /// <summary>
    /// While true, UpdateView leaves the row's status and rewards as they are and a second claim is
    /// ignored.
    /// </summary>
    private bool _updateLocked;

    public string MissionID => _missionId;

    /// <summary>
    /// Stays true until the section has been updated after the claim, so code run by
    /// UpdateEverything still sees the row as animating.
    /// </summary>
    public bool IsAnimating { get; set; }

    public bool UpdateLocked => _updateLocked;

    public bool ShowingDetails => _showingDetails;

    public object? WebSocktPauseHandler { get; set; }

    public void Constructor(string missionId, IMissionsPresenter missionsPresenter, SectionView sectionView)
    {
        _missionId = missionId;
        _missionsPresenter = missionsPresenter;
        _sectionView = sectionView;
        DetailInformationClicked += OnOtherDetailsClicked;
        rewardControllerView?.CreateRewards(missionsPresenter.GetRewardsState(missionId), missionsPresenter.GetMissionRewards(missionId));
        // The check itself has painted a level-locked row, so the details and normal state wait
        // for an UpdateView after the level is reached.
        if (MissionIsLockedByLevel())
            return;
        FillDetails();
        ShowState(missionsPresenter.GetMissionState(missionId).ToString());
    }

    // Filled once the level is reached too, so a row that was locked by level unfolds its text later.
    private bool _detailsFilled;

    private void FillDetails()
    {
        // An unknown mission leaves the flag false, so the next repaint tries again.
        if (_detailsFilled || _missionsPresenter?.GetMission(_missionId) is not { } mission)
            return;
        _detailsFilled = true;
        extraInformationContainer?.SetMission(mission);
    }

    /// <summary>
    /// More than a query: it switches the level container on or off and, if the row is locked,
    /// paints its texts, background and level labels. For a mission in the Locked state that
    /// requires level 5, level 4 gives true and level 5 gives false. A missing mission counts as
    /// requiring 0, and missing game data as level 0.
    /// </summary>
    public bool MissionIsLockedByLevel()
    {
        if (_missionsPresenter is null)
            return false;
        var mission = _missionsPresenter.GetMission(_missionId);
        var required = mission?.RequiredLevel ?? 0;
        var locked = _missionsPresenter.GetMissionState(_missionId) == MissionState.Locked && (GameData.Instance?.Level ?? 0) < required;
        lockedByLevelContainer?.SetActive(locked);
        if (!locked)
            return false;
        title?.SetState(InProgressState, _missionsPresenter.GetMissionTitle(_missionId), false);
        detail?.SetState(InProgressState, _missionsPresenter.GetMissionShortDescription(_missionId), false);
        background?.SetState(InProgressState);
        foreach (var other in others)
            other?.SetState(LockedState);
        if (hqLevelRequiredText is not null)
            hqLevelRequiredText.Value = required.ToString(CultureInfo.InvariantCulture);
        if (lockedByLevelText is not null)
            lockedByLevelText.Value = LocalizationManager.Instance.GetLocalizedValue("mission_unlocks_at_text")
                .Replace("{0}", required.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
        return true;
    }

    private void ShowState(string state)
    {
        if (_missionsPresenter is null)
            return;
        title?.SetState(state, _missionsPresenter.GetMissionTitle(_missionId), false);
        detail?.SetState(state, _missionsPresenter.GetMissionShortDescription(_missionId), false);
        var done = _missionsPresenter.ObjectivesCompleted(_missionId);
        var needed = _missionsPresenter.ObjectivesToComplete(_missionId);
        if (progressText is not null)
            progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, needed);
        progressBar?.UpdateSliderValues(done, needed, 0);
        background?.SetState(state);
        foreach (var other in others)
            other?.SetState(state);
    }

    public void UpdateView()
    {
        // The level check stands first because it also updates the level display, even while a
        // claim has locked the row.
        if (MissionIsLockedByLevel() || _updateLocked || _missionsPresenter is null)
            return;
        FillDetails();
        ShowState(_missionsPresenter.GetMissionState(_missionId).ToString());
        rewardControllerView?.SetState(_missionsPresenter.GetRewardsState(_missionId));
    }

    public void UpdatePosition()
    {
        if (_missionsPresenter?.GetMissionState(_missionId) == MissionState.Claimable)
            Transform.SetAsFirstSibling();
    }

    public void ClaimMission()
    {
        if (_updateLocked)
            return;
        _updateLocked = true;
        _missionsPresenter?.ClaimMission(_missionId);
    }

    public void MissionClaimed()
    {
        claimSound?.PlaySound();
        IsAnimating = true;
        // Keyed by this row, so the release in OnClaimAnimationFinished must pass the same key.
        _sectionView?.PauseHandler()?.Pause(true, this);
        if (rewardControllerView is null || rewardControllerView.Presenter.Items.Count == 0)
            OnClaimAnimationFinished();
        else
            rewardControllerView.PlayAnimation(OnClaimAnimationFinished);
    }

    private void OnClaimAnimationFinished()
    {
        // The section is updated while the row is still locked, so an UpdateView reaching it from
        // there does not repaint its status. Only after unlocking does the row repaint itself and
        // move to the end, and the pause is released last.
        _sectionView?.UpdateEverything();
        IsAnimating = false;
        _updateLocked = false;
        UpdateView();
        Transform.SetAsLastSibling();
        _sectionView?.PauseHandler()?.Pause(false, this);
    }

    public void ClaimFailed() => _updateLocked = false;

    public void LockUpdate(bool value) => _updateLocked = value;

    public void HandleDetailInformationClick()
    {
        // The event comes first so that the other rows have folded by the time this one is toggled
        // and scrolled to.
        DetailInformationClicked?.Invoke(this);
        if (_showingDetails)
            HideDetails();
        else
            ShowDetails();
        _sectionView?.UpdateScrollRect(Transform);
    }

    private void OnOtherDetailsClicked(MissionView clicked)
    {
        // The sender is left out; if it folded itself here, the toggle would find it closed and
        // open it again at every tap.
        if (clicked != this)
            HideDetails();
    }

    public void ShowDetails()
    {
        _showingDetails = true;
        extraInformationContainer?.Show();
    }

    public void HideDetails()
    {
        _showingDetails = false;
        extraInformationContainer?.Hide();
    }

    // Rows of a closed window must not hear the taps of the next one.
    protected override void OnDestroy() => DetailInformationClicked = null;
}

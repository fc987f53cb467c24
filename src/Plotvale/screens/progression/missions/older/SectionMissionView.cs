/*
 * Draws one section row from what its SectionMissionPresenter reports and plays the row's claim
 * and unlock effects. Init has to come first: it creates the presenter, paints the fixed look,
 * builds the slots, and then paints the changing state through UpdateView, which the presenter
 * calls again on later changes. A claim passes to the presenter, comes back as PlayClaimAnimation,
 * and returns to the presenter when the reward animation ends, leading to ShowCompletedSection.
 * Unlocking runs as a coroutine that waits for the slots to stop animating.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.SectionRow;

/// <summary>
/// One section's row: its look, progress and rewards, the lock of a section not yet open, the mark of the
/// next one, its claim, and one slot per mission.
/// </summary>
public sealed class SectionMissionView : SectionHeaderView, ISectionMissionView
{
    public ScrollRect? scrollRect;
    public Transform? slotsContainer;
    public Template<MissionSlotView>? missionSlotPrefab;
    public SectionLockedView? lockedView;
    /// <summary>
    /// Opened with a CategoryUnlockedData, while sectionClaimed is opened with a UserAction; each
    /// window needs its own kind of data to receive its callbacks.
    /// </summary>
    public WindowAsset? sectionUnlocked;
    public WindowAsset? sectionClaimed;
    public UiEvent onClaim { get; } = new();
    public UiEvent onClaimable { get; } = new();
    public UiEvent onUnclaimable { get; } = new();
    private SectionMissionPresenter? _presenter;
    private Action? _setupCompleted;
    private MissionMarker? _missionMarker;
    private IMissionPanelView? _panelView;
    private IMissionRepository? _missions;
    private readonly List<MissionSlotView> _missionSlots = [];

    public IReadOnlyList<MissionSlotView> Slots => _missionSlots;
    public SectionMissionPresenter? Presenter => _presenter;
    public MissionMarker? Marker => _missionMarker;
    public bool IsClaimable => _presenter?.GetSectionState() == MissionState.Claimable;

    public void Init(UserSection userSectionDto, IMissionPanelView panelView, MissionMarker? missionMarker, IMissionRepository missions) =>
        Init(userSectionDto, panelView, missionMarker, missions, null);

    public void Init(UserSection userSectionDto, IMissionPanelView panelView, MissionMarker? missionMarker, IMissionRepository missions, Action? setupCompleted)
    {
        _missionMarker = missionMarker;
        _panelView = panelView;
        _missions = missions;
        _setupCompleted = setupCompleted;
        // The references above are stored first because slot creation and the marks read them, and
        // everything from here on reads the presenter.
        _presenter = new SectionMissionPresenter(userSectionDto, this, missions);

        lockedView?.SetDesign(_presenter.GetDesign());
        lockedView?.SetGlowColor(_presenter.GetGlowColor());
        Paint(_presenter.GetBackgroundColor(), _presenter.GetGlowColor());
        if (titleText is not null)
            titleText.Value = _presenter.GetTitle();
        rewardControllerView?.CreateRewards(_presenter.GetRewardState(), _presenter.GetRewards());

        GenerateSlots();
        UpdateView();
        Set100Status(_presenter.GetNextUserSection());
        // A section without missions has no last slot to finish the set-up.
        if (_missionSlots.Count == 0)
            FinishSetup();
    }

    private void GenerateSlots()
    {
        if (missionSlotPrefab is null || slotsContainer is null || _presenter is null || _missions is null)
            return;
        var userMissions = _presenter.GetUserMissions();
        for (var i = 0; i < userMissions.Count; i++)
        {
            var slot = missionSlotPrefab.Instantiate(slotsContainer);
            _missionSlots.Add(slot);
            // Only the last slot carries the callback: with three missions, indexes 0 and 1 get
            // null and index 2 gets FinishSetup.
            slot.Init(userMissions[i], _presenter, _missions, i == userMissions.Count - 1 ? FinishSetup : null);
        }
    }

    private void FinishSetup()
    {
        // Taking the action out before calling it means that a repeated or nested call finds null
        // and does nothing.
        var done = _setupCompleted;
        _setupCompleted = null;
        done?.Invoke();
    }

    public override void ClaimSection() => _presenter?.ClaimSection();

    public void UpdateView()
    {
        if (_presenter is null)
            return;
        ShowProgress(_presenter.GetCurrentProgress(), _presenter.GetMaxProgress());
        var state = _presenter.GetSectionState();
        lockedView?.SetState(state, false);
        _missionMarker?.SetState(_presenter.GetMarkerState());
        rewardControllerView?.SetState(_presenter.GetRewardState());
        ShowState(state.ToString());
        // One of the two events fires at every repaint, not just when the status changes, so
        // listeners must cope with repeats.
        if (state == MissionState.Claimable)
            onClaimable.Invoke();
        else
            onUnclaimable.Invoke();
    }

    /// <summary>The mark of the section this one opens: the 100 mark when every mission is needed for it.</summary>
    public void Set100Status(UserSection? nextUserSection)
    {
        // The two marks exclude each other, and the reward object beside the chosen one shows only
        // if the user has a record for the next section. With RequiresAll true and no such record,
        // the 100 mark is on and both reward objects are off.
        var is100 = _presenter?.RequiresAll() ?? false;
        nextSectionMark100View?.GameObject.SetActive(is100);
        CategoryRewardSmall?.SetActive(is100 && nextUserSection is not null);
        nextSectionMarkView?.GameObject.SetActive(!is100);
        CategoryReward?.SetActive(!is100 && nextUserSection is not null);
        var shown = is100 ? nextSectionMark100View : nextSectionMarkView;
        if (shown is null)
            return;
        shown.repository ??= _missions;
        shown.SetUserSection(nextUserSection);
    }

    public void PlayClaimAnimation()
    {
        onClaim.Invoke();
        rewardControllerView?.SetState(RewardState.Award);
        // A row with nothing to fly would never report its end.
        if (rewardControllerView is null || rewardControllerView.Presenter.Items.Count == 0)
            _presenter?.OnClaimAnimationEnd();
        else
            rewardControllerView.PlayAnimation(() => _presenter?.OnClaimAnimationEnd());
    }

    public void ShowCompletedSection()
    {
        if (_presenter is null)
            return;
        var claimed = _presenter.GetClaimedUserAction();
        // If the window cannot be opened, the confirm action runs at once; otherwise there would
        // be no window to close and the socket pause would stay.
        if (sectionClaimed is not null && _panelView is not null)
            _panelView.OpenWindowAsset(sectionClaimed, claimed);
        else
            claimed.onConfirmedAction?.Invoke();
    }

    /// <summary>Rebuilds the column at once and brings an unfolded slot's bottom edge into view.</summary>
    public void UpdateScrollRect()
    {
        // Unfolding or folding a slot changes the column, so the rebuild comes before the scroll,
        // which would otherwise start from old positions.
        if (slotsContainer is RectTransform container)
            LayoutRebuilder.ForceRebuildLayoutImmediate(container);
        if (_presenter?.CurrentlyExpanded is { } open)
            StartCoroutine(SectionView.ScrollIntoView(scrollRect, open.RectTransform));
    }

    public void PlayUnlockAnimation() => StartCoroutine(UnlockWhenStill());

    // The celebration waits for the claim animations of this row to end.
    private IEnumerator UnlockWhenStill()
    {
        // Polls once a frame; the next section is looked up only after the wait, so it reflects
        // updates that came in meanwhile.
        while (!NoAnimationsLeft())
            yield return null;
        if (_presenter?.GetNextSection() is not { } next || sectionUnlocked is null || _panelView is not { } panel)
            yield break;
        // Taken once here, so that the window's close action moves to this record even if the
        // presenter swaps its own later.
        var nextUserSection = _presenter.GetNextUserSection();
        panel.OpenWindowAsset(sectionUnlocked, new CategoryUnlockedData(next, UpdateView, () => panel.MoveToSection(nextUserSection)));
    }

    /// <summary>
    /// Destroyed slots count as still, otherwise one removed in mid-animation would block the
    /// unlock for good; with no slots the result is true.
    /// </summary>
    public bool NoAnimationsLeft() => _missionSlots.All(s => !s.IsAlive() || !s.IsAnimating);

    protected override void OnDestroy()
    {
        _presenter?.Cleanup();
        base.OnDestroy();
    }
}

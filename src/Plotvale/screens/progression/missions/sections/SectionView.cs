/*
 * Binds one section of the missions window to its presenter. Constructor stores the ids, fills the
 * header and creates a row per user mission; later refreshes through UpdateView read everything
 * from the presenter again. A claim starts in ClaimSection, which sets _updateLocked, and ends in
 * SectionClaimFailed or, after SectionClaimed and the reward animation, in
 * OnSectionAnimationFinished. While that flag is set the header is not redrawn, but the chime
 * still follows the state, since Update checks it each frame.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// One section of the chain: title, progress, colours, rewards, the lock of a section not yet open and the
/// mark of the next one, above its mission rows. It plays the claim of the section.
/// </summary>
public sealed class SectionView : SectionHeaderView, IWebSocketPause
{
    public Template<MissionView>? missionViewPrefab;
    public Transform? missionSlotContainer;
    public ScrollRect? missionScrollRect;
    public SectionLockedView? sectionLockedView;
    public SoundPlayer? claimableSound;
    public SoundPlayer? claimSound;
    public WindowTemplate? sectionCompletedWindowPrefab;
    public WindowTemplate? unlockedSectionWindow;
    public bool is100;

    private IMissionsPresenter? _missionPresenter;
    private MissionsView? _missionsView;
    private readonly List<MissionView> _missionViews = [];
    private string _sectionId = "";
    private WindowBase? _window;
    /// <summary>
    /// Remembers that the section was locked when built, so the first refresh that finds it open
    /// can open the unlocked window once.
    /// </summary>
    private bool _sectionIsLocked;
    private string _nextSectionId = "";
    private string _previousSectionId = "";
    /// <summary>
    /// Set from the start of a claim until it fails or its animation ends; it blocks both
    /// UpdateView and a second claim.
    /// </summary>
    private bool _updateLocked;
    private bool _chiming;

    public string SectionID => _sectionId;

    public IReadOnlyList<MissionView> MissionViews => _missionViews;

    public bool UpdateLocked => _updateLocked;

    internal IMissionsPresenter? Presenter => _missionPresenter;

    /// <summary>
    /// Evaluated at each use instead of being stored, so a handler that appears after this view was
    /// made is still found.
    /// </summary>
    internal Func<WebSocketPauseHandler?> PauseHandler { get; set; } = () => WebSocketPauseHandler.Instance;

    /// <summary>
    /// Asked from the presenter on every read, so it is never stale; without a presenter the
    /// section counts as Locked.
    /// </summary>
    private MissionState State => _missionPresenter?.GetSectionState(_sectionId) ?? MissionState.Locked;

    /// <summary>
    /// Meant to run once per view, before any refresh: it appends rows to _missionViews without
    /// clearing them.
    /// </summary>
    public void Constructor(IMissionsPresenter missionsPresenter, string sectionId, MissionsView? missionsView, WindowBase? window,
        string nextSectionId, string previousSectionId)
    {
        _missionPresenter = missionsPresenter;
        _sectionId = sectionId;
        _missionsView = missionsView;
        _window = window;
        _nextSectionId = nextSectionId;
        _previousSectionId = previousSectionId;
        is100 = missionsPresenter.RequireAll(sectionId);

        UpdateSounds();
        if (titleText is not null)
            titleText.Value = missionsPresenter.GetSectionTitle(sectionId);
        UpdateProgress();
        UpdateBackground();
        UpdateLockOverlay();
        UpdateOthers();
        // The rewards are created here only; UpdateView just changes their state.
        rewardControllerView?.CreateRewards(missionsPresenter.GetRewardsStateForSection(State), missionsPresenter.GetSectionRewards(sectionId));
        UpdateNextSectionMark();

        if (missionViewPrefab is not null && missionSlotContainer is not null)
        {
            foreach (var userMission in missionsPresenter.GetUserMissions(sectionId))
            {
                var row = missionViewPrefab.Instantiate(missionSlotContainer);
                row.Constructor(userMission.MissionID, missionsPresenter, this);
                _missionViews.Add(row);
            }
        }
        OrganizeSlots();
        // Recorded last, and only for a section that starts locked, so one already open when the
        // window is built never announces itself as newly unlocked.
        if (State == MissionState.Locked)
            _sectionIsLocked = true;
    }

    // Claimable rows to the top (each new one above the last), claimed rows to the bottom.
    private void OrganizeSlots()
    {
        foreach (var row in _missionViews)
        {
            // With rows A, B, C, D where A is claimed and B and D are claimable, the loop gives B
            // C D A, then D B C A. It walks the list and not the siblings, so moving rows does not
            // disturb it.
            var state = _missionPresenter!.GetMissionState(row.MissionID);
            if (state == MissionState.Claimable)
                row.Transform.SetAsFirstSibling();
            else if (state == MissionState.Claimed)
                row.Transform.SetAsLastSibling();
        }
    }

    public void UpdateEverything()
    {
        UpdateView();
        foreach (var row in _missionViews)
            row.UpdateView();
        // One animating row holds back the move of all rows, so the column does not reorder under
        // it; their contents are already refreshed by then.
        if (_missionViews.Any(r => r.IsAnimating))
            return;
        foreach (var row in _missionViews)
            row.UpdatePosition();
    }

    public void UpdateView()
    {
        if (_updateLocked || _missionPresenter is null)
            return;
        UpdateSounds();
        CheckUnlockedWindow();
        UpdateProgress();
        UpdateBackground();
        UpdateLockOverlay();
        UpdateOthers();
        UpdateNextSectionMark();
        rewardControllerView?.SetState(_missionPresenter.GetRewardsStateForSection(State));
    }

    /// <summary>The chime plays while the section waits to be claimed, and stops once it does not.</summary>
    public void UpdateSounds()
    {
        // Leaving here also keeps _chiming unset, so the flag is true only after a chime was
        // really requested.
        if (!CanChime)
            return;
        if (State == MissionState.Claimable)
        {
            // Reached every frame while the section is claimable, hence a call that does not
            // restart a sound already playing.
            claimableSound!.PlayIfNotPlaying();
            _chiming = true;
        }
        else
        {
            StopChime();
        }
    }

    protected override void Update()
    {
        if (_missionPresenter is not null)
            UpdateSounds();
    }

    protected override void OnDisable() => StopChime();

    // Every panel plays the same sound through one source: a panel stops only the chime it asked for,
    // and a section still waiting starts it again on its next frame.
    private void StopChime()
    {
        if (!_chiming || !CanChime)
            return;
        _chiming = false;
        claimableSound!.Stop();
    }

    // Without a clip or an audio manager the player would only warn, every frame.
    private bool CanChime => claimableSound?.sound?.Clip is not null && AudioManager.Instance is not null;

    private void CheckUnlockedWindow()
    {
        // Acts only on the change from locked to open; clearing the flag before opening the window
        // keeps a later refresh from opening it again.
        if (!_sectionIsLocked || State == MissionState.Locked)
            return;
        _sectionIsLocked = false;
        _missionPresenter?.OpenUnlockedSectionWindow(_window, unlockedSectionWindow, _sectionId);
    }

    private void UpdateProgress()
    {
        if (_missionPresenter is null)
            return;
        ShowProgress(_missionPresenter.MissionsCompleted(_sectionId), _missionPresenter.MissionsToComplete(_sectionId));
    }

    private void UpdateBackground()
    {
        if (_missionPresenter is null)
            return;
        Paint(_missionPresenter.GetBackgroundColor(_sectionId), _missionPresenter.GetGlowColor(_sectionId));
    }

    private void UpdateLockOverlay()
    {
        if (sectionLockedView is null || _missionPresenter is null)
            return;
        // The cover's sentence depends on the rule of the previous section, not of this one. The
        // first section has no previous id and counts as false.
        var previous100 = _previousSectionId.Length > 0 && _missionPresenter.RequireAll(_previousSectionId);
        sectionLockedView.SetState(State, previous100);
        sectionLockedView.SetDesign(_missionPresenter.GetMarkerDesign(_sectionId));
        sectionLockedView.SetGlowColor(_missionPresenter.GetGlowColor(_sectionId));
    }

    /// <summary>
    /// The names of the MissionState members serve as the keys given to the state changers, so
    /// renaming a member changes the key they receive.
    /// </summary>
    private void UpdateOthers() => ShowState(State.ToString());

    private void UpdateNextSectionMark()
    {
        // This mark decides for the whole method: without it the 100 mark and the category rewards
        // are left untouched too.
        if (nextSectionMarkView is null)
            return;
        // The last section has nothing to point to, so both marks are hidden and the category
        // rewards stay as they were.
        if (_nextSectionId.Length == 0)
        {
            nextSectionMarkView.GameObject.SetActive(false);
            nextSectionMark100View?.GameObject.SetActive(false);
            return;
        }
        // is100 picks one mark and its matching category reward and hides the other pair; only the
        // chosen mark gets the next section's data.
        var shown = is100 ? nextSectionMark100View : nextSectionMarkView;
        nextSectionMark100View?.GameObject.SetActive(is100);
        CategoryRewardSmall?.SetActive(is100);
        nextSectionMarkView.GameObject.SetActive(!is100);
        CategoryReward?.SetActive(!is100);
        shown?.SetUserSection(_missionPresenter?.GetUserSection(_nextSectionId));
    }

    /// <summary>
    /// Rows are found by mission id, here and in the two methods below; an id without a row in this
    /// section is ignored.
    /// </summary>
    public void UpdateMission(Mission mission) => _missionViews.Find(r => r.MissionID == mission.ID)?.UpdateView();

    public void MissionClaimed(Mission mission) => _missionViews.Find(r => r.MissionID == mission.ID)?.MissionClaimed();

    public void MissionClaimFailed(Mission mission) => _missionViews.Find(r => r.MissionID == mission.ID)?.ClaimFailed();

    public override void ClaimSection()
    {
        if (_updateLocked)
            return;
        // Set before the presenter is called, so that a failure reported during the call can clear
        // it and is not overwritten afterwards.
        _updateLocked = true;
        _missionPresenter?.ClaimSection(_sectionId);
    }

    public void SectionClaimed()
    {
        claimSound?.PlaySound();
        // Taken before the animation starts and given back in OnSectionAnimationFinished, which
        // both branches below lead to.
        PauseHandler()?.Pause(true, this);
        // A row with nothing to fly would never report its end.
        if (rewardControllerView is null || rewardControllerView.Presenter.Items.Count == 0)
        {
            OnSectionAnimationFinished();
            return;
        }
        rewardControllerView.PlayAnimation(OnSectionAnimationFinished);
    }

    private void OnSectionAnimationFinished()
    {
        // Cleared before UpdateView, which would otherwise return at once. The pause is released
        // last, so it covers the completed window and the redraw as well.
        _updateLocked = false;
        _missionPresenter?.OpenSectionCompleted(_window, sectionCompletedWindowPrefab, _sectionId);
        UpdateView();
        PauseHandler()?.Pause(false, this);
    }

    /// <summary>
    /// Only reopens the claim; the header keeps its look until the next refresh.
    /// </summary>
    public void SectionClaimFailed() => _updateLocked = false;

    /// <summary>
    /// Shares its flag with a running claim, so passing false lifts that hold too.
    /// </summary>
    public void LockUpdate(bool value) => _updateLocked = value;

    public void UpdateScrollRect(RectTransform rectTransform)
    {
        // Rebuilds the column at once, so the row's position is up to date when the coroutine
        // measures it.
        if (missionSlotContainer is RectTransform container)
            LayoutRebuilder.ForceRebuildLayoutImmediate(container);
        StartCoroutine(ScrollIntoView(missionScrollRect, rectTransform));
    }

    /// <summary>
    /// At the end of the frame, scrolls down just far enough to show the row's bottom edge; a row in view or
    /// above it causes no scroll.
    /// </summary>
    internal static IEnumerator ScrollIntoView(ScrollRect? missionScrollRect, RectTransform row)
    {
        yield return new WaitForEndOfFrame();
        // Checked after the wait, because the row or the scroll view may have been destroyed
        // during the frame.
        if (missionScrollRect?.Content is not { } content || missionScrollRect.Viewport is not { } viewport || !row.IsAlive() || !missionScrollRect.IsAlive())
            yield break;
        // Positions run downwards from the content's top as negative numbers, so this is the row's
        // bottom edge, taken from its centre.
        var b = row.AnchoredPosition.Y - row.Rect.Height / 2f;
        var p = missionScrollRect.VerticalNormalizedPosition;
        var c = content.Rect.Height;
        var v = viewport.Rect.Height;
        // Content that fits needs no scrolling, and leaving here keeps c - v above zero for the
        // division below.
        if (c <= v)
            yield break;
        // Depth of the viewport's lower edge below the content's top, where p is 1 at the top.
        // With c 1000, v 400 and p 1 it is 400; a row centred at -500 and 100 high ends at -550,
        // so 150 / 600 is taken off and p becomes 0.75, which puts the edge at 550.
        var l = v + (1 - p) * (c - v);
        if (b < -l)
            missionScrollRect.VerticalNormalizedPosition = Math.Clamp(p - MathF.Abs(b + l) / (c - v), 0f, 1f);
    }
}

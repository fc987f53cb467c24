/*
 * Builds and runs a missions panel: a marker carousel over a stack of section rows, with one slot
 * per mission. Opening reloads the repository, builds a row and marker per section, and shows the
 * panel from the last row's callback. Rows and slots pair a view with a presenter that redraws on
 * the repository's UpdatedData. A claim pauses the socket, asks the repository and plays the
 * reward animation; a slot then releases the pause and tells its row, which may announce the next
 * section, while a row holds it until the claimed window closes. The templates at the end assemble
 * the objects.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.Panel
{
    public interface IMissionPanelView
    {
        /// <summary>
        /// Null moves to the last section that is not locked.
        /// </summary>
        void MoveToSection(UserSection? nextUserSection);

        void OpenWindowAsset(WindowAsset windowAsset, object? data);
    }

    /// <summary>The panel's copy of the player's sections, taken when it opens, and where the carousel rests.</summary>
    public sealed class MissionPanelPresenter(IMissionRepository repository, IMissionPanelView view)
    {
        private readonly IMissionPanelView _view = view;
        /// <summary>
        /// The array is fixed at construction, so its indexes keep matching the rows and markers
        /// that the panel builds from it.
        /// </summary>
        private readonly UserSection[] _userSections = [.. repository.GetUserSections()];
        /// <summary>
        /// The last index that GetIndex found, and its answer for an ID the panel does not hold; 0
        /// until one is found.
        /// </summary>
        private int _currentIndex;

        public UserSection[] GetUserSections() => _userSections;

        /// <summary>The last section that is not locked; the first when every one is locked.</summary>
        public int GetLastUnlocked() => Math.Max(0, Array.FindLastIndex(_userSections, s => s.Status != MissionState.Locked));

        /// <summary>
        /// With sections A, B, C, asking for B gives 1 and remembers it; asking next for an unknown
        /// D gives 1 again, so the carousel stays on a valid entry. A null request leaves the
        /// remembered index alone.
        /// </summary>
        public int GetIndex(UserSection? nextUserSection)
        {
            if (nextUserSection is null)
                return GetLastUnlocked();
            var found = Array.FindLastIndex(_userSections, s => s.SectionID == nextUserSection.SectionID);
            if (found >= 0)
                _currentIndex = found;
            return _currentIndex;
        }

        /// <summary>
        /// True when a section's own reward or one of its missions waits; missions are read from
        /// the repository at the time of the call.
        /// </summary>
        public bool HasClaimableMissions() =>
            _userSections.Any(s => s.Status == MissionState.Claimable || repository.GetUserMissions(s.SectionID).Any(m => m.Status == MissionState.Claimable));
    }

    /// <summary>
    /// The older missions panel: the section markers in a snapping carousel, a coming-soon marker last, over a
    /// stack of section rows that slides with it. It shows once the last row has set up its missions; with no
    /// sections it is not shown.
    /// </summary>
    public sealed class MissionPanelView : PanelBase, IMissionPanelView, ISectionSwipeHandler
    {
        public Template<SectionMissionView>? sectionMissionPrefab;
        public MissionMarkerFactory markerFactory = new();
        public Transform? sectionMissionContainer;
        public SlideAnimationController? slideAnimationController;
        public ScrollableDisplayController? scrollableDisplayController;
        public Template? markerComingSoonPrefab;
        public Template? sectionComingSoonPrefab;
        public UiEvent onClaimableSection { get; } = new();
        public UiEvent onUnclaimableSection { get; } = new();
        /// <summary>
        /// Answers the opener whether the panel is shown. It is held in a field because the answer
        /// is given after the read and the build.
        /// </summary>
        private Action<bool>? _displayWindow;
        private MissionPanelPresenter? _presenter;
        private readonly List<GameObject> _markers = [];
        private readonly List<SectionNotification> _notifications = [];
        /// <summary>
        /// One row per section in the presenter's order, so a rounded carousel position serves as
        /// an index here.
        /// </summary>
        private readonly List<SectionMissionView> _sections = [];

        /// <summary>The repository read; the game's callback-style one unless set before opening.</summary>
        public IMissionRepository? Missions { get; set; }

        public IReadOnlyList<SectionMissionView> Sections => _sections;
        public IReadOnlyList<GameObject> Markers => _markers;
        public MissionPanelPresenter? Presenter => _presenter;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _displayWindow = displayWindow;
            // With no repository there is nothing to read, so the opener is told at once that the
            // panel stays hidden.
            if ((Missions ?? API.Instance?.Mission) is not { } missions)
            {
                Show(false);
                return;
            }
            // Progress pushed since the last read reaches only the missions service, so each opening reads afresh,
            // as the missions window does.
            missions.GetAllMissionsInformationDTOs(ok =>
            {
                // The read can answer after the panel was destroyed, when there is nothing left to
                // build into.
                if (this.IsAlive())
                    Build(missions);
            });
        }

        private void Build(IMissionRepository missions)
        {
            _presenter = new MissionPanelPresenter(missions, this);
            var sections = _presenter.GetUserSections();
            // The opener still needs its answer here, because no last row will exist to call
            // SetupCompleted.
            if (sections.Length == 0 || sectionMissionPrefab is null)
            {
                Show(false);
                return;
            }
            for (var i = 0; i < sections.Length; i++)
            {
                var row = sectionMissionPrefab.Instantiate(sectionMissionContainer);
                var design = missions.GetSection(sections[i].SectionID)?.ConstructionData.MarkerDesign ?? default;
                var state = sections[i].Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;
                // Made beside the rows; the carousel takes the markers into its strip at set-up.
                var marker = markerFactory.CreateMissionMarker(design, state, sectionMissionContainer ?? Transform);
                if (marker is not null)
                {
                    marker.UserSection = sections[i];
                    _markers.Add(marker.GameObject);
                    // Inactive children are searched too, so a badge that starts hidden is still
                    // found and given its section.
                    if (marker.GetComponentInChildren<SectionNotification>(includeInactive: true) is { } badge)
                    {
                        // Kept so that OnDestroy can end the badge's subscriptions to the missions
                        // service.
                        _notifications.Add(badge);
                        badge.SetUserSection(sections[i]);
                    }
                }
                // Added before Init because the last row's Init can run SetupCompleted before it
                // returns, and that reads this list.
                _sections.Add(row);
                // With three sections, rows 0 and 1 get null and row 2 gets the callback, so the
                // set-up is finished once and with the other rows in place.
                row.Init(sections[i], this, marker, missions, i == sections.Length - 1 ? SetupCompleted : null);
            }
        }

        /// <summary>
        /// The order matters here: the markers go to the carousel, the slide collects the panels
        /// left in the container, the handlers are attached, the carousel moves to its start, and
        /// then the panel is shown.
        /// </summary>
        private void SetupCompleted()
        {
            // Added after the section markers so that it comes last, and its panel below likewise
            // follows the rows; marker and panel then share an index.
            if (markerComingSoonPrefab?.Instantiate(sectionMissionContainer) is { } comingSoonMarker)
                _markers.Add(comingSoonMarker);
            sectionComingSoonPrefab?.Instantiate(sectionMissionContainer);
            if (scrollableDisplayController is { } carousel)
            {
                // This must come before the slide's Setup. Markers and rows are made in one
                // container, and Setup takes the children it finds there as panels, so markers
                // still inside it would be counted as panels.
                carousel.SetUp([.. _markers.Select(m => m.Transform)], 0);
                if (slideAnimationController is { } slide)
                {
                    // Using the marker spacing makes panels and markers move in step: at position
                    // 1.25, panel 1 sits a quarter of the spacing to the left and panel 2 three
                    // quarters to the right.
                    slide.XOffset = carousel.GetSeparation();
                    slide.Setup();
                    carousel.OnPositionChanged += p => slide.Delta = p;
                }
                carousel.OnPositionChanged += CheckIfSectionIsClaimable;
                // Moves after both handlers are attached, so that position changes caused by it
                // reach the slide and the claim check.
                carousel.MoveTo(_presenter!.GetLastUnlocked(), null);
            }
            Show(true);
            TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanel);
            if (_presenter!.HasClaimableMissions())
                TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanelWithClaimableMission);
            // Called directly as well, so the claim state is reported even when there is no
            // carousel to raise a position change.
            CheckIfSectionIsClaimable(_presenter.GetLastUnlocked());
        }

        private void Show(bool shown)
        {
            // The field is cleared before the call, so the opener is answered once per opening
            // even if the callback leads back here.
            var display = _displayWindow;
            _displayWindow = null;
            display?.Invoke(shown);
        }

        public void MoveToSection(UserSection? nextUserSection)
        {
            // Before the panel is built there is no presenter, and the request is ignored.
            if (_presenter is not null)
                scrollableDisplayController?.MoveTo(_presenter.GetIndex(nextUserSection), null);
        }

        /// <summary>A horizontal swipe beyond half a unit turns one entry: rightwards back, leftwards on.</summary>
        public void HandleSwipeEvent(Vector2 delta)
        {
            if (scrollableDisplayController is null)
                return;
            if (delta.X > 0.5f)
                scrollableDisplayController.MoveToPrevious();
            else if (delta.X < -0.5f)
                scrollableDisplayController.MoveToNext();
        }

        public void CheckIfSectionIsClaimable(float value)
        {
            // A position between two markers counts for the nearer one, and a half goes to the
            // even index: 1.4 gives 1, 1.5 gives 2 and 2.5 gives 2.
            var index = (int)Math.Round(value, MidpointRounding.ToEven);
            // The coming-soon marker lies one past the last row, so resting on it raises neither
            // event.
            if (index < 0 || index >= _sections.Count)
                return;
            if (_sections[index].IsClaimable)
                onClaimableSection.Invoke();
            else
                onUnclaimableSection.Invoke();
        }

        protected override void OnDestroy()
        {
            // The badges listen to the missions service rather than to this panel, so their
            // handlers are removed explicitly.
            foreach (var badge in _notifications)
                badge.Cleanup();
            _notifications.Clear();
            base.OnDestroy();
        }
    }
}

namespace Plotvale.Scripts.Missions.SectionRow
{
    using Plotvale.Scripts.Missions.Panel;

    /// <summary>
    /// What the row's presenter asks of its view; keeping to this contract lets the presenter run
    /// without engine objects of its own.
    /// </summary>
    public interface ISectionMissionView
    {
        void UpdateView();

        void Set100Status(UserSection? nextUserSection);

        void PlayClaimAnimation();

        void UpdateScrollRect();

        void PlayUnlockAnimation();

        void ShowCompletedSection();
    }

    /// <summary>
    /// One section's row: its look, progress and rewards, the lock of a section not yet open, the mark of the
    /// next one, its claim, and one slot per mission.
    /// </summary>
    public sealed class SectionMissionView : Behaviour, ISectionMissionView
    {
        public ScrollRect? scrollRect;
        public Transform? slotsContainer;
        public Template<MissionSlotView>? missionSlotPrefab;
        public NextSectionMarkView? nextSectionMarkView;
        public NextSectionMarkView? nextSectionMark100View;
        public GameObject? CategoryReward;
        public GameObject? CategoryRewardSmall;
        public ProgressBarControllerView? progressBar;
        public Text? progressText;
        public Text? titleText;
        public SectionLockedView? lockedView;
        public ColorChanger? backgroundColor;
        public ColorChanger? glowColor;
        public RewardControllerView? rewardController;
        public WindowAsset? sectionUnlocked;
        public WindowAsset? sectionClaimed;
        public List<StateChanger?> others = [];
        public UiEvent onClaim { get; } = new();
        public UiEvent onClaimable { get; } = new();
        public UiEvent onUnclaimable { get; } = new();
        private SectionMissionPresenter? _presenter;
        /// <summary>
        /// Set for the last row of the panel and null for the others; FinishSetup clears it.
        /// </summary>
        private Action? _setupCompleted;
        private MissionMarker? _missionMarker;
        private IMissionPanelView? _panelView;
        private IMissionRepository? _missions;
        private readonly List<MissionSlotView> _missionSlots = [];

        public IReadOnlyList<MissionSlotView> Slots => _missionSlots;
        public SectionMissionPresenter? Presenter => _presenter;
        public MissionMarker? Marker => _missionMarker;
        /// <summary>
        /// False until Init has created the presenter.
        /// </summary>
        public bool IsClaimable => _presenter?.GetSectionState() == MissionState.Claimable;

        public void Init(UserSection userSectionDto, IMissionPanelView panelView, MissionMarker? missionMarker, IMissionRepository missions) =>
            Init(userSectionDto, panelView, missionMarker, missions, null);

        /// <summary>
        /// Creates the presenter first, since the look, the rewards and the slots below are read
        /// from it. The reward items are made before UpdateView, which sets their state. For the
        /// last row the panel's set-up can finish inside GenerateSlots, ahead of the final
        /// UpdateView and Set100Status.
        /// </summary>
        public void Init(UserSection userSectionDto, IMissionPanelView panelView, MissionMarker? missionMarker, IMissionRepository missions, Action? setupCompleted)
        {
            _missionMarker = missionMarker;
            _panelView = panelView;
            _missions = missions;
            _setupCompleted = setupCompleted;
            _presenter = new SectionMissionPresenter(userSectionDto, this, missions);

            lockedView?.SetDesign(_presenter.GetDesign());
            lockedView?.SetGlowColor(_presenter.GetGlowColor());
            backgroundColor?.SetColor(_presenter.GetBackgroundColor());
            glowColor?.SetColor(_presenter.GetGlowColor());
            if (titleText is not null)
                titleText.Value = _presenter.GetTitle();
            rewardController?.CreateRewards(_presenter.GetRewardState(), _presenter.GetRewards());

            GenerateSlots();
            UpdateView();
            Set100Status(_presenter.GetNextUserSection());
            // A section without missions has no last slot to finish the set-up.
            if (_missionSlots.Count == 0)
                FinishSetup();
        }

        private void GenerateSlots()
        {
            // Any missing piece leaves the slot list empty, and Init then finishes the set-up
            // itself.
            if (missionSlotPrefab is null || slotsContainer is null || _presenter is null || _missions is null)
                return;
            var userMissions = _presenter.GetUserMissions();
            for (var i = 0; i < userMissions.Count; i++)
            {
                var slot = missionSlotPrefab.Instantiate(slotsContainer);
                _missionSlots.Add(slot);
                // The last slot reports the end, when the slots before it are already initialized.
                slot.Init(userMissions[i], _presenter, _missions, i == userMissions.Count - 1 ? FinishSetup : null);
            }
        }

        private void FinishSetup()
        {
            // Taken out of the field before the call, so the panel's set-up cannot be run twice by
            // this row.
            var done = _setupCompleted;
            _setupCompleted = null;
            done?.Invoke();
        }

        public void ClaimSection() => _presenter?.ClaimSection();

        /// <summary>
        /// Redraws what depends on the player's record. The presenter calls it on repository
        /// updates and around a claim, so it must be repeatable; it does nothing before Init.
        /// </summary>
        public void UpdateView()
        {
            if (_presenter is null)
                return;
            var done = _presenter.GetCurrentProgress();
            var max = _presenter.GetMaxProgress();
            if (progressText is not null)
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, max);
            progressBar?.UpdateSliderValues(done, max, 0);
            var state = _presenter.GetSectionState();
            lockedView?.SetState(state, false);
            _missionMarker?.SetState(_presenter.GetMarkerState());
            rewardController?.SetState(_presenter.GetRewardState());
            // The state's name is the key given to the state changers, so their configured names
            // must match the MissionState members.
            var name = state.ToString();
            foreach (var other in others)
                other?.SetState(name);
            // Raised at each redraw and not just on a change, so listeners must tolerate repeats.
            if (state == MissionState.Claimable)
                onClaimable.Invoke();
            else
                onUnclaimable.Invoke();
        }

        /// <summary>The mark of the section this one opens: the 100 mark when every mission is needed for it.</summary>
        public void Set100Status(UserSection? nextUserSection)
        {
            // A section that completes at 5 missions and unlocks the next at 5 uses the 100 mark;
            // one that unlocks it at 3 uses the ordinary mark.
            var is100 = _presenter?.RequiresAll() ?? false;
            nextSectionMark100View?.GameObject.SetActive(is100);
            // The reward holders need a following section as well, so on the last section of the
            // chain both stay hidden.
            CategoryRewardSmall?.SetActive(is100 && nextUserSection is not null);
            nextSectionMarkView?.GameObject.SetActive(!is100);
            CategoryReward?.SetActive(!is100 && nextUserSection is not null);
            var shown = is100 ? nextSectionMark100View : nextSectionMarkView;
            if (shown is null)
                return;
            // The repository must be given before SetUserSection, because that call creates the
            // mark's presenter, which keeps the repository it starts with.
            shown.repository ??= _missions;
            shown.SetUserSection(nextUserSection);
        }

        /// <summary>
        /// Both branches must end in OnClaimAnimationEnd, since the claimed window and the release
        /// of the socket pause follow from it.
        /// </summary>
        public void PlayClaimAnimation()
        {
            onClaim.Invoke();
            rewardController?.SetState(RewardState.Award);
            // A row with nothing to fly would never report its end.
            if (rewardController is null || rewardController.Presenter.Items.Count == 0)
                _presenter?.OnClaimAnimationEnd();
            else
                rewardController.PlayAnimation(() => _presenter?.OnClaimAnimationEnd());
        }

        public void ShowCompletedSection()
        {
            if (_presenter is null)
                return;
            // The action releases the socket pause when confirmed. Without a window to confirm it,
            // it is run here directly so the pause does not stay.
            var claimed = _presenter.GetClaimedUserAction();
            if (sectionClaimed is not null && _panelView is not null)
                _panelView.OpenWindowAsset(sectionClaimed, claimed);
            else
                claimed.onConfirmedAction?.Invoke();
        }

        /// <summary>Rebuilds the column at once and brings an unfolded slot's bottom edge into view.</summary>
        public void UpdateScrollRect()
        {
            // The heights have to be up to date before the scroll position is worked out, because
            // folding or unfolding has just changed them.
            if (slotsContainer is RectTransform container)
                LayoutRebuilder.ForceRebuildLayoutImmediate(container);
            // After a fold nothing is expanded, so the column is rebuilt without scrolling.
            if (_presenter?.CurrentlyExpanded is { } open)
                StartCoroutine(SectionView.ScrollIntoView(scrollRect, open.RectTransform));
        }

        public void PlayUnlockAnimation() => StartCoroutine(UnlockWhenStill());

        // The celebration waits for the claim animations of this row to end.
        private IEnumerator UnlockWhenStill()
        {
            // Looks again once per frame. The slot whose claim led here clears its IsAnimating
            // flag after this coroutine was requested, so a wait is normal.
            while (!NoAnimationsLeft())
                yield return null;
            // With no next section, no window or no panel there is nothing to celebrate.
            if (_presenter?.GetNextSection() is not { } next || sectionUnlocked is null || _panelView is not { } panel)
                yield break;
            // Read before the window opens, so the move afterwards goes to the section that was
            // announced.
            var nextUserSection = _presenter.GetNextUserSection();
            panel.OpenWindowAsset(sectionUnlocked, new CategoryUnlockedData(next, UpdateView, () => panel.MoveToSection(nextUserSection)));
        }

        /// <summary>
        /// A destroyed slot counts as still, since it could no longer clear its flag; a row without
        /// slots is still as well.
        /// </summary>
        public bool NoAnimationsLeft() => _missionSlots.All(s => !s.IsAlive() || !s.IsAnimating);

        protected override void OnDestroy()
        {
            _presenter?.Cleanup();
            base.OnDestroy();
        }
    }

    /// <summary>Holds the row's user section, refreshed on every change of the repository; a claim holds a pause of the socket.</summary>
    public sealed class SectionMissionPresenter : IWebSocketPause
    {
        private readonly ISectionMissionView _view;
        private readonly IMissionRepository _missions;
        /// <summary>
        /// The player's record, replaced by a fresher one on updates and by the answer to a claim.
        /// </summary>
        private UserSection _userSection;
        private readonly Section? _section;
        /// <summary>
        /// Null when the section opens no other, or when the repository had no record of that one
        /// at construction.
        /// </summary>
        private UserSection? _nextUserSection;
        /// <summary>
        /// Set by Cleanup and checked by the callbacks, since claims and animations can answer
        /// after the view has gone.
        /// </summary>
        private bool _gameObjectDestroyed;
        /// <summary>
        /// Guards the celebration so that it is shown at most once per row.
        /// </summary>
        private bool _alreadyUnlocked;

        public SectionMissionPresenter(UserSection userSection, ISectionMissionView view, IMissionRepository missions)
        {
            (_userSection, _view, _missions) = (userSection, view, missions);
            _section = missions.GetSection(userSection.SectionID);
            // Balanced by Cleanup; without that the repository would go on calling a presenter
            // whose view has gone.
            missions.UpdatedData += OnUpdateInformation;
            if (!string.IsNullOrEmpty(_section?.UnlockedSection))
                _nextUserSection = missions.UserSections?.FirstOrDefault(s => s.SectionID == _section.UnlockedSection);
            // A next section that is already open when the row is built is not celebrated. One
            // that is Locked at that time leaves this false, and OnMissionClaimed announces it
            // when its status changes.
            _alreadyUnlocked = _nextUserSection is null || _nextUserSection.Status != MissionState.Locked;
        }

        /// <summary>
        /// The presenter itself is the key, so pausing and releasing must use the same instance.
        /// Without a handler the call does nothing.
        /// </summary>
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
            // Null sections are filtered out, so callers may pass a record they do not have.
            UserSection[] sections = [.. userSections.OfType<UserSection>()
                .Select(s => new UserSection { User = s.User, SectionID = s.SectionID, Status = s.Status, MissionsCompleted = s.MissionsCompleted })];
            if (sections.Length > 0)
                service.Update(sections);
        }

        /// <summary>
        /// The slot whose details are unfolded, or null; Expand keeps it to one per row.
        /// </summary>
        public IMissionSlotView? CurrentlyExpanded { get; private set; }

        public UserSection? GetNextUserSection() => _nextUserSection;

        /// <summary>
        /// Gives the definition of the following section, whereas GetNextUserSection gives the
        /// player's record of it.
        /// </summary>
        public Section? GetNextSection() =>
            string.IsNullOrEmpty(_section?.UnlockedSection) ? null : _missions.GetSection(_section.UnlockedSection);

        /// <summary>
        /// Confirming the claimed window runs OnClosedRewardWindow, which ends the pause begun in
        /// ClaimSection.
        /// </summary>
        public UserAction GetClaimedUserAction() => new(OnClosedRewardWindow, null);

        public MissionState GetSectionState() => _userSection.Status;
        public int GetCurrentProgress() => _userSection.MissionsCompleted;
        public int GetMaxProgress() => _section?.MissionsForComplete ?? 0;
        /// <summary>
        /// False when the section's definition is missing, so the row falls back to the ordinary
        /// mark.
        /// </summary>
        public bool RequiresAll() => _section is { } s && s.MissionsForUnlocked == s.MissionsForComplete;
        public string GetTitle() => Localized(_section?.NameKey);
        public MarkerDesign GetDesign() => _section?.ConstructionData.MarkerDesign ?? default;
        public Color GetGlowColor() => _section?.ConstructionData.GlowColor ?? Color.white;
        public Color GetBackgroundColor() => _section?.ConstructionData.BackgroundColor ?? Color.white;
        public Reward[] GetRewards() => _section?.Rewards ?? [];
        public MarkerState GetMarkerState() => _userSection.Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;

        /// <summary>
        /// A section's waiting reward is shown as Award, unlike a mission's, which is shown as
        /// Claimable; a locked section and one in progress both read Default.
        /// </summary>
        public RewardState GetRewardState() => _userSection.Status switch
        {
            MissionState.Claimable => RewardState.Award,
            MissionState.Claimed => RewardState.Claimed,
            _ => RewardState.Default,
        };

        /// <summary>Claimable first, then in progress, then the rest, each group in the repository's order.</summary>
        public List<UserMission> GetUserMissions()
        {
            // Read into a list once, because the three filters below pass over it separately.
            // InProgress A, Claimed B, Claimable C, InProgress D comes out as C, A, D, B.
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
                // The slot open until now is folded first, so two are not unfolded together.
                CurrentlyExpanded?.CloseExtraInformation();
                slotView.ShowExtraInformation();
                CurrentlyExpanded = slotView;
            }
            // Runs after CurrentlyExpanded has its new value, because the view reads it to decide
            // what to scroll to.
            _view.UpdateScrollRect();
        }

        public void ClaimSection()
        {
            // Taps on a section with nothing to claim are dropped before the socket is paused.
            if (_userSection.Status != MissionState.Claimable)
                return;
            // Paused before the request, so that an answer given straight away finds a pause to
            // release.
            Pause(true, this);
            _missions.ClaimSection(_userSection.SectionID, OnSectionClaimed);
        }

        public void OnSectionClaimed(UserSection? userSection)
        {
            // A null answer means the claim did not go through. The pause is released without a
            // redraw, and the held record stays claimable.
            if (userSection is null || _gameObjectDestroyed)
            {
                Pause(false, this);
                return;
            }
            _userSection = userSection;
            // Shared before the animation, so the missions button and badges need not wait for it.
            Share(null, userSection);
            if (userSection.Status == MissionState.Claimed)
            {
                // The pause is kept here on purpose: it ends when the window shown after the
                // animation is closed.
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
            // Cleanup has already released the pause in this case.
            if (_gameObjectDestroyed)
                return;
            // Redrawn first, so the row already shows its claimed state under the window.
            _view.UpdateView();
            _view.ShowCompletedSection();
        }

        public void OnClosedRewardWindow() => Pause(false, this);

        /// <summary>After a slot's claim: refresh, and celebrate the next section the first time it opens.</summary>
        public void OnMissionClaimed()
        {
            if (_gameObjectDestroyed)
                return;
            // Refreshes the row's own record and the next section's before the unlock is judged.
            OnUpdateInformation();
            if (_nextUserSection is null)
                return;
            _nextUserSection = _missions.UserSections?.FirstOrDefault(s => s.SectionID == _nextUserSection.SectionID) ?? _nextUserSection;
            // For example, Locked at opening and InProgress now passes this test once; a later
            // claim stops at the flag.
            if (_alreadyUnlocked || _nextUserSection.Status == MissionState.Locked)
                return;
            // Set before the animation is requested, so a second claim that ends meanwhile does
            // not request it again.
            _alreadyUnlocked = true;
            // The task-style service did not see this unlock itself, so it is given the new
            // status.
            Share(null, _nextUserSection);
            _view.PlayUnlockAnimation();
        }

        public void OnUpdateInformation()
        {
            if (_gameObjectDestroyed)
                return;
            // The record is looked up by ID and the old one is kept when the list is missing or
            // lacks it, so the getters have a record to read.
            if (_missions.UserSections?.FirstOrDefault(s => s.SectionID == _userSection.SectionID) is { } fresh)
                _userSection = fresh;
            if (_nextUserSection is not null && _missions.UserSections?.FirstOrDefault(s => s.SectionID == _nextUserSection.SectionID) is { } next)
                _nextUserSection = next;
            _view.UpdateView();
        }

        public void Cleanup()
        {
            // Set first, so that callbacks still to come take their early exits.
            _gameObjectDestroyed = true;
            _missions.UpdatedData -= OnUpdateInformation;
            // A row closed in the middle of a claim lets the socket go.
            Pause(false, this);
        }

        /// <summary>
        /// Without a localization manager, or when it has no value, the key itself is shown; a null
        /// key ends as an empty string.
        /// </summary>
        internal static string Localized(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key ?? "") ?? key ?? "";
    }
}

namespace Plotvale.Scripts.Missions.Slot
{
    using Plotvale.Scripts.Missions.SectionRow;

    /// <summary>
    /// What the slot's presenter and the row's presenter need of a slot, so that neither depends on
    /// the concrete view.
    /// </summary>
    public interface IMissionSlotView
    {
        RectTransform RectTransform { get; }

        void CloseExtraInformation();

        void ShowExtraInformation();

        void PlayClaimAnimation();

        void UpdateView();

        void UpdatePosition();
    }

    /// <summary>One mission of a section row: title, short text, progress and rewards, its claim and the details it unfolds.</summary>
    public sealed class MissionSlotView : Behaviour, IMissionSlotView
    {
        /// <summary>
        /// Names a background look that has no MissionState of its own; the background's state list
        /// must contain this name.
        /// </summary>
        public const string InProgressDropped = "InProgressDropped";

        public Text? progressText;
        public ExtraInformationMissionBlockView? extraInformationContainer;
        public ProgressBarControllerView? progressBar;
        public TextStateChanger? title;
        public TextStateChanger? detail;
        public ImageStateChanger? background;
        public List<StateChanger?> others = [];
        public RewardControllerView? rewardControllerView;
        public UiEvent onClaim { get; } = new();
        private MissionSlotPresenter? _presenter;
        private Action? _setupCompleted;
        /// <summary>
        /// Remembered here because refreshes redraw the background and must know whether the
        /// details are open.
        /// </summary>
        private bool _showingDetails;

        /// <summary>
        /// True from the start of the claim animation until it has ended; the row waits for it
        /// before announcing an unlock.
        /// </summary>
        public bool IsAnimating { get; set; }
        public bool ShowingDetails => _showingDetails;
        public MissionSlotPresenter? Presenter => _presenter;
        public RectTransform RectTransform => Transform;

        public void Init(UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions) =>
            Init(userMission, sectionPresenter, missions, null);

        /// <summary>
        /// Sets the slot up from the presenter and reports the end last, so the panel is not shown
        /// before this slot is drawn.
        /// </summary>
        public void Init(UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions, Action? setupCompleted)
        {
            _setupCompleted = setupCompleted;
            _presenter = new MissionSlotPresenter(this, userMission, sectionPresenter, missions);
            // A mission without a definition keeps its details block unfilled.
            if (_presenter.GetMission() is { } mission)
                extraInformationContainer?.SetMission(mission);
            rewardControllerView?.CreateRewards(_presenter.GetRewardState(), _presenter.GetRewards());
            Draw();
            FinishedSetup();
        }

        public void FinishedSetup()
        {
            // Cleared before the call, so the row hears of the end once.
            var done = _setupCompleted;
            _setupCompleted = null;
            done?.Invoke();
        }

        public void ClaimMission() => _presenter?.ClaimMission();

        public void MoreInformation() => _presenter?.MoreInformation();

        /// <summary>
        /// Redraws what follows the player's record, and keeps an unfolded look through
        /// BackgroundState.
        /// </summary>
        private void Draw()
        {
            if (_presenter is null)
                return;
            var done = _presenter.GetCurrentProgress();
            var max = _presenter.GetMaxProgress();
            progressBar?.UpdateSliderValues(done, max, 0);
            if (progressText is not null)
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, max);
            var state = _presenter.GetMissionState();
            var name = state.ToString();
            foreach (var other in others)
                other?.SetState(name);
            rewardControllerView?.SetState(_presenter.GetRewardState());
            background?.SetState(BackgroundState(state));
            title?.SetState(name, _presenter.GetMissionTitle(), false);
            detail?.SetState(name, _presenter.GetShortDescription(), false);
        }

        // An unfolded slot keeps its unfolded look through refreshes.
        private string BackgroundState(MissionState state) =>
            _showingDetails && state == MissionState.InProgress ? InProgressDropped : state.ToString();

        public void UpdateView() => Draw();

        public void ShowExtraInformation()
        {
            // Set before the background is chosen, because BackgroundState reads it.
            _showingDetails = true;
            background?.SetState(BackgroundState(_presenter?.GetMissionState() ?? MissionState.None));
            extraInformationContainer?.Show();
        }

        public void CloseExtraInformation()
        {
            _showingDetails = false;
            // The plain state name is used, so a mission in progress returns from its unfolded
            // background to the ordinary one.
            background?.SetState((_presenter?.GetMissionState() ?? MissionState.None).ToString());
            extraInformationContainer?.Hide();
        }

        public void PlayClaimAnimation()
        {
            onClaim.Invoke();
            // Set before either branch, since the one without rewards finishes within this call.
            IsAnimating = true;
            // A row with nothing to fly would never report its end.
            if (rewardControllerView is null || rewardControllerView.Presenter.Items.Count == 0)
            {
                // The two end steps run in the same order as after a real animation: the redraw,
                // then the finish.
                _presenter?.OnAllParticlesDeployed();
                OnClaimAnimationCompleted();
                return;
            }
            // Registered before the animation starts, so that a quick end of the particles is not
            // missed.
            rewardControllerView.OnAllParticlesDeployed(() => _presenter?.OnAllParticlesDeployed());
            rewardControllerView.PlayAnimation(OnClaimAnimationCompleted);
        }

        private void OnClaimAnimationCompleted()
        {
            // The presenter comes first, so the flag is still set when it reports the claim to the
            // row; the unlock celebration then waits for the flag to clear.
            _presenter?.OnAnimationFinished();
            IsAnimating = false;
        }

        /// <summary>A claimable slot goes to the top of its column, a claimed one to the bottom.</summary>
        public void UpdatePosition()
        {
            // Other states, and a slot without a presenter, keep their place.
            switch (_presenter?.GetMissionState())
            {
                case MissionState.Claimable:
                    Transform.SetAsFirstSibling();
                    break;
                case MissionState.Claimed:
                    Transform.SetAsLastSibling();
                    break;
            }
        }

        protected override void OnDestroy()
        {
            _presenter?.Cleanup();
            base.OnDestroy();
        }
    }

    /// <summary>
    /// A claim is taken once: input stops and live data is not heard until the claim animation has ended, and a
    /// refusal gives both back at once. The socket stays paused as long.
    /// </summary>
    public sealed class MissionSlotPresenter : IWebSocketPause
    {
        /// <summary>
        /// False from the tap on a claim until its animation ends or the claim is refused; claims
        /// and unfolding are ignored meanwhile.
        /// </summary>
        private bool _processInput = true;
        private readonly IMissionSlotView _view;
        private readonly SectionMissionPresenter _sectionPresenter;
        private readonly IMissionRepository _missions;
        private UserMission _userMission;
        private readonly Mission? _mission;
        private bool _gameObjectDestroyed;
        /// <summary>
        /// The status at the last check, compared on updates so that a slot is moved on a change of
        /// status and not on mere progress.
        /// </summary>
        private MissionState _oldState;
        /// <summary>
        /// Keeps Subscribe from adding the handler twice when it is called again after a claim.
        /// </summary>
        private bool _subscribed;

        public MissionSlotPresenter(IMissionSlotView view, UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions)
        {
            (_view, _userMission, _sectionPresenter, _missions) = (view, userMission, sectionPresenter, missions);
            // Null when the repository has no definition; the getters then give zero, empty or
            // default values.
            _mission = missions.GetMission(userMission.MissionID);
            _oldState = userMission.Status;
            Subscribe();
        }

        public MissionState MissionState => _userMission.Status;
        public bool ProcessInput => _processInput;

        public Mission? GetMission() => _mission;
        public int GetCurrentProgress() => _userMission.ObjectivesCompleted;
        public int GetMaxProgress() => _mission?.ConditionCompleted ?? 0;
        public MissionState GetMissionState() => _userMission.Status;
        public Reward[] GetRewards() => _mission?.Rewards ?? [];
        public string GetMissionTitle() => SectionMissionPresenter.Localized(_mission?.TitleKey);
        public string GetShortDescription() => SectionMissionPresenter.Localized(_mission?.ShortDescriptionKey);

        /// <summary>
        /// InProgress and Claimable have reward looks of their own here; Locked and None fall to
        /// Default.
        /// </summary>
        public RewardState GetRewardState() => _userMission.Status switch
        {
            MissionState.InProgress => RewardState.InProgress,
            MissionState.Claimable => RewardState.Claimable,
            MissionState.Claimed => RewardState.Claimed,
            _ => RewardState.Default,
        };

        private void Subscribe()
        {
            if (_subscribed)
                return;
            _subscribed = true;
            _missions.UpdatedData += MissionOnUpdatedData;
        }

        private void Unsubscribe()
        {
            // Removing a handler that is not attached has no effect in C#, so this may run again
            // from Cleanup during a claim.
            _subscribed = false;
            _missions.UpdatedData -= MissionOnUpdatedData;
        }

        private static void Pause(bool pause, IWebSocketPause key) => SectionMissionPresenter.Pause(pause, key);

        public void ClaimMission()
        {
            // The second test drops further taps while a claim is running, when the record still
            // reads Claimable.
            if (_userMission.Status != MissionState.Claimable || !_processInput)
                return;
            _processInput = false;
            Pause(true, this);
            // Stops listening before the request, so an update that the claim causes in the
            // repository cannot redraw or move the slot before the animation.
            Unsubscribe();
            _missions.ClaimMission(_userMission.MissionID, OnMissionClaimed);
        }

        /// <summary>
        /// Receives the repository's answer and takes one of three ways out: the slot is gone, the
        /// claim was refused, or it went through and the animation starts.
        /// </summary>
        public void OnMissionClaimed(UserMission? userMission, UserSection? userSection)
        {
            if (_gameObjectDestroyed)
            {
                Pause(false, this);
                return;
            }
            // Both records are needed; if either is null, the pause, the input block and the
            // missing subscription are all undone, and the mission can be claimed again.
            if (userMission is null || userSection is null)
            {
                Pause(false, this);
                _processInput = true;
                Subscribe();
                return;
            }
            TutorialNotice.Send(TutorialTriggerAction.MissionClaimed);
            // The new record is held now but is not drawn until the particles are out, so the
            // claimed look does not appear ahead of them.
            _userMission = userMission;
            SectionMissionPresenter.Share(userMission, userSection);
            _view.PlayClaimAnimation();
        }

        public void OnAllParticlesDeployed()
        {
            // First redraw after a claim: it shows the claimed look while the animation may still
            // be running.
            if (!_gameObjectDestroyed)
                _view.UpdateView();
        }

        public void OnAnimationFinished()
        {
            if (_gameObjectDestroyed)
                return;
            // Gives back in one place what ClaimMission took: the input, the socket and the
            // subscription.
            _processInput = true;
            Pause(false, this);
            Subscribe();
            // Brought up to date here, so the next update does not take this claim for another
            // change and move the slot again.
            _oldState = _userMission.Status;
            _view.UpdateView();
            _view.UpdatePosition();
            // Comes last, because the row refreshes itself and may ask for the unlock celebration,
            // which relies on this slot being settled.
            _sectionPresenter.OnMissionClaimed();
        }

        /// <summary>Details unfold for missions under way or done; a claimable one is claimed, not unfolded.</summary>
        public void MoreInformation()
        {
            // While a claim runs the details stay as they are.
            if (!_processInput)
                return;
            switch (_userMission.Status)
            {
                case MissionState.InProgress:
                case MissionState.Claimed:
                    _sectionPresenter.Expand(_view);
                    break;
                case MissionState.None:
                case MissionState.Locked:
                case MissionState.Claimable:
                    break;
                default:
                    // Reached by a status outside the named ones, so a new MissionState member has
                    // to be given a case here.
                    throw new ArgumentOutOfRangeException(nameof(MissionState), _userMission.Status, null);
            }
        }

        private void MissionOnUpdatedData()
        {
            if (_gameObjectDestroyed)
                return;
            if (_missions.UserMissions?.FirstOrDefault(m => m.MissionID == _userMission.MissionID) is { } fresh)
                _userMission = fresh;
            _view.UpdateView();
            // Going from InProgress to Claimable passes this test and sends the slot to the top;
            // going from 2 to 3 objectives with the same status redraws it in place.
            if (_userMission.Status == _oldState)
                return;
            _oldState = _userMission.Status;
            _view.UpdatePosition();
        }

        public void Cleanup()
        {
            _gameObjectDestroyed = true;
            Unsubscribe();
            // Releases a pause left by a claim whose animation will not finish once the slot is
            // gone.
            Pause(false, this);
        }
    }
}

namespace Plotvale.Scripts.Missions
{
    using Plotvale.Engine.Rendering;
    using Plotvale.Scripts.Missions.Panel;
    using Plotvale.Scripts.Missions.SectionRow;
    using Plotvale.Scripts.Missions.Slot;
    using Plotvale.Scripts.UI.Styles;
    using Plotvale.Scripts.UI.Views;
    using static Plotvale.Scripts.Missions.ViewPresenters.MissionsTemplates;

    /// <summary>
    /// The older missions panel built in code from the missions window's parts: the marker carousel over a
    /// stack of section rows, each a header above a scrolling column of mission slots.
    /// </summary>
    public static class MissionPanelTemplates
    {
        /// <summary>
        /// Builds the panel's object tree and wires its parts to the view's fields; rows and
        /// coming-soon entries are passed as templates that the view instantiates when it is
        /// opened.
        /// </summary>
        public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("MissionPanel", parent =>
        {
            var window = WindowLayout.Root<MissionPanelView>(parent, "MissionPanel", dim: true);
            var panel = WindowLayout.Panel(window, new Vector2(PanelWidth, 1780f));
            WindowLayout.LocalizedLabel(panel, "Title", "missions_title", UiStyles.Title, new Vector2(0f, 815f), new Vector2(760f, 90f));
            WindowLayout.CloseButton(panel);

            // Behind the marker in focus while its section waits to be claimed.
            var glow = new GameObject("ClaimableGlow", panel);
            WindowLayout.Place(glow.Transform, new Vector2(0f, 670f), new Vector2(196f));
            var glowImage = glow.AddComponent<Image>();
            // Half of the 196 side, which rounds the square into a circle.
            glowImage.CornerRadius = 98f;
            glowImage.Color = Palette.AccentGold with { a = 0.85f };
            // The glow is decoration and must not take the taps meant for the markers.
            glowImage.RaycastTarget = false;
            // Starts hidden until the view reports a claimable section.
            glow.SetActive(false);
            window.onClaimableSection.AddListener(() => glow.SetActive(true));
            window.onUnclaimableSection.AddListener(() => glow.SetActive(false));

            // Placed at the glow's position, so the marker in focus rests on it.
            window.scrollableDisplayController = MarkerCarousel(panel, new Vector2(0f, 670f));
            window.markerFactory = new MissionMarkerFactory { missionMarker = Marker(withBadge: true) };
            window.markerComingSoonPrefab = ComingSoonMarker;

            var stack = new GameObject("Sections", panel);
            WindowLayout.Place(stack.Transform, new Vector2(0f, -190f), new Vector2(SectionWidth, SectionHeight));
            window.sectionMissionContainer = stack.Transform;
            // Sits on the container itself, because the slide takes that object's children as its
            // panels.
            window.slideAnimationController = stack.AddComponent<SlideAnimationController>();
            window.sectionMissionPrefab = Row;
            window.sectionComingSoonPrefab = ComingSoonSection;
            // Drags over the rows turn the sections too.
            panel.GameObject.AddComponent<MissionsSwipeInput>().view = window;
            return window;
        }));

        private static Template<SectionMissionView> Row { get; } = new("SectionMission", parent =>
        {
            var go = new GameObject("SectionMission", parent);
            WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(SectionWidth, SectionHeight));
            // The slide fades a panel through this group.
            go.AddComponent<CanvasGroup>();
            var row = go.AddComponent<SectionMissionView>();

            // The header's claim control is given the row's ClaimSection as its action.
            var header = SectionHeader(go.Transform, row.ClaimSection);
            row.backgroundColor = header.Background;
            row.glowColor = header.Glow;
            row.titleText = header.Title;
            row.progressBar = header.ProgressBar;
            row.progressText = header.ProgressText;
            row.rewardController = header.Rewards;
            row.others = [header.ClaimOnly];
            row.nextSectionMarkView = header.NextMark;
            row.nextSectionMark100View = header.NextMark100;
            // Both 100 variants start hidden; Set100Status shows the pair that fits the section.
            row.nextSectionMark100View.GameObject.SetActive(false);
            row.CategoryReward = header.CategoryReward;
            row.CategoryRewardSmall = header.CategoryRewardSmall;
            row.CategoryRewardSmall.SetActive(false);

            // Measured from the row's centre, the column ends at the row's bottom edge and starts
            // 20 units below a header at the top: the height gives up the header plus 20, and the
            // centre moves down by half of that.
            var scroll = MissionColumn(go.Transform, new Vector2(0f, -HeaderHeight / 2f - 10f), new Vector2(SectionWidth, SectionHeight - HeaderHeight - 20f));
            row.scrollRect = scroll;
            row.slotsContainer = scroll.Content;
            row.missionSlotPrefab = Slot;

            // Made after the header and the column, so the cover lies over both.
            row.lockedView = LockCover(go.Transform);
            row.sectionUnlocked = MissionPriorityTemplates.CategoryUnlocked;
            row.sectionClaimed = MissionPriorityTemplates.Reward;
            return row;
        });

        private static Template<MissionSlotView> Slot { get; } = new("MissionSlot", parent =>
        {
            var go = new GameObject("MissionSlot", parent);
            go.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
            var rows = go.AddComponent<VerticalLayoutGroup>();
            // Keeps the children at their own heights, so the slot grows by the details block when
            // that unfolds.
            rows.ChildForceExpandHeight = false;
            rows.Spacing = 0f;
            var slot = go.AddComponent<MissionSlotView>();

            var main = new GameObject("Main", go.Transform);
            main.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
            // Tells the layout group to keep the main part at one row's height whether or not the
            // details are open.
            main.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            var face = main.AddComponent<Image>();
            face.CornerRadius = 30f;
            slot.background = main.AddComponent<ImageStateChanger>();
            // The names must match what Draw passes: the MissionState names, plus the unfolded
            // variant.
            slot.background.states =
            [
                new("None", null, Palette.Panel), new("Locked", null, new Color(0.88f, 0.88f, 0.9f, 1f)), new("InProgress", null, Color.white),
                new(MissionSlotView.InProgressDropped, null, new Color(0.9f, 0.93f, 1f, 1f)),
                new("Claimable", null, new Color(1f, 0.95f, 0.75f, 1f)), new("Claimed", null, new Color(0.85f, 0.93f, 0.86f, 1f)),
            ];

            slot.title = StateText(main.Transform, "Title", new TextStyle(38f, true, Palette.TextDark), new Vector2(-150f, 70f), new Vector2(540f, 56f));
            slot.detail = StateText(main.Transform, "Detail", new TextStyle(30f, false, Palette.Muted), new Vector2(-150f, 18f), new Vector2(540f, 50f));
            var bar = Bar(main.Transform, new Vector2(-170f, -45f), new Vector2(360f, 30f));
            slot.progressBar = bar.GameObject.AddComponent<ProgressBarControllerView>();
            slot.progressText = WindowLayout.Label(main.Transform, "Progress", "", new TextStyle(30f, true, Palette.TextDark), new Vector2(60f, -45f),
                new Vector2(120f, 40f));
            slot.rewardControllerView = Rewards(main.Transform, new Vector2(290f, 40f), new Vector2(280f, 120f), 0.6f);

            var claim = WindowLayout.LocalizedButton(main.Transform, "Claim", "missions_claim", new Vector2(290f, -62f), new Vector2(240f, 84f));
            claim.OnClick.AddListener(slot.ClaimMission);
            // Takes the place of the claim button; the state changers below show the one when
            // claimable and the other when claimed.
            var claimed = WindowLayout.Icon(main.Transform, "tabler/check", 60f, Palette.SoftCurrency, new Vector2(290f, -62f)).GameObject;
            var arrow = DetailsButton(main.Transform, new Vector2(-400f, -45f), slot.MoreInformation);
            // Only missions under way or done have details to unfold.
            var arrowStates = arrow.GameObject.AddComponent<ObjectStateChanger>();
            // Must agree with MoreInformation, which unfolds for the same two states.
            arrowStates.states = [.. StateNames.Select(n => new ObjectStateChanger.State(n, n is "InProgress" or "Claimed"))];
            slot.others = [Only(claim.GameObject, MissionState.Claimable), Only(claimed, MissionState.Claimed), arrowStates];

            // Added after the main part, so the layout group puts the details beneath it.
            slot.extraInformationContainer = DetailsBlock(go.Transform, RowWidth, arrow);
            return slot;
        });

        private static Template ComingSoonMarker { get; } = new Template<Transform>("MarkerComingSoon", parent =>
        {
            const float size = 170f;
            var go = new GameObject("MarkerComingSoon", parent);
            go.Transform.SizeDelta = new Vector2(size);
            var frame = go.AddComponent<Image>();
            // Half of the side makes a circle, 85 for the 170 used here.
            frame.CornerRadius = size / 2f;
            frame.Color = Palette.Muted;
            var inner = new GameObject("Pattern", go.Transform);
            // The inner circle is 142.8 wide, which leaves a ring of 13.6 around it; its radius of
            // 0.42 times the size is again half its side.
            WindowLayout.Place(inner.Transform, Vector2.Zero, new Vector2(size * 0.84f));
            var pattern = inner.AddComponent<Image>();
            pattern.CornerRadius = size * 0.42f;
            pattern.Color = Palette.Panel;
            WindowLayout.Icon(go.Transform, "tabler/clock", size * 0.5f, Palette.Muted);
            return go.Transform;
        });

        private static Template ComingSoonSection { get; } = new Template<Transform>("SectionComingSoon", parent =>
        {
            var go = new GameObject("SectionComingSoon", parent);
            // The same size as a section row, so it slides as one more panel after them.
            WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(SectionWidth, SectionHeight));
            // Lets the slide fade this panel as it does the rows.
            go.AddComponent<CanvasGroup>();
            var card = go.AddComponent<Image>();
            card.CornerRadius = 36f;
            card.Color = Palette.PanelBorder;
            var column = new GameObject("Rows", go.Transform).Transform;
            // The icon's 260, the gap of 40 and the text's 200 make 500, which fits within the 520
            // and is centred by the layout below.
            WindowLayout.Place(column, Vector2.Zero, new Vector2(SectionWidth - 80f, 520f));
            var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = 40f;
            layout.ChildForceExpandHeight = false;
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            var icon = new GameObject("Icon", column);
            icon.AddComponent<LayoutElement>().PreferredHeight = 260f;
            WindowLayout.HeaderIcon(icon.Transform, "tabler/clock", Palette.Muted, Vector2.Zero, 240f);
            var text = new GameObject("Text", column);
            text.AddComponent<LayoutElement>().PreferredHeight = 200f;
            WindowLayout.LocalizedLabel(text.Transform, "Label", "coming_soon_txt", UiStyles.Title, Vector2.Zero, new Vector2(SectionWidth - 80f, 200f));
            return go.Transform;
        });
    }
}

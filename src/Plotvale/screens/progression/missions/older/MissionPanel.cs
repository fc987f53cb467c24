using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Missions.Panel
{
    public interface IMissionPanelView
    {
        void MoveToSection(UserSection? userSection);

        void OpenWindowAsset(WindowAsset windowAsset, object? data);
    }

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

    /// <summary>
    /// The older missions panel: one section row per user section in a carousel, then a coming-soon entry.
    /// It shows once the last row has set up its missions; with no sections it is not shown.
    /// </summary>
    public sealed class MissionPanelView : PanelBase, IMissionPanelView
    {
        public Template<SectionMissionView>? sectionMissionPrefab;
        public Template? sectionComingSoonPrefab;
        public RectTransform? sectionMissionContainer;
        public Button? previousButton, nextButton;
        public Text? positionText;
        public UiEvent onClaimableSection { get; } = new();
        public UiEvent onUnclaimableSection { get; } = new();
        private Action<bool>? _displayWindow;
        private MissionPanelPresenter? _presenter;
        private readonly List<GameObject> _entries = [];
        private readonly List<SectionMissionView> _sections = [];

        public IMissionRepository? Missions { get; set; }

        public IReadOnlyList<SectionMissionView> Sections => _sections;
        public IReadOnlyList<GameObject> Entries => _entries;
        public int Focus { get; private set; }
        public MissionPanelPresenter? Presenter => _presenter;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _displayWindow = displayWindow;
            if ((Missions ?? API.Instance?.Mission) is not { } missions)
            {
                Show(false);
                return;
            }
            previousButton?.OnClick.AddListener(() => MoveTo(Focus - 1));
            nextButton?.OnClick.AddListener(() => MoveTo(Focus + 1));
            // The catalogue is read once per game; a panel opened before that reads it first.
            if (missions.UserSections is null)
                missions.GetAllMissionsInformationDTOs(ok =>
                {
                    if (this.IsAlive())
                        Build(missions);
                });
            else
                Build(missions);
        }

        private void Build(IMissionRepository missions)
        {
            _presenter = new MissionPanelPresenter(missions, this);
            var sections = _presenter.GetUserSections();
            if (sections.Length == 0 || sectionMissionPrefab is null)
            {
                Show(false);
                return;
            }
            for (var i = 0; i < sections.Length; i++)
            {
                var row = sectionMissionPrefab.Instantiate(sectionMissionContainer);
                _sections.Add(row);
                _entries.Add(row.GameObject);
                row.Init(sections[i], this, missions, i == sections.Length - 1 ? SetupCompleted : null);
            }
        }

        private void SetupCompleted()
        {
            if (sectionComingSoonPrefab?.Instantiate(sectionMissionContainer) is { } comingSoon)
                _entries.Add(comingSoon);
            MoveTo(_presenter!.GetLastUnlocked());
            Show(true);
            TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanel);
            if (_presenter.HasClaimableMissions())
                TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanelWithClaimableMission);
            CheckIfSectionIsClaimable(_presenter.GetLastUnlocked());
        }

        private void Show(bool shown)
        {
            var display = _displayWindow;
            _displayWindow = null;
            display?.Invoke(shown);
        }

        public void MoveToSection(UserSection? nextUserSection)
        {
            if (_presenter is not null)
                MoveTo(_presenter.GetIndex(nextUserSection));
        }

        public void MoveTo(int index)
        {
            if (_entries.Count == 0)
                return;
            Focus = Math.Clamp(index, 0, _entries.Count - 1);
            for (var i = 0; i < _entries.Count; i++)
                _entries[i].SetActive(i == Focus);
            previousButton?.GameObject.SetActive(Focus > 0);
            nextButton?.GameObject.SetActive(Focus < _entries.Count - 1);
            if (positionText is not null)
                positionText.Value = (Focus + 1).ToString(CultureInfo.InvariantCulture) + " / " + _entries.Count.ToString(CultureInfo.InvariantCulture);
            CheckIfSectionIsClaimable(Focus);
        }

        /// <summary>Swipes: a horizontal component past half moves one entry.</summary>
        public void HandleSwipeEvent(Vector2 delta)
        {
            if (delta.X > 0.5f)
                MoveTo(Focus - 1);
            else if (delta.X < -0.5f)
                MoveTo(Focus + 1);
        }

        public void CheckIfSectionIsClaimable(float value)
        {
            var index = (int)Math.Round(value, MidpointRounding.ToEven);
            if (index < 0 || index >= _sections.Count)
                return;
            if (_sections[index].IsClaimable)
                onClaimableSection.Invoke();
            else
                onUnclaimableSection.Invoke();
        }
    }
}

namespace Plotvale.Scripts.Missions.SectionRow
{
    using Plotvale.Scripts.Missions.Panel;

    /// <summary>One section's row: its title and progress, its claim, and one slot per mission.</summary>
    public sealed class SectionMissionView : Behaviour
    {
        public Text? titleText, progressText;
        public Button? claimButton;
        public RectTransform? slotsContainer;
        public Template<MissionSlotView>? missionSlotPrefab;
        public WindowAsset? sectionUnlocked, sectionClaimed;
        private SectionMissionPresenter? _presenter;
        private IMissionPanelView? _panelView;
        private readonly List<MissionSlotView> _missionSlots = [];

        public IReadOnlyList<MissionSlotView> Slots => _missionSlots;
        public SectionMissionPresenter? Presenter => _presenter;
        public bool IsClaimable => _presenter?.GetSectionState() == MissionState.Claimable;

        public void Init(UserSection userSection, IMissionPanelView panel, IMissionRepository missions, Action? setupCompleted)
        {
            _panelView = panel;
            _presenter = new SectionMissionPresenter(userSection, this, missions);
            if (titleText is not null)
                titleText.Value = Localized(missions.GetSection(userSection.SectionID)?.NameKey);
            claimButton?.OnClick.AddListener(ClaimSection);
            var userMissions = _presenter.GetUserMissions();
            for (var i = 0; i < userMissions.Count; i++)
            {
                var slot = missionSlotPrefab?.Instantiate(slotsContainer);
                if (slot is null)
                    continue;
                _missionSlots.Add(slot);
                slot.Init(userMissions[i], _presenter, missions, i == userMissions.Count - 1 ? setupCompleted : null);
            }
            // A section without missions has no last slot to finish the set-up.
            if (_missionSlots.Count == 0)
                setupCompleted?.Invoke();
            UpdateView();
        }

        public void ClaimSection() => _presenter?.ClaimSection();

        public void ShowCompletedSection(UserAction claimed)
        {
            if (sectionClaimed is not null)
                _panelView?.OpenWindowAsset(sectionClaimed, claimed);
            else
                claimed.onConfirmedAction?.Invoke();
        }

        /// <summary>Celebrates the next section; closing the window moves the carousel there.</summary>
        public void PlayUnlockAnimation(Section nextSection, UserSection nextUserSection)
        {
            if (sectionUnlocked is not null && _panelView is { } panel)
                panel.OpenWindowAsset(sectionUnlocked, new CategoryUnlockedData(nextSection, UpdateView, () => panel.MoveToSection(nextUserSection)));
        }

        public void UpdateView()
        {
            if (_presenter is null)
                return;
            if (progressText is not null)
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _presenter.GetCurrentProgress(), _presenter.GetMaxProgress());
            claimButton?.GameObject.SetActive(IsClaimable);
        }

        protected override void OnDestroy()
        {
            _presenter?.Cleanup();
            base.OnDestroy();
        }

        internal static string Localized(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key ?? "") ?? key ?? "";
    }

    /// <summary>Holds the row's user section, refreshed on every change of the repository; claims hold a pause of the socket.</summary>
    public sealed class SectionMissionPresenter : IWebSocketPause
    {
        private readonly SectionMissionView _view;
        private readonly IMissionRepository _missions;
        private UserSection _userSection;
        private readonly Section? _section;
        private UserSection? _nextUserSection;
        private bool _alreadyUnlocked;
        private bool _destroyed;

        public SectionMissionPresenter(UserSection userSection, SectionMissionView view, IMissionRepository missions)
        {
            (_userSection, _view, _missions) = (userSection, view, missions);
            _section = missions.GetSection(userSection.SectionID);
            missions.UpdatedData += OnUpdateInformation;
            _nextUserSection = GetNextUserSection();
            _alreadyUnlocked = _nextUserSection is null || _nextUserSection.Status != MissionState.Locked;
        }

        public UserSection? GetNextUserSection() =>
            string.IsNullOrEmpty(_section?.UnlockedSection) ? null : _missions.UserSections?.FirstOrDefault(s => s.SectionID == _section.UnlockedSection);

        public Section? GetNextSection() => string.IsNullOrEmpty(_section?.UnlockedSection) ? null : _missions.GetSection(_section.UnlockedSection);

        public UserAction GetClaimedUserAction() => new(OnClosedRewardWindow, null);

        public MissionState GetSectionState() => _userSection.Status;
        public int GetCurrentProgress() => _userSection.MissionsCompleted;
        public int GetMaxProgress() => _missions.GetSection(_userSection.SectionID)?.MissionsForComplete ?? 0;

        /// <summary>Claimable first, then in progress, then the rest, each group in the repository's order.</summary>
        public List<UserMission> GetUserMissions()
        {
            var all = _missions.GetUserMissions(_userSection.SectionID).ToList();
            return [.. all.Where(m => m.Status == MissionState.Claimable), .. all.Where(m => m.Status == MissionState.InProgress),
                .. all.Where(m => m.Status is not MissionState.Claimable and not MissionState.InProgress)];
        }

        public void ClaimSection()
        {
            if (_userSection.Status != MissionState.Claimable)
                return;
            WebSocketPauseHandler.Instance?.Pause(true, this);
            _missions.ClaimSection(_userSection.SectionID, OnSectionClaimed);
        }

        private void OnSectionClaimed(UserSection? userSection)
        {
            if (userSection is null || _destroyed)
            {
                WebSocketPauseHandler.Instance?.Pause(false, this);
                return;
            }
            _userSection = userSection;
            _view.UpdateView();
            // The pause lasts until the player has seen the claimed window.
            if (userSection.Status == MissionState.Claimed)
                _view.ShowCompletedSection(GetClaimedUserAction());
            else
                WebSocketPauseHandler.Instance?.Pause(false, this);
        }

        public void OnClosedRewardWindow() => WebSocketPauseHandler.Instance?.Pause(false, this);

        public void OnMissionClaimed()
        {
            OnUpdateInformation();
            if (_destroyed || _section is null || string.IsNullOrEmpty(_section.UnlockedSection))
                return;
            _nextUserSection = GetNextUserSection();
            if (_alreadyUnlocked || _nextUserSection is null || _nextUserSection.Status == MissionState.Locked || GetNextSection() is not { } next)
                return;
            _alreadyUnlocked = true;
            _view.PlayUnlockAnimation(next, _nextUserSection);
        }

        private void OnUpdateInformation()
        {
            if (_destroyed)
                return;
            if (_missions.UserSections?.FirstOrDefault(s => s.SectionID == _userSection.SectionID) is { } fresh)
                _userSection = fresh;
            _view.UpdateView();
        }

        public void Cleanup()
        {
            _destroyed = true;
            _missions.UpdatedData -= OnUpdateInformation;
        }
    }
}

namespace Plotvale.Scripts.Missions.Slot
{
    using Plotvale.Scripts.Missions.SectionRow;

    /// <summary>One mission of a section row: title, short description, progress and its claim.</summary>
    public sealed class MissionSlotView : Behaviour
    {
        public Text? title, detail, progressText;
        public Button? claimButton;
        private MissionSlotPresenter? _presenter;

        public MissionSlotPresenter? Presenter => _presenter;

        public void Init(UserMission userMission, SectionMissionPresenter section, IMissionRepository missions, Action? setupCompleted)
        {
            _presenter = new MissionSlotPresenter(this, userMission, section, missions);
            claimButton?.OnClick.AddListener(ClaimMission);
            UpdateView();
            setupCompleted?.Invoke();
        }

        public void ClaimMission() => _presenter?.ClaimMission();

        public void UpdateView()
        {
            if (_presenter is null)
                return;
            if (title is not null) title.Value = SectionMissionView.Localized(_presenter.GetMission()?.TitleKey);
            if (detail is not null) detail.Value = SectionMissionView.Localized(_presenter.GetMission()?.ShortDescriptionKey);
            if (progressText is not null)
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _presenter.GetCurrentProgress(), _presenter.GetMaxProgress());
            claimButton?.GameObject.SetActive(_presenter.MissionState == MissionState.Claimable);
        }

        protected override void OnDestroy()
        {
            _presenter?.Cleanup();
            base.OnDestroy();
        }
    }

    /// <summary>A claim is taken once: input stops until the answer, and a failure gives it back.</summary>
    public sealed class MissionSlotPresenter : IWebSocketPause
    {
        private readonly MissionSlotView _view;
        private readonly SectionMissionPresenter _section;
        private readonly IMissionRepository _missions;
        private UserMission _userMission;
        private bool _processInput = true;
        private bool _destroyed;

        public MissionSlotPresenter(MissionSlotView view, UserMission userMission, SectionMissionPresenter section, IMissionRepository missions)
        {
            (_view, _userMission, _section, _missions) = (view, userMission, section, missions);
            missions.UpdatedData += OnUpdatedData;
        }

        public MissionState MissionState => _userMission.Status;
        public Mission? GetMission() => _missions.GetMission(_userMission.MissionID);
        public int GetCurrentProgress() => _userMission.ObjectivesCompleted;
        public int GetMaxProgress() => GetMission()?.ConditionCompleted ?? 0;

        public void ClaimMission()
        {
            if (_userMission.Status != MissionState.Claimable || !_processInput)
                return;
            _processInput = false;
            WebSocketPauseHandler.Instance?.Pause(true, this);
            _missions.UpdatedData -= OnUpdatedData;
            _missions.ClaimMission(_userMission.MissionID, OnMissionClaimed);
        }

        private void OnMissionClaimed(UserMission? userMission, UserSection? userSection)
        {
            WebSocketPauseHandler.Instance?.Pause(false, this);
            if (_destroyed)
                return;
            _processInput = true;
            _missions.UpdatedData += OnUpdatedData;
            if (userMission is null || userSection is null)
                return;
            TutorialNotice.Send(TutorialTriggerAction.MissionClaimed);
            _userMission = userMission;
            _view.UpdateView();
            _section.OnMissionClaimed();
        }

        private void OnUpdatedData()
        {
            if (_destroyed)
                return;
            if (_missions.UserMissions?.FirstOrDefault(m => m.MissionID == _userMission.MissionID) is { } fresh)
                _userMission = fresh;
            _view.UpdateView();
        }

        public void Cleanup()
        {
            _destroyed = true;
            _missions.UpdatedData -= OnUpdatedData;
        }
    }
}

namespace Plotvale.Scripts.Missions
{
    using Plotvale.Scripts.Missions.Panel;
    using Plotvale.Scripts.Missions.SectionRow;
    using Plotvale.Scripts.Missions.Slot;

    public static class MissionPanelTemplates
    {
        private const float Width = 900f;

        public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("MissionPanel", parent =>
        {
            var window = WindowLayout.Root<MissionPanelView>(parent, "MissionPanel", dim: true);
            var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1700f));
            WindowLayout.HeaderIcon(panel, "tabler/flag", Palette.Primary, new Vector2(0f, 850f));
            WindowLayout.CloseButton(panel);
            OneLine(WindowLayout.LocalizedLabel(panel, "Title", "missions_title", UiStyles.Title, new Vector2(0f, 730f), new Vector2(Width - 160f, 90f)));
            window.previousButton = WindowLayout.TextButton(panel, "Previous", "<", new Vector2(-Width / 2f + 60f, 620f), new Vector2(100f, 90f), primary: false);
            window.nextButton = WindowLayout.TextButton(panel, "Next", ">", new Vector2(Width / 2f - 60f, 620f), new Vector2(100f, 90f), primary: false);
            window.positionText = WindowLayout.Label(panel, "Position", "", UiStyles.Body, new Vector2(0f, 620f), new Vector2(300f, 70f));
            var container = new GameObject("Sections", panel);
            WindowLayout.Place(container.Transform, new Vector2(0f, -100f), new Vector2(Width, 1300f));
            window.sectionMissionContainer = container.Transform;
            window.sectionMissionPrefab = Row;
            window.sectionComingSoonPrefab = ComingSoon;
            return window;
        }));

        private static Template<SectionMissionView> Row { get; } = new("SectionRow", parent =>
        {
            var go = new GameObject("SectionRow", parent);
            go.Transform.Stretch();
            var row = go.AddComponent<SectionMissionView>();
            row.titleText = OneLine(WindowLayout.Label(go.Transform, "Title", "", new TextStyle(46f, true, Palette.TextDark), new Vector2(0f, 590f), new Vector2(Width - 40f, 70f)));
            row.progressText = WindowLayout.Label(go.Transform, "Progress", "", new TextStyle(38f, true, Palette.Secondary), new Vector2(0f, 520f), new Vector2(300f, 60f));
            row.claimButton = WindowLayout.LocalizedButton(go.Transform, "ClaimSection", "missions_claim_section", new Vector2(0f, -590f), new Vector2(400f, 110f));
            var (_, content) = WindowLayout.ScrollGrid(go.Transform, "Missions", new Vector2(0f, -20f), new Vector2(Width - 20f, 1000f), new Vector2(Width - 60f, 170f), 14f, 8, 1);
            row.slotsContainer = content;
            row.missionSlotPrefab = Slot;
            row.sectionUnlocked = Plotvale.Scripts.UI.Priority.MissionPriorityTemplates.CategoryUnlocked;
            row.sectionClaimed = Plotvale.Scripts.UI.Priority.MissionPriorityTemplates.Reward;
            return row;
        });

        private static Template<MissionSlotView> Slot { get; } = new("MissionSlot", parent =>
        {
            var go = new GameObject("MissionSlot", parent);
            go.Transform.SizeDelta = new Vector2(Width - 60f, 170f);
            var back = go.AddComponent<Image>();
            back.Color = Palette.PanelBorder;
            back.CornerRadius = 24f;
            var slot = go.AddComponent<MissionSlotView>();
            slot.title = OneLine(WindowLayout.Label(go.Transform, "Title", "", new TextStyle(36f, true, Palette.TextDark), new Vector2(-110f, 40f), new Vector2(560f, 56f)));
            slot.title.Alignment = HorizontalTextAlignment.Left;
            slot.detail = WindowLayout.Label(go.Transform, "Detail", "", new TextStyle(28f, false, Palette.Muted), new Vector2(-110f, -30f), new Vector2(560f, 80f));
            slot.detail.Alignment = HorizontalTextAlignment.Left;
            slot.progressText = WindowLayout.Label(go.Transform, "Progress", "", new TextStyle(34f, true, Palette.Secondary), new Vector2(300f, 40f), new Vector2(180f, 56f));
            slot.claimButton = WindowLayout.LocalizedButton(go.Transform, "Claim", "missions_claim", new Vector2(300f, -35f), new Vector2(200f, 80f));
            return slot;
        });

        private static Template ComingSoon { get; } = new Template<Transform>("SectionComingSoon", parent =>
        {
            var go = new GameObject("SectionComingSoon", parent);
            go.Transform.Stretch();
            WindowLayout.LocalizedLabel(go.Transform, "Text", "coming_soon_txt", UiStyles.Title, Vector2.Zero, new Vector2(Width - 80f, 200f));
            return go.Transform;
        });
    }
}

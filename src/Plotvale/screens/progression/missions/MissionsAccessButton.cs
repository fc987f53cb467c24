/*
 * Drives the main screen's missions button and the badge on a section marker, each as a presenter
 * that listens to the missions service and a view that reads the presenter again in UpdateView.
 * AccessButtonView waits in a coroutine until the service is initialized, then builds its
 * presenter; a tap has that presenter load the missions and open their window. SectionNotification
 * creates its presenter on first use, and that one subscribes once a section is set. Destroying
 * either view removes its presenter's subscriptions.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.AccessButton
{
    public interface IAccessButtonView
    {
        void UpdateView();
    }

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
            // Picks the section now, so that the data is there when SetView triggers the first
            // UpdateView.
            GetLatestUnlockedSection();
        }

        public UserSection? ShownSection => _userSection;

        /// <summary>
        /// Looked up on each use, so the section's fixed data follows whichever user section is
        /// currently shown.
        /// </summary>
        private Section? Section => _userSection is null ? null : _missionsService.GetSection(_userSection.SectionID);

        public void SetView(IAccessButtonView view)
        {
            _view = view;
            _view.UpdateView();
        }

        /// <summary>
        /// Has to run when the view goes; otherwise the service's events would keep this presenter,
        /// and through it the view, reachable and updating.
        /// </summary>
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
            // Relies on the service listing sections in chain order, as the last one not locked
            // wins. With Claimed, InProgress, Locked the second is kept. If all are locked at
            // first, the first one is taken, because only a null _userSection lets a locked
            // section in; a later refresh that finds all locked keeps the earlier choice.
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
            // With 2 of 3 missions done the quotient is 66.67 and the cast gives 66, so 100
            // appears only when the required number is really reached.
            var max = GetMaxProgressValue();
            return max == 0 ? 0 : (int)(GetCurrentProgressValue() * 100f / max);
        }

        public MarkerDesign GetDesign() => Section?.ConstructionData.MarkerDesign ?? default;

        public string GetName() => LocalizationManager.Instance.GetLocalizedValue(GetNameKey());

        public string GetNameKey() => Section?.NameKey ?? "";

        public Plotvale.Engine.Color GetRibbonColor() => Section?.ConstructionData.GlowColor ?? Plotvale.Engine.Color.white;

        public MissionState GetSectionStatus() => _userSection?.Status ?? MissionState.None;

        /// <summary>
        /// Not limited to the shown section: 3 claimable missions and 1 claimable section give 4.
        /// </summary>
        public int GetNotificationsAmount() => _missionsService.GetClaimableUserMissions().Count + _missionsService.GetClaimableUserSections().Count;

        public async Task OpenMissions(UIManager? uiManager, WindowTemplate? missionsWindow)
        {
            uiManager?.ShowSpinner();
            MissionsPresenter? presenter;
            try
            {
                // The builder loads all missions first and gives null when the service reports
                // failure, in which case no window opens.
                presenter = await new MissionsPresenter.Builder(_missionsService).BuildAsync();
            }
            finally
            {
                // In a finally so that the spinner also goes when the load throws; the exception
                // still travels on to the returned task.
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

    /// <summary>The main screen's missions button: marker, name on a ribbon, share done and the count of rewards waiting.</summary>
    public sealed class AccessButtonView : Behaviour, IAccessButtonView
    {
        public Text? progressText;
        public Text? sectionText;
        public MissionMarker? missionMarker;
        public Image? ribbonImage;
        public Notification? notification;
        public Slider? slider;
        public UIManager? uiManager;
        public WindowTemplate? missionsWindow;
        public List<GameObject> objectsForAnyClaimable = [];
        public List<GameObject> objectsForSectionClaimable = [];

        private AccessButtonPresenter? _presenter;

        public AccessButtonPresenter? Presenter => _presenter;

        /// <summary>Where the service is looked for; the shared locator unless a test gives another.</summary>
        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        protected override void Start() => StartCoroutine(WaitForService());

        private IEnumerator WaitForService()
        {
            IMissionsService? service;
            // Both conditions are tested again after each yield: a service that is registered but
            // not yet initialized keeps the loop waiting, so the presenter is not built on lists
            // that are still loading.
            while ((service = Services.GetService<IMissionsService>()) is null || !service.IsInitialized)
                yield return null;
            _presenter = new AccessButtonPresenter(service);
            // The field must be assigned before this call, because SetView calls straight back
            // into UpdateView, which returns early while _presenter is null.
            _presenter.SetView(this);
        }

        public void UpdateView()
        {
            if (_presenter is null)
                return;
            missionMarker?.SetDesign(_presenter.GetDesign());
            missionMarker?.SetState(MarkerState.Normal);
            // Keyed, the name follows a change of language by itself.
            if (sectionText is not null && _presenter.GetNameKey() is { Length: > 0 } key)
                (sectionText.GetComponent<LocalizedText>() ?? sectionText.GameObject.AddComponent<LocalizedText>()).ChangeKey(key);
            if (ribbonImage is not null)
                ribbonImage.Color = _presenter.GetRibbonColor();
            // Read once for both the objects and the badge, so they agree within one update.
            var n = _presenter.GetNotificationsAmount();
            foreach (var go in objectsForAnyClaimable)
                go.SetActive(n > 0);
            // Depends on the shown section alone, while n counts everything waiting, so these
            // objects can be off while the ones above are on.
            foreach (var go in objectsForSectionClaimable)
                go.SetActive(_presenter.GetSectionStatus() == MissionState.Claimable);
            if (progressText is not null)
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", _presenter.GetProgressPercentage());
            if (slider is not null)
            {
                slider.MaxValue = _presenter.GetMaxProgressValue();
                slider.Value = _presenter.GetCurrentProgressValue();
                slider.MinValue = _presenter.GetMinProgressValue();
            }
            notification?.SetNotificationsAt(n);
        }

        public void OpenMissionsPanel()
        {
            // Sent before the presenter is checked, so the tutorial hears of the tap even while
            // the service is still being waited for.
            TutorialNotice.Send(TutorialTriggerAction.TapedMissionMark);
            if (_presenter is not null)
                _ = _presenter.OpenMissions(uiManager, missionsWindow);
        }

        /// <summary>
        /// The presenter is still null if the button goes before the service was ready; nothing was
        /// subscribed then.
        /// </summary>
        protected override void OnDestroy() => _presenter?.Cleanup();
    }
}

namespace Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications
{
    public interface ISectionNotificationView
    {
        void UpdateView();
    }

    /// <summary>Counts what waits in one section: its claimable missions, and the section itself when claimable.</summary>
    public sealed class SectionNotificationPresenter(ISectionNotificationView view)
    {
        private readonly ISectionNotificationView _view = view;
        private UserSection? _userSection;
        private IMissionsService? _missionsService;
        /// <summary>
        /// Keeps repeated SetUserSection calls from attaching the handlers twice, which would
        /// update the view twice for each event.
        /// </summary>
        private bool _alreadySubscribed;

        public void SetUserSection(UserSection userSection)
        {
            _userSection = userSection;
            _missionsService = ServiceLocator.Instance.GetService<IMissionsService>();
            Subscribe();
            _view.UpdateView();
        }

        /// <summary>
        /// Gives -1 when there is nothing to count for: no section set, a locked one, or no
        /// service. SectionNotification draws that as 0, but its Amount passes the -1 through.
        /// </summary>
        public int GetAmount()
        {
            if (_userSection is null || _userSection.Status == MissionState.Locked || _missionsService is null)
                return -1;
            // Swaps the stored object for the service's current one, so a section that has become
            // claimable since is counted; the old one stays if the service has none for this ID.
            _userSection = _missionsService.GetUserSection(_userSection.SectionID) ?? _userSection;
            // The claimable missions arrive without a section filter, so they are matched against
            // this section's mission IDs. Two matches in a claimable section give 3.
            var ids = _missionsService.GetMissions(_userSection.SectionID).Select(m => m.ID).ToHashSet();
            var amount = _missionsService.GetClaimableUserMissions().Count(m => ids.Contains(m.MissionID));
            return _userSection.Status == MissionState.Claimable ? amount + 1 : amount;
        }

        public void Subscribe()
        {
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
            // Clearing the flag turns a second Unsubscribe into a no-op and lets a later Subscribe
            // attach again.
            _alreadySubscribed = false;
            _missionsService.UserMissionsUpdated -= OnMissions;
            _missionsService.UserSectionsUpdated -= OnSections;
        }

        public void Cleanup() => Unsubscribe();

        private void OnMissions(IMissionsService sender, IEnumerable<UserMission> missions) => _view.UpdateView();

        private void OnSections(IMissionsService sender, IEnumerable<UserSection> sections) => _view.UpdateView();
    }

    /// <summary>The badge on a section marker.</summary>
    public sealed class SectionNotification : Behaviour, ISectionNotificationView
    {
        public Notification? _notification;

        private SectionNotificationPresenter? _presenter;

        private Notification? Badge => _notification ??= GetComponent<Notification>();

        private SectionNotificationPresenter Presenter => _presenter ??= new SectionNotificationPresenter(this);

        public int Amount => Presenter.GetAmount();

        public void SetUserSection(UserSection userSection)
        {
            Presenter.SetUserSection(userSection);
            Badge?.Show();
            Badge?.Hide();
            // The presenter has already updated the view once; this sets the count again after
            // Show and Hide have acted on the badge.
            UpdateView();
        }

        /// <summary>
        /// Raises the presenter's -1 to 0, so a locked or unset section reads as no notifications.
        /// </summary>
        public void UpdateView() => Badge?.SetNotificationsAt(Math.Max(0, Presenter.GetAmount()));

        /// <summary>
        /// Uses the field, not the property, so cleaning up a badge that was never used doesn't
        /// create a presenter.
        /// </summary>
        public void Cleanup() => _presenter?.Cleanup();

        protected override void OnDestroy() => Cleanup();
    }
}

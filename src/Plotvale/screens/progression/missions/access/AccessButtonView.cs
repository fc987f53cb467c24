/*
 * Shows the missions button and opens the missions window from it. Start runs a coroutine that
 * waits for the missions service, then creates the presenter and registers this view with it,
 * which triggers the first draw. From then on the presenter calls UpdateView when the service
 * reports a change, and UpdateView reads the values back from the presenter. OnDestroy ends the
 * presenter's subscriptions.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.AccessButton;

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
        // Asks once per frame until the service is both registered and initialized, so the
        // presenter does not read sections from one still loading.
        while ((service = Services.GetService<IMissionsService>()) is null || !service.IsInitialized)
            yield return null;
        _presenter = new AccessButtonPresenter(service);
        // The field is set before this call because SetView calls UpdateView at once, which
        // returns without drawing while the field is null.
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
        var n = _presenter.GetNotificationsAmount();
        foreach (var go in objectsForAnyClaimable)
            go.SetActive(n > 0);
        // These follow the shown section's own reward, while the list above also reacts to
        // missions and to other sections.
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
        // Sent before the presenter is checked, so the tutorial hears of the tap even while the
        // service is still awaited.
        TutorialNotice.Send(TutorialTriggerAction.TapedMissionMark);
        if (_presenter is not null)
            _ = _presenter.OpenMissions(uiManager, missionsWindow);
    }

    /// <summary>
    /// The presenter is null when the button is destroyed during the wait; nothing was subscribed
    /// by then.
    /// </summary>
    protected override void OnDestroy() => _presenter?.Cleanup();
}

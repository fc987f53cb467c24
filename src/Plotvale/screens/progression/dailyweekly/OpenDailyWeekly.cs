/*
 * Runs the main screen's entry to the weekly missions. Start waits until the service is available,
 * then binds the button, subscribes to the service's claim events and checks the current progress.
 * Those events and the check decide between the two picture sets, and assigning CurrentSprites
 * redraws the button. A tap goes to OpenWindow, which builds the presenter behind a spinner and
 * gives it to the UI manager.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Windows.DailyWeekly;

/// <summary>
/// The main screen's daily and weekly button: its pictures turn while a daily mission waits, it hides when
/// there is no programme, and below its level a tap only names the level.
/// </summary>
public sealed class OpenDailyWeekly : Behaviour
{
    public UIManager? _manager;
    public WindowTemplate? _window;
    public Button? _button;
    /// <summary>
    /// The first picture is the normal look and the second the pressed one; the regular set follows
    /// the same order.
    /// </summary>
    public Sprite?[] claimableSprites = [];
    public Sprite?[] regularSprites = [];
    public LockedFeatureDisplay? lockedFeature;

    private Sprite?[] _currentSprites = [];
    private IDailyWeeklyService? _weeklyService;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Sprite?[] CurrentSprites
    {
        get => _currentSprites;
        // Redraws on every assignment, so changing the backing field directly would leave the old
        // pictures showing.
        set
        {
            _currentSprites = value;
            UpdateButtonVisuals();
        }
    }

    /// <summary>
    /// Compares the array itself, not its contents. The length check matters because empty arrays
    /// can be one shared instance, which would make an unset button look claimable.
    /// </summary>
    public bool IsClaimable => ReferenceEquals(_currentSprites, claimableSprites) && claimableSprites.Length > 0;

    /// <summary>
    /// With no lock display or no feature data the feature counts as unlocked.
    /// </summary>
    private bool FeatureLocked => lockedFeature?.featureData is { } feature && !FeatureDataUtility.IsUnlocked(feature);

    protected override void Start() => StartCoroutine(WaitForService());

    private IEnumerator WaitForService()
    {
        // The service may be registered later than this button starts, so the lookup is repeated
        // each time the coroutine resumes. The condition also fills the field, which is therefore
        // set once the loop ends.
        while ((_weeklyService = Services.GetService<IDailyWeeklyService>()) is null)
            yield return null;
        _button?.OnClick.AddListener(OpenWindow);
        _weeklyService.OnClaimableMission += OnClaimableMission;
        _weeklyService.OnClaimedMission += OnClaimedMission;
        // Nobody awaits this task, so the method logs its own request failures.
        _ = CheckWeeklyMissionInformation();
    }

    public void UpdateDailyWeekly() => StartCoroutine(WaitForService());

    /// <summary>
    /// Sets the pictures from the current state, since a mission may have become claimable before
    /// the events were bound. While the feature is locked no request is sent.
    /// </summary>
    public async Task CheckWeeklyMissionInformation()
    {
        if (FeatureLocked || _weeklyService is null)
            return;
        try
        {
            var information = await _weeklyService.GetWeeklyMissionsInformation();
            // The button may have been destroyed during the await, and touching its object
            // afterwards would fail.
            if (!this.IsAlive())
                return;
            if (!information.IsOK || information.Data is null)
            {
                // No information means no programme to open, so the button goes away. Failed
                // progress, below, leaves it visible with its present pictures.
                GameObject.SetActive(false);
                return;
            }
            var progress = await _weeklyService.GetWeeklyMissionsProgress();
            if (!this.IsAlive() || !progress.IsOK || progress.Data is null)
                return;
            var index = progress.Data.GetMissionIndexClaimable();
            // A negative index means that nothing is claimable.
            if (index >= 0 && progress.Data.Missions?[index] is { } entry)
                ActivateNotification(entry);
        }
        catch (Exception e)
        {
            Log.Error("[OpenDailyWeekly] FAILED to [CheckWeeklyMissionInformation] with error: " + e.Message + "\n" + e.StackTrace);
        }
    }

    private void OnClaimableMission(object sender, DailyMissionProgress entry)
    {
        if (!FeatureLocked)
            ActivateNotification(entry);
    }

    /// <summary>
    /// After one claim another mission may still be waiting, so all of them are checked. Missing
    /// progress or missions compare as not true and give the regular pictures.
    /// </summary>
    private void OnClaimedMission(object sender, DailyProgressArgs args) =>
        SetClaimable(args.Progress?.Missions?.Any(m => m?.State == DailyMissionProgress.MissionState.CLAIMABLE) == true);

    public void SetClaimable(bool value) => CurrentSprites = value ? claimableSprites : regularSprites;

    public void ActivateNotification(DailyMissionProgress entry)
    {
        // The regular set is the starting point, so an entry that is not claimable also clears an
        // earlier notification.
        CurrentSprites = regularSprites;
        if (entry.State == DailyMissionProgress.MissionState.CLAIMABLE)
            CurrentSprites = claimableSprites;
    }

    public void UpdateButtonVisuals()
    {
        if (_button?.TargetGraphic is not Image image)
            return;
        // An empty set leaves the present picture alone, and a set of one changes the normal look
        // but not the pressed one.
        if (_currentSprites.Length > 0)
            image.Sprite = _currentSprites[0];
        if (_currentSprites.Length > 1)
            _button.SpriteState = _button.SpriteState with { PressedSprite = _currentSprites[1] };
    }

    /// <summary>
    /// The lock is checked before the spinner and the requests, so a locked feature costs no
    /// network call. The service may be null here; the builder then returns null and no window
    /// opens.
    /// </summary>
    public async void OpenWindow()
    {
        var service = Services.GetService<IDailyWeeklyService>();
        var builder = new DailyWeeklyWindowPresenter.Builder(service);
        if (lockedFeature?.featureData is { } feature && !FeatureDataUtility.IsUnlocked(feature))
        {
            _manager?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(feature)));
            return;
        }
        _manager?.ShowSpinner();
        DailyWeeklyWindowPresenter? presenter;
        try
        {
            presenter = await builder.BuildAsync();
        }
        catch (Exception e)
        {
            presenter = null;
            Log.Error("[OpenDailyWeekly] FAILED to [OpenWindow] with error: " + e.Message + "\n" + e.StackTrace);
        }
        finally
        {
            // Runs after success and failure alike, so the spinner cannot stay up over the screen.
            _manager?.HideSpinner();
        }
        // A null presenter stands for a missing service, a refused answer or a logged exception.
        if (presenter is null || _manager is null)
            return;
        if (_window is not null)
            _manager.OpenWindow<IDailyWeeklyWindowPresenter>(_window, presenter);
        else
            _manager.OpenWindow<IDailyWeeklyWindowPresenter>(presenter);
    }

    protected override void OnDestroy()
    {
        // The field is filled just before the subscriptions, so null means there is nothing to
        // undo.
        if (_weeklyService is null)
            return;
        _weeklyService.OnClaimableMission -= OnClaimableMission;
        _weeklyService.OnClaimedMission -= OnClaimedMission;
    }
}

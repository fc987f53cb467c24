/*
 * Drives one worker slot on screen as a small state machine. One SetInformation overload draws a
 * look without a job; the other fills the pictures of a running job and starts its countdown.
 * SlotClicked opens the acceleration or the purchase confirmation in the window that the last
 * SetInformation stored. When an acceleration succeeds, OnAccelerated shortens the countdown and,
 * if the job is finished, raises the notice, adds the experience and returns the slot to its free
 * look. The _item field carries the upgraded item from the opening of the window to that answer.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.MapDataEntityTools;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

/// <summary>
/// One slot of the older workers popup: a job with its countdown, a free worker, one locked by level or one for
/// sale. A busy slot speeds its job up itself, with hard currency or a rewarded video.
/// </summary>
public sealed class WorkerSlot : Behaviour
{
    /// <summary>
    /// A slot that was never given any information reads as Premium, the zero value. Active is set
    /// only by the overload that takes a job.
    /// </summary>
    public enum State
    {
        Premium = 0,
        Locked = 1,
        Inactive = 2,
        Active = 3,
    }

    /// <summary>What a finished acceleration takes off the countdown at once.</summary>
    public const int AcceleratedSeconds = 10800;

    public GameObject? inactiveGoContainer;
    public Image? inactiveBackgroundImage;
    public Text? inactiveTitleText;
    public GameObject? activeGoContainer;
    public Image? buildingImage, iconImage, topBackgroundActiveImage, bottomBackgroundActiveImage;
    public Text? buildingNameText, remainingTimeText;
    public SlotStateInformation unlockedState, lockedState, premiumState;
    public WindowAsset? accelerationWindow, purchaseConfirmationWindow;

    // Scene-bound notices (sounds, hints); the slot only raises them.
    public event Action? onUpgradeAccelerated;
    /// <summary>
    /// Raised before the experience is added and before the slot turns free, so a listener can
    /// still read the finished job from Job.
    /// </summary>
    public event Action? onUpgradeFinished;

    private WorkerDTO? _workerDTO;
    private WindowBase? _window;
    private CountDown? _countDown;
    private OlderAcceleration? _acceleration;
    /// <summary>
    /// The item behind the job last opened for acceleration, null for a construction; OnAccelerated
    /// takes the experience from it.
    /// </summary>
    private MapItem? _item;

    public State state { get; private set; }

    public WorkerDTO? Job => _workerDTO;

    public CountDown? Countdown => _countDown;

    /// <summary>
    /// Created on first use and then kept, so the slot's acceleration windows share one object that
    /// reports to OnAccelerated.
    /// </summary>
    private OlderAcceleration Acceleration => _acceleration ??= new OlderAcceleration(this, OnAccelerated);

    /// <summary>
    /// Shows the slot without a job. Active has no look of its own here: it takes the unlocked look
    /// and is stored as Inactive, so a later tap does nothing.
    /// </summary>
    public void SetInformation(State shown, WindowBase window)
    {
        _window = window;
        var look = shown switch
        {
            State.Locked => lockedState,
            State.Premium => premiumState,
            _ => unlockedState,
        };
        look.Show(activeGoContainer, inactiveGoContainer, inactiveBackgroundImage, inactiveTitleText);
        // A slot without its job is a free one.
        state = shown == State.Active ? State.Inactive : shown;
        _workerDTO = null;
    }

    /// <summary>
    /// Shows a running job, or a free slot when the job is null.
    /// </summary>
    public void SetInformation(WorkerDTO? workerDTO, WindowBase window)
    {
        if (workerDTO is null)
        {
            SetInformation(State.Inactive, window);
            return;
        }
        _window = window;
        _workerDTO = workerDTO;
        state = State.Active;
        inactiveGoContainer?.SetActive(false);
        activeGoContainer?.SetActive(true);
        Show(buildingImage, workerDTO.buildingSprite);
        Show(iconImage, workerDTO.iconSprite);
        if (buildingNameText is not null) buildingNameText.Value = workerDTO.nameText;
        if (topBackgroundActiveImage is not null) topBackgroundActiveImage.Color = workerDTO.backgroundColor;
        if (bottomBackgroundActiveImage is not null) bottomBackgroundActiveImage.Color = workerDTO.backgroundColor;
        _countDown = new CountDown();
        // Attached before Seconds is set, so a change raised by that first assignment also reaches
        // the label.
        _countDown.OnSecondsChange += ShowTime;
        // The cast drops the fraction: with 59.9 seconds left the countdown starts at 59.
        _countDown.Seconds = (int)workerDTO.remainingTime.TotalSeconds;
        _countDown.StartCountDown(this);
    }

    // Without its art a picture stays hidden rather than showing a blank square.
    private static void Show(Image? image, Engine.Rendering.Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    private void ShowTime(int seconds)
    {
        // An acceleration can take off more than is left: 3600 - 10800 gives -7200, which is shown
        // as zero.
        if (remainingTimeText is not null)
            remainingTimeText.Value = ((float)Math.Max(0, seconds)).ToFormattedTime();
    }

    /// <summary>A busy slot offers the speed-up of its job, read afresh; the slot for sale offers the purchase.</summary>
    public void SlotClicked()
    {
        if (state == State.Active && _workerDTO is { } job)
            OpenAcceleration(job.upgradeDTO);
        else if (state == State.Premium && purchaseConfirmationWindow is not null)
            _window?.OpenWindowAsset(purchaseConfirmationWindow, new UserAction(() => SetInformation(State.Inactive, _window!), null));
    }

    private void OpenAcceleration(UpgradeDTO job)
    {
        var api = API.Instance;
        if (api is null || accelerationWindow is null)
            return;
        if (job.propertyUpgrade is { } propertyUpgrade)
        {
            // The property is requested with forceGet first, and only then read from the cache, so
            // the window is built on the fresh answer.
            api.Property.GetProperty(propertyUpgrade.property ?? "", (ok, _) =>
            {
                // The answer can arrive after the popup is gone; a dead slot must not open a
                // window.
                if (!ok || !this.IsAlive())
                    return;
                api.Property.Cache.GetPropertyDataInCache(propertyUpgrade.property ?? "", out var held);
                _item = api.PropertyItem.GetPropertyItemById(propertyUpgrade.propertyItem ?? "");
                Open(Acceleration.Information(propertyUpgrade, held, Localized(_item?.name)));
            }, forceGet: true);
            return;
        }
        var upgrade = job.branchUpgrade;
        // The branch's own id comes first, then the id held by the upgrade. A construction has no
        // branchUpgrade, so _item becomes null and the window carries the branch's name instead of
        // an item's.
        api.Branch.GetBranch(job.branch?.Id ?? upgrade?.branch ?? "", (ok, branch) =>
        {
            if (!ok || branch is null || !this.IsAlive())
                return;
            _item = upgrade is null ? null : api.BranchItem.GetBranchItemById(upgrade.branchItemId ?? "");
            Open(Acceleration.Information(upgrade, branch, upgrade is null ? branch.Name : Localized(_item?.name)));
        }, forceGet: true);
    }

    private void Open(AccelerationInformation information) => _window?.OpenWindowAsset(accelerationWindow!, information);

    private void OnAccelerated(bool success, bool finished)
    {
        if (!success || !this.IsAlive())
            return;
        // With 14400 seconds left this leaves 3600. Whether the job is over is decided by the
        // finished argument, not by this countdown.
        if (_countDown is not null)
            _countDown.Seconds -= AcceleratedSeconds;
        if (!finished)
        {
            onUpgradeAccelerated?.Invoke();
            return;
        }
        onUpgradeFinished?.Invoke();
        // A construction brings no experience; an upgrade brings its item's.
        if (_item is not null)
            GameData.Instance?.AddExperience(_item.experience);
        // Cleared once its experience is granted, so that a later answer cannot add it again.
        _item = null;
        if (_window is not null)
            SetInformation(State.Inactive, _window);
    }

    private static string Localized(string? key) =>
        string.IsNullOrEmpty(key) ? "" : Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(key);
}

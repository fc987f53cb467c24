/*
 * Runs one branch item's row in the upgrades tab, from locked through startable and running to
 * finished. The tab presenter calls Initialize, Paint derives the texts and the button look from
 * the held item, upgrade and lock, and OnClick either starts the item or speeds it up. Starting
 * goes through ConfirmAsync and, after the player's answer, AnsweredAsync; speeding up goes
 * through AccelerateAsync and AfterAcceleration. Each BranchUpdated from the presenter replaces
 * the held item and upgrade and paints again. The static Refresh event is shared by all slots and
 * signals that the branch has changed.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>One branch item: start it, speed it up, or free a worker first.</summary>
public sealed class BranchUpgradeSlot : Behaviour
{
    /// <summary>
    /// Paint chooses the look; only Unlocked and Accelerate leave the button clickable.
    /// </summary>
    public enum Look
    {
        Locked,
        Unlocked,
        Accelerate,
        Finished,
    }

    public Text? nameText, costText, extraManagementCapacityText, timeText, buttonText;
    public Image? backgroundImage;
    public Color lockedColor = Palette.PanelBorder;
    public Button? button;
    public UiEvent onUpgradeStarted = new(), onUpgradeAccelerated = new(), onUpgradeFinished = new();
    private BranchUpgradesTabPresenter? _windowController;
    private BranchItem? _branchItem;
    private BranchUpgrade? _branchUpgrade;
    private bool isLocked;

    /// <summary>Shared by every branch slot: an upgrade started, sped up or finished.</summary>
    public static event Action? Refresh;

    public BranchItem? Item => _branchItem;
    public BranchUpgrade? Upgrade => _branchUpgrade;
    public bool IsLocked => isLocked;
    public Look ButtonLook { get; private set; }

    /// <summary>The running tap, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void Initialize(BranchItem item, BranchUpgrade? upgrade, bool locked, BranchUpgradesTabPresenter presenter)
    {
        _branchItem = item;
        _branchUpgrade = upgrade;
        isLocked = locked;
        _windowController = presenter;
        // Removing the handler before adding it keeps a single subscription when the slot is
        // initialized twice with the same presenter.
        presenter.BranchUpdated -= WindowControllerPropertyUpdated;
        presenter.BranchUpdated += WindowControllerPropertyUpdated;
        Paint();
    }

    /// <summary>
    /// Can be called repeatedly: it redraws from the held fields and hooks up the countdown of a
    /// running upgrade.
    /// </summary>
    private void Paint()
    {
        if (backgroundImage is not null)
            backgroundImage.Color = isLocked ? lockedColor : ConstantColorsUI.GetCategoryColor("category_branch");
        if (_branchItem is { } item)
        {
            if (nameText is not null) nameText.Value = LocalizationManager.Instance.GetLocalizedValue(item.name);
            if (costText is not null) costText.Value = item.cost.ToString("C0", CultureInfo.CurrentCulture);
            if (extraManagementCapacityText is not null) extraManagementCapacityText.Value = string.Format(CultureInfo.CurrentCulture, " +{0}", item.additionalAdminCap);
            // While an upgrade runs, this text belongs to the countdown, so the item's build time
            // must not overwrite it.
            if (timeText is not null && _branchUpgrade is not { InProgress: true })
                timeText.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}", item.time, LocalizationManager.Instance.GetLocalizedValue("short_seconds"));
        }
        if (_branchUpgrade is { InProgress: true } running)
        {
            // Paint runs many times for one upgrade; without the removal each pass would add
            // another handler and every tick would be handled several times.
            running.Countdown.OnRefresh -= OnCountdown;
            running.Countdown.OnRefresh += OnCountdown;
            running.Countdown.OnCountdownFinished -= OnCountdownFinished;
            running.Countdown.OnCountdownFinished += OnCountdownFinished;
            // Shows the remaining time at once instead of waiting for the next tick. An end date
            // already past goes straight to OnCountdownFinished, which paints again inside this
            // call.
            OnCountdown(BackendDates.SecondsUntil(running.appliedDate, Clock.UtcNow));
        }
        // The order matters: a lock hides any upgrade, and no upgrade means the item can be
        // started. An upgrade neither finished nor in progress keeps the previous look.
        ButtonLook = isLocked ? Look.Locked : _branchUpgrade is null ? Look.Unlocked : _branchUpgrade.Finished ? Look.Finished
            : _branchUpgrade.InProgress ? Look.Accelerate : ButtonLook;
        if (button is not null)
            button.Interactable = ButtonLook is Look.Unlocked or Look.Accelerate;
        if (buttonText is not null)
            buttonText.Value = LocalizationManager.Instance.GetLocalizedValue(ButtonLook switch
            {
                Look.Locked => "upgrade_slot_locked",
                Look.Finished => "upgrade_slot_finished",
                Look.Accelerate => "upgrade_slot_accelerate",
                _ => "upgrade_slot_start",
            });
    }

    private void OnCountdown(float remaining)
    {
        // Negative values are held at zero; 3725 seconds reads 01:02:05.
        if (timeText is not null)
            timeText.Value = TimeSpan.FromSeconds(Math.Max(0, remaining)).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        // Also ends the countdown when the upgrade has stopped being in progress while time was
        // still left.
        if (remaining <= 0 || _branchUpgrade is not { InProgress: true })
            OnCountdownFinished();
    }

    private void OnCountdownFinished()
    {
        if (_branchUpgrade is not { } upgrade)
            return;
        // The handlers come off before the countdown is removed, so it can no longer call back
        // into this slot.
        upgrade.Countdown.OnRefresh -= OnCountdown;
        upgrade.Countdown.OnCountdownFinished -= OnCountdownFinished;
        upgrade.RemoveCountdown();
        upgrade.Finished = true;
        Paint();
        // Raised last, so listeners find the upgrade already marked as finished.
        Refresh?.Invoke();
    }

    public void OnClick()
    {
        if (isLocked)
            return;
        // A running upgrade is sped up; anything else goes to the start path.
        Operation = _branchUpgrade is { InProgress: true } running ? AccelerateAsync(running) : ConfirmAsync();
    }

    /// <summary>
    /// Reads the item from the backend again, then opens the acceleration popup for it. Missing ids
    /// or a failed read end it without a popup.
    /// </summary>
    private async Task AccelerateAsync(BranchUpgrade upgrade)
    {
        var window = _windowController?.Window;
        var items = _windowController?.Services.GetService<IBranchItemService>();
        if (items is null || upgrade.branchItemId is not { } itemId || upgrade.branch is not { } branchId)
            return;
        window?.ShowSpinner();
        Backend.Api.HttpClients.Response<BranchItem> item;
        try
        {
            item = await items.GetBranchItemAsync(itemId);
        }
        finally
        {
            window?.HideSpinner();
        }
        if (!item.IsOK || item.Data is null)
            return;
        var presenter = new BranchUpgradeAccelerationPresenter(branchId, item.Data, upgrade, _windowController!.Services.GetService<IUpgradeService>());
        // Subscribed before the popup opens, so no acceleration made in it is missed.
        presenter.UpgradeAccelerated += (_, e) => AfterAcceleration(true, e.BranchUpgrade.Finished);
        window?.OpenWindow<IAccelerationPresenter>(presenter);
    }

    /// <summary>
    /// Checks the money first, then the workers, and only then asks the player to confirm. Nothing
    /// is bought here.
    /// </summary>
    private async Task ConfirmAsync()
    {
        var window = _windowController?.Window;
        if (_branchItem is not { } item || window is null || !window.CheckSoftCurrency(item.cost))
            return;
        var upgrades = _windowController!.Services.GetService<IUpgradeService>();
        // With a limit of 1, one running job already blocks a start, since 1 >= 1.
        if (upgrades is not null && upgrades.GetAmountOfUpgradesRunning() >= (GameData.Instance?.ACTIVITY_LIMIT ?? 1))
        {
            // Every worker is busy: offer the cheapest running job instead; the start does not follow by itself.
            window.ShowSpinner();
            IAccelerationPresenter? blocker;
            try
            {
                blocker = await CheapestActivity.PresenterAsync(upgrades, _windowController.Services);
            }
            finally
            {
                window.HideSpinner();
            }
            if (blocker is not null)
                window.OpenWindow(blocker);
            return;
        }
        // Operation completes once this popup is open; the player's answer then replaces it with
        // the task of the actual purchase.
        window.OpenWindow<IUpgradeConfirmationPresenter>(new UpgradeConfirmationPresenter(new UpgradeInfo(item.cost, item.time,
            LocalizationManager.Instance.GetLocalizedValue(item.name), yes => Operation = AnsweredAsync(yes))));
    }

    /// <summary>
    /// Starts the upgrade after a yes; a no, or a branch without an id, changes nothing.
    /// </summary>
    private async Task AnsweredAsync(bool yes)
    {
        var window = _windowController?.Window;
        var upgrades = _windowController?.Services.GetService<IUpgradeService>();
        if (!yes || upgrades is null || _branchItem is null || _windowController?.Branch.Id is not { } branchId)
            return;
        window?.ShowSpinner();
        Backend.Api.HttpClients.Response<BranchUpgrade> built;
        try
        {
            built = await upgrades.BuildBranchUpgradeAsync(branchId, _branchItem._id);
        }
        finally
        {
            window?.HideSpinner();
        }
        if (!built.IsOK || built.Data is null)
            return;
        onUpgradeStarted.Invoke();
        // Holding the new upgrade before painting lets the button switch to speeding up without
        // waiting for a branch reload.
        _branchUpgrade = built.Data;
        Paint();
        Refresh?.Invoke();
    }

    /// <summary>
    /// Chooses what follows a speed-up: a finished upgrade is announced and a start is offered only
    /// if the slot holds no running or finished one, while an unfinished upgrade opens the
    /// acceleration popup again.
    /// </summary>
    private void AfterAcceleration(bool success, bool finished)
    {
        Refresh?.Invoke();
        if (!success)
            return;
        if (finished)
        {
            onUpgradeFinished.Invoke();
            if (_branchUpgrade is null || (!_branchUpgrade.Finished && !_branchUpgrade.InProgress))
                Operation = ConfirmAsync();
            return;
        }
        onUpgradeAccelerated.Invoke();
        if (_branchUpgrade is null)
            Operation = ConfirmAsync();
        else if (_branchUpgrade.InProgress)
            Operation = AccelerateAsync(_branchUpgrade);
    }

    /// <summary>The branch as the tab now holds it: the item read again, the upgrade taken from the branch, the lock redone.</summary>
    public void WindowControllerPropertyUpdated(object? sender, Branch branch)
    {
        if (_branchItem is null || _windowController is null)
            return;
        // An item missing from the catalogue keeps the copy already held.
        if (_windowController.Catalogue.TryGetValue(_branchItem._id, out var fresh))
            _branchItem = fresh;
        if (_branchUpgrade is { } held)
        {
            // The held upgrade is about to be replaced, so its countdown must stop calling this
            // slot first; Paint hooks up the new one if it is running.
            held.Countdown.OnRefresh -= OnCountdown;
            held.Countdown.OnCountdownFinished -= OnCountdownFinished;
            held.RemoveCountdown();
            // Looked up by its own id, so an upgrade the branch no longer lists becomes null and
            // the slot can be started again.
            _branchUpgrade = branch.Upgrades.FirstOrDefault(u => u._id == held._id);
        }
        else
            _branchUpgrade = branch.Upgrades.FirstOrDefault(u => u.branchItemId == _branchItem._id);
        // The opposite of the presenter's IsAvailable: an item of level 3 is locked in a branch of
        // level 2. Without a local user the player counts as level 0.
        var locked = branch.Level < _branchItem.level || (GameData.LocalUser?.level ?? 0) < _branchItem.unlockLevel;
        if (locked != isLocked)
        {
            isLocked = locked;
            _windowController.MoveCellToAvailable(this);
        }
        Paint();
    }

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    /// <summary>
    /// Detaches the slot from the countdown and the presenter, which would otherwise keep calling
    /// it while it is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        if (_branchUpgrade is { HasCountdown: true } held)
        {
            held.Countdown.OnRefresh -= OnCountdown;
            held.Countdown.OnCountdownFinished -= OnCountdownFinished;
        }
        if (_windowController is not null)
            _windowController.BranchUpdated -= WindowControllerPropertyUpdated;
    }
}

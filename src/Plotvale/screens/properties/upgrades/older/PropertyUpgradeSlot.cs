/*
 * Drives one row of the older upgrades list, from locked through buyable and running to finished.
 * Initialize stores the item, its upgrade and the popup, then paints the row; a click leads to the
 * confirmation or to the acceleration popup. Their answers return through OnConfirmAnswer and
 * OnAccelerated, which raise Refresh, and the popup's OnPropertyUpdated event repaints the row.
 * The countdown subscription belongs to the upgrade in _propertyUpgrade, so StopFollowing has to
 * run before that field is replaced.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>
/// One item of the older upgrades popup: starts its upgrade, follows its countdown, and offers the
/// acceleration of it, or of the first running job when every worker is busy.
/// </summary>
public sealed class PropertyUpgradeSlot : Behaviour
{
    public const string LastAdWatchedPrefs = OlderAcceleration.LastAdWatchedPrefs;

    /// <summary>Any slot asks its popup to read the property again.</summary>
    public static event Action? Refresh;

    public Text? nameText;
    public Text? costText;
    public Text? hourlyIncomeText;
    public Text? timeText;
    public Image? backgroundImage;
    public Color lockedColor = new(0.55f, 0.57f, 0.62f, 1f);
    public Button? button;
    public Image? buttonImage;
    public Sprite? unlockedButtonSprite;
    public Sprite? lockedButtonSprite;
    public Sprite? accelerateButtonSprite;
    public Sprite? finishedButtonSprite;
    public WindowAsset? confirmationWindow;
    public WindowAsset? accelerationWindow;
    public PropertyUpgradesPopupController? windowController;
    public PropertyItem? item;
    /// <summary>
    /// The item whose job is being accelerated, which may differ from this slot's item when all
    /// workers are busy. OnAccelerated grants its experience and clears it.
    /// </summary>
    public MapItem? mapItem;

    // Scene-bound notices (sounds, hints); the slot only raises them.
    public event Action? onUpgradeStartedBuilding;
    public event Action? onUpgradeAccelerated;
    public event Action? onUpgradeFinished;

    /// <summary>
    /// Null while this slot's item has no upgrade, neither running nor finished.
    /// </summary>
    private PropertyUpgrade? _propertyUpgrade;
    private OlderAcceleration? _acceleration;
    /// <summary>
    /// Starts as true, so a slot that is already unlocked reports a lock change on its first
    /// property update.
    /// </summary>
    private bool oldIsLocked = true;
    /// <summary>
    /// True while OnCountdownRefresh is attached to the current upgrade's countdown; it keeps the
    /// handler from being attached twice.
    /// </summary>
    private bool _following;

    public PropertyUpgrade? Upgrade => _propertyUpgrade;

    /// <summary>
    /// Created on first use, with this slot as the host of its video coroutine and OnAccelerated as
    /// its listener.
    /// </summary>
    private OlderAcceleration Acceleration => _acceleration ??= new OlderAcceleration(this, OnAccelerated);

    private Property? Property => windowController?.property;

    /// <summary>
    /// Locked while the property's level is below the item's: level 2 against 3 is locked, 3
    /// against 3 is open. A missing property or item counts as level 0.
    /// </summary>
    public bool isLocked => (Property?.Level ?? 0) < (item?.level ?? 0);

    public void Initialize(PropertyItem item, PropertyUpgrade? upgrade, PropertyUpgradesPopupController windowController)
    {
        this.item = item;
        _propertyUpgrade = upgrade;
        this.windowController = windowController;
        // Each call adds a handler and OnDisable removes one, so call this once per enabled
        // period.
        windowController.OnPropertyUpdated += OnPropertyUpdated;
        SetupSlot();
    }

    private void SetupSlot()
    {
        SetBackground();
        SetTexts();
        SetButton();
    }

    private void SetBackground()
    {
        if (backgroundImage is null)
            return;
        var category = API.Instance?.Category.GetCategoryById(item?.category ?? "");
        // The locked colour wins over the category's colour.
        backgroundImage.Color = isLocked ? lockedColor : ConstantColorsUI.GetCategoryColor(category?.Name);
    }

    private void SetTexts()
    {
        if (item is null)
            return;
        Set(nameText, Localized(item.name));
        Set(costText, item.cost.ToString("C0", CultureInfo.CurrentCulture));
        Set(hourlyIncomeText, item.hourlyIncome.ToString("C0", CultureInfo.CurrentCulture));
        // A running upgrade shows its countdown; otherwise the label shows the item's full
        // duration, such as 90 followed by the localized seconds suffix.
        if (_propertyUpgrade is { InProgress: true } running)
            Follow(running);
        else
            Set(timeText, string.Format(CultureInfo.CurrentCulture, "{0}{1}", item.time, Localized("short_seconds")));
    }

    private void Follow(PropertyUpgrade upgrade)
    {
        if (_following)
            return;
        // The flag and the handler are set before the direct refresh below. That refresh shows the
        // time without waiting for a tick, and if no time is left it ends in StopFollowing, which
        // needs both in place.
        _following = true;
        upgrade.Countdown.OnRefresh += OnCountdownRefresh;
        OnCountdownRefresh(upgrade.Countdown.TotalTime);
    }

    private void StopFollowing()
    {
        // Works on the upgrade held now; once the field points elsewhere, the old countdown could
        // no longer be released from here.
        if (!_following || _propertyUpgrade is null)
            return;
        _following = false;
        _propertyUpgrade.Countdown.OnRefresh -= OnCountdownRefresh;
        _propertyUpgrade.RemoveCountdown();
    }

    private void OnCountdownRefresh(float remaining)
    {
        // With 12.5 seconds left only the label changes. At 0, or once the upgrade is no longer in
        // progress, the slot lets go of the countdown, marks the upgrade finished and asks for a
        // refresh.
        if (remaining > 0f && _propertyUpgrade is { InProgress: true })
        {
            Set(timeText, remaining.ToFormattedTime());
            return;
        }
        var upgrade = _propertyUpgrade;
        StopFollowing();
        if (upgrade is not null)
            upgrade.Finished = true;
        Refresh?.Invoke();
    }

    private void SetButton()
    {
        if (button is null)
            return;
        // The order matters: a lock hides any upgrade state, and Finished is tested before
        // InProgress. An upgrade that is neither leaves the button as it was.
        if (isLocked)
            Button(lockedButtonSprite, false);
        else if (_propertyUpgrade is null)
            Button(unlockedButtonSprite, true);
        else if (_propertyUpgrade.Finished)
            Button(finishedButtonSprite, false);
        else if (_propertyUpgrade.InProgress)
            Button(accelerateButtonSprite, true);
    }

    private void Button(Sprite? sprite, bool interactable)
    {
        // A missing sprite keeps the current picture, while the interactable state is still
        // applied. The caller has already checked that button isn't null.
        if (buttonImage is not null && sprite is not null)
            buttonImage.Sprite = sprite;
        button!.Interactable = interactable;
    }

    public void OnClick()
    {
        if (isLocked)
            return;
        if (_propertyUpgrade is { InProgress: true } running)
            OpenAccelerationWindow(running);
        else
            OpenConfirmWindow();
    }

    private void OpenAccelerationWindow(PropertyUpgrade upgrade)
    {
        // Remembered so that OnAccelerated can grant this item's experience if the job finishes.
        mapItem = item;
        Open(accelerationWindow, Information(upgrade, Property, item));
    }

    public void OpenConfirmWindow()
    {
        // Funds are checked before workers, so a player short of soft currency sees neither
        // window.
        if (item is null || windowController is null || !windowController.CheckSoftCurrency(item.cost))
            return;
        // With every worker busy, the player is offered a speed-up of a running job instead of the
        // purchase.
        if (WorkerFree())
            Open(confirmationWindow, new UpgradeInfo(item.cost, (float)item.time, Localized(item.name), OnConfirmAnswer));
        else
            Open(accelerationWindow, FirstRunningActivity());
    }

    private void Open(WindowAsset? asset, object data)
    {
        if (asset is not null)
            windowController?.OpenWindowAsset(asset, data);
    }

    private static bool WorkerFree()
    {
        var api = API.Instance;
        // Upgrades and branch constructions share one limit. With a limit of 2, one upgrade leaves
        // a worker free (1 < 2), but one upgrade and one construction don't (2 < 2 is false).
        // Without game data the limit is 1.
        var running = (api?.Upgrade.GetAmountOfUpgrades() ?? 0) + (api?.Branch.GetBranchesInConstruction().Length ?? 0);
        return running < (GameData.Instance?.ACTIVITY_LIMIT ?? 1);
    }

    /// <summary>The first running job, not the cheapest: a construction first, then property, then branch upgrades.</summary>
    private AccelerationInformation FirstRunningActivity()
    {
        var api = API.Instance;
        if (api?.Branch.GetBranchesInConstruction().FirstOrDefault() is { } building)
            return Information(null, building, null);
        if (api?.Upgrade.GetPropertyUpgrades().FirstOrDefault() is { } propertyUpgrade)
        {
            // The job may belong to another property, so its own item is looked up for the name
            // and the later experience.
            mapItem = api.PropertyItem.GetPropertyItemById(propertyUpgrade.propertyItem ?? "");
            api.Property.Cache.GetPropertyDataInCache(propertyUpgrade.property ?? "", out var property);
            return Information(propertyUpgrade, property, mapItem);
        }
        if (api?.Upgrade.GetBranchUpgrades().FirstOrDefault() is { } branchUpgrade)
        {
            mapItem = api.BranchItem.GetBranchItemById(branchUpgrade.branchItemId ?? "");
            return Information(branchUpgrade, api.Branch.Cache.ForceGetBranch(branchUpgrade.branch ?? ""), mapItem);
        }
        // Reached when no worker is free yet no job is found, for example with a limit of 0. The
        // record's callbacks are then null, which the popup tolerates.
        return default;
    }

    /// <summary>
    /// A construction has no item and is named after its entity; an upgrade takes its item's
    /// localized name.
    /// </summary>
    private AccelerationInformation Information(Upgrade? upgrade, MapDataEntity? entity, MapItem? activityItem) =>
        Acceleration.Information(upgrade, entity, upgrade is null ? entity?.GetName() : Localized(activityItem?.name ?? ""));

    /// <summary>What is left of the rewarded-video cooldown since the last video ended, or nothing.</summary>
    public static TimeSpan VideoCooldownLeft() => OlderAcceleration.VideoCooldownLeft();

    private void OnConfirmAnswer(bool yes)
    {
        if (!yes || item is null || Property is not { } property)
            return;
        API.Instance?.Upgrade.BuildUpgrade(property.Id!, item._id, item.cost, (ok, upgrade) =>
        {
            if (!ok || upgrade is null)
            {
                // Nothing was started, so the slot keeps its state and only asks for the property
                // to be read again.
                Refresh?.Invoke();
                return;
            }
            onUpgradeStartedBuilding?.Invoke();
            // Follow returns early while _following is set, so the old countdown is released
            // before the new upgrade is stored and followed.
            StopFollowing();
            _propertyUpgrade = upgrade;
            SetButton();
            Follow(upgrade);
            Refresh?.Invoke();
        });
    }

    private void OnAccelerated(bool success, bool finished)
    {
        // Raised on failure as well, so the list is read again whatever the server answered.
        Refresh?.Invoke();
        if (!success)
            return;
        // The job was shortened but still runs. If it is this slot's own, the popup opens again
        // with the new time; if this slot has no upgrade, it was speeding up another job to free a
        // worker, so the purchase is tried again with its funds and worker checks.
        if (!finished)
        {
            onUpgradeAccelerated?.Invoke();
            if (_propertyUpgrade is { InProgress: true } running)
                OpenAccelerationWindow(running);
            else if (_propertyUpgrade is null)
                OpenConfirmWindow();
            return;
        }
        if (mapItem is { } done)
        {
            GameData.Instance?.AddExperience(done.experience);
            // Cleared after the grant, so one finished job gives its experience once.
            mapItem = null;
        }
        onUpgradeFinished?.Invoke();
        // The finished job may have freed a worker, so a slot still without its upgrade returns to
        // the purchase.
        if (_propertyUpgrade is null || (!_propertyUpgrade.Finished && !_propertyUpgrade.InProgress))
            OpenConfirmWindow();
    }

    private void OnPropertyUpdated(Property property)
    {
        // Takes the item's current data by id and keeps the old item if the lookup gives nothing.
        item = API.Instance?.PropertyItem.GetPropertyItemById(item?._id ?? "") ?? item;
        // Only a slot that already holds an upgrade looks it up again; an empty slot gets one
        // through Initialize or OnConfirmAnswer.
        if (_propertyUpgrade is not null)
        {
            StopFollowing();
            _propertyUpgrade = property.Upgrades.GetAll().FirstOrDefault(u => u.propertyItem == item?._id);
        }
        SetupSlot();
        // Raised on a real change only, with the slot's position among its siblings.
        if (isLocked != oldIsLocked)
        {
            oldIsLocked = isLocked;
            // Shared with the newer slots: the section titles follow either.
            UpgradeSlotEvents.RaiseLockChanged(Transform.GetSiblingIndex());
        }
    }

    /// <summary>
    /// Undoes the countdown and popup subscriptions, so neither calls into a disabled slot.
    /// </summary>
    protected override void OnDisable()
    {
        StopFollowing();
        if (windowController is not null)
            windowController.OnPropertyUpdated -= OnPropertyUpdated;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}

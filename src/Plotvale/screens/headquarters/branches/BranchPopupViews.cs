/*
 * Shows a branch and its dialogs: the popup with its property grid and upgrade slots, and the
 * windows for renaming, repairing everything, confirming an upgrade and buying a quick one. A
 * window's Open connects the presenter it receives with its view or its own texts, and clicks go
 * back as events or presenter calls. An upgrade slot does more: it runs its own requests, from the
 * click through confirmation or acceleration to a repaint. Its static Refresh event then has the
 * upgrades tab ask its presenter for a refresh, and the slots repaint when that presenter raises
 * BranchUpdated.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The branch's properties as a two-column paged grid of business cards.</summary>
public sealed class BranchPropertiesListView : Behaviour
{
    public const int Columns = 2;
    public RectTransform? container;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<BusinessCard>? cardTemplate;
    private InfiniteScrollPooleable<BusinessCard>? _infiniteScroll;
    private Func<int, BusinessCardInformation>? _getCardInformationByIndex;
    private int _propertiesAmount;

    public InfiniteScrollPooleable<BusinessCard>? InfiniteScroll => _infiniteScroll;

    /// <summary>
    /// The scroll and its pool are built on the first call that finds both container and template
    /// set; later calls reset the scroll and reuse it. The card lookup is replaced before
    /// UpdateProperties runs, so cards filled from then on show the new data.
    /// </summary>
    public void Initialize(BranchSetUpData data)
    {
        _getCardInformationByIndex = data.GetInformation;
        if (_infiniteScroll is null && container is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<BusinessCard>();
            pool.InstantiateObjects(0, cardTemplate, "Branch property card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<BusinessCard>(container, FillCard, pool, 1f, 20);
        }
        else
            _infiniteScroll?.Reset();
        UpdateProperties(data.PropertiesAmount);
    }

    /// <summary>
    /// The amount is stored before Init because FillCard checks indexes against it; in the other
    /// order, cards filled during Init would be judged by the old amount.
    /// </summary>
    public void UpdateProperties(int propertiesAmount)
    {
        _propertiesAmount = propertiesAmount;
        _infiniteScroll?.Init(propertiesAmount, rowHeight, Columns, 0, 0, 0f);
    }

    public void ResetInfiniteScroll() => _infiniteScroll?.Reset();

    /// <summary>
    /// Fills a pooled card for the scroll. With 5 properties the indexes 0 to 4 are filled, and
    /// another index leaves the card with what it last showed.
    /// </summary>
    private void FillCard(int index, BusinessCard card)
    {
        if (_getCardInformationByIndex is not null && index >= 0 && index < _propertiesAmount)
            card.SetCardInformation(_getCardInformationByIndex(index));
    }

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}

public sealed class BranchView : Behaviour, IBranchView
{
    public Button? changeNameButton, travelToBranchButton, repairAllButton;
    public Toggle? propertiesToggle, upgradesToggle;
    public BranchUpgradesTabView? branchUpgrades;
    public BranchPropertiesListView? propertiesList;
    public Text? branchName, level, propertiesQuantity, income;
    public CategoryDisplay? categoryDisplay;
    public NumberedFillBar? capacityFillbar;

    public event EventHandler? ChangeNameClicked;
    public event EventHandler? TravelToBranchClicked;
    public event EventHandler? RepairAllClicked;
    public event EventHandler? Destroying;

    /// <summary>
    /// Fills the view and wires the tabs. It is meant to run once per view, since a second call
    /// would add the toggle listeners again. ShowTabs runs first so that the panels match the
    /// toggles before one of them changes.
    /// </summary>
    public void Constructor(IBranchUpgradesTabPresenter upgradesPresenter, Branch branch, BranchSetUpData data)
    {
        ShowTabs();
        propertiesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        upgradesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        UpdateLevel(branch.Level);
        UpdateName(branch.Name ?? "");
        if (propertiesQuantity is not null)
            propertiesQuantity.Value = data.PropertiesAmount.ToString(CultureInfo.InvariantCulture);
        propertiesList?.Initialize(data);
        if (branchUpgrades is not null)
        {
            upgradesPresenter.SetView(branchUpgrades);
            branchUpgrades.SetPresenter(upgradesPresenter);
        }
        capacityFillbar?.SetValue(branch.ConsumedAdminCap, branch.TotalAdminCap);
        if (income is not null)
            income.Value = branch.TotalHourlyIncome.ToStringPrice(2);
    }

    /// <summary>
    /// Both toggles call this, so a tap that turns one off and the other on runs it twice with the
    /// same end result. Without toggles the properties show and the upgrades stay hidden.
    /// </summary>
    private void ShowTabs()
    {
        propertiesList?.GameObject.SetActive(propertiesToggle?.IsOn ?? true);
        branchUpgrades?.GameObject.SetActive(upgradesToggle?.IsOn ?? false);
    }

    public void UpdateLevel(int branchLevel)
    {
        if (level is not null)
            level.Value = branchLevel.ToString(CultureInfo.InvariantCulture);
        categoryDisplay?.SetupCategory(branchLevel, CategoryDisplay.BranchCategoryId);
    }

    public void UpdateName(string name)
    {
        if (branchName is not null)
            branchName.Value = name;
    }

    public void UpdateView(int propertiesAmount)
    {
        propertiesList?.UpdateProperties(propertiesAmount);
        if (propertiesQuantity is not null)
            propertiesQuantity.Value = propertiesAmount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        changeNameButton?.OnClick.AddListener(() => ChangeNameClicked?.Invoke(this, EventArgs.Empty));
        travelToBranchButton?.OnClick.AddListener(() => TravelToBranchClicked?.Invoke(this, EventArgs.Empty));
        repairAllButton?.OnClick.AddListener(() => RepairAllClicked?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>
    /// Destroying goes out while its subscribers are still attached; only then are the events
    /// cleared, so the destroyed view no longer holds or calls them.
    /// </summary>
    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        ChangeNameClicked = TravelToBranchClicked = RepairAllClicked = Destroying = null;
    }
}

/// <summary>The item slots under their "available" and "unavailable" titles.</summary>
public sealed class BranchUpgradesTabView : Behaviour, IBranchUpgradesTabView
{
    public Template<Text>? availableTitleTemplate, unavailableTitleTemplate;
    public Template<BranchUpgradeSlot>? slotTemplate;
    public RectTransform? content;
    public GameObject? availableTitle, unavailableTitle;
    public readonly List<BranchUpgradeSlot> availableCells = [], unavailableCells = [];
    private IBranchUpgradesTabPresenter? _presenter;

    public void InstantiateAvailableTitle()
    {
        if (content is null || availableTitleTemplate is null)
            return;
        availableTitle = availableTitleTemplate.Instantiate(content).GameObject;
        availableTitle.Name = "TitleAvailable";
    }

    public void InstantiateUnAvailableTitle()
    {
        if (content is null || unavailableTitleTemplate is null)
            return;
        unavailableTitle = unavailableTitleTemplate.Instantiate(content).GameObject;
        unavailableTitle.Name = "TitleUnavailable";
    }

    /// <summary>
    /// The caller decides which list the slot joins, and MoveCellToAvailable relies on that choice.
    /// Unlike the titles, a slot needs both template and content to be set.
    /// </summary>
    public BranchUpgradeSlot InstantiateBranchUpgradeSlot(bool isAvailableUpgrade)
    {
        var slot = slotTemplate!.Instantiate(content!);
        (isAvailableUpgrade ? availableCells : unavailableCells).Add(slot);
        return slot;
    }

    /// <summary>
    /// Removing before adding keeps a single subscription when a presenter is set again, so one
    /// slot event gives one refresh.
    /// </summary>
    public void SetPresenter(IBranchUpgradesTabPresenter presenter)
    {
        _presenter = presenter;
        BranchUpgradeSlot.Refresh -= OnSlotRefresh;
        BranchUpgradeSlot.Refresh += OnSlotRefresh;
    }

    private void OnSlotRefresh() => _ = _presenter?.UpgradeSlot_Refresh();

    public void MoveCellToAvailable(BranchUpgradeSlot cell)
    {
        if (!unavailableCells.Remove(cell))
            return;
        availableCells.Add(cell);
        // The new count is the slot's place when the available title is child 0: with 3 available
        // slots, the moved one makes 4 and goes to index 4, right after those at 1 to 3.
        cell.Transform.SetSiblingIndex(availableCells.Count);
        if (unavailableCells.Count == 0)
            unavailableTitle?.SetActive(false);
    }

    /// <summary>
    /// Refresh is static and outlives the view; left subscribed, it would keep the destroyed tab
    /// reachable and go on calling it.
    /// </summary>
    protected override void OnDestroy() => BranchUpgradeSlot.Refresh -= OnSlotRefresh;
}

/// <summary>One branch item: start it, speed it up, or free a worker first.</summary>
public sealed class BranchUpgradeSlot : Behaviour
{
    /// <summary>
    /// Decides the button's text and whether it can be pressed, which only Unlocked and Accelerate
    /// allow. Locked is the first value and therefore a new slot's look until it is painted.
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

    /// <summary>
    /// The handler is removed before it is added, so initializing again with the same presenter
    /// does not double its updates. Paint comes last because it reads the fields set here.
    /// </summary>
    public void Initialize(BranchItem item, BranchUpgrade? upgrade, bool locked, BranchUpgradesTabPresenter presenter)
    {
        _branchItem = item;
        _branchUpgrade = upgrade;
        isLocked = locked;
        _windowController = presenter;
        presenter.BranchUpdated -= WindowControllerPropertyUpdated;
        presenter.BranchUpdated += WindowControllerPropertyUpdated;
        Paint();
    }

    /// <summary>
    /// Redraws the slot from the held item, upgrade and lock, so callers change those fields first
    /// and then call this. It is also the only place that attaches the slot to a running countdown.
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
            // While an upgrade runs, the countdown owns this text; the full duration would
            // overwrite the remaining time.
            if (timeText is not null && _branchUpgrade is not { InProgress: true })
                timeText.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}", item.time, LocalizationManager.Instance.GetLocalizedValue("short_seconds"));
        }
        if (_branchUpgrade is { InProgress: true } running)
        {
            // Paint can run many times for one upgrade, so the handlers come off before they go
            // on; otherwise one tick would be handled several times.
            running.Countdown.OnRefresh -= OnCountdown;
            running.Countdown.OnRefresh += OnCountdown;
            running.Countdown.OnCountdownFinished -= OnCountdownFinished;
            running.Countdown.OnCountdownFinished += OnCountdownFinished;
            // Shows the remaining time at once instead of waiting for the next tick. If the time
            // is already up, this finishes the upgrade, and the steps below then read the finished
            // state.
            OnCountdown(BackendDates.SecondsUntil(running.appliedDate, Clock.UtcNow));
        }
        // The first match wins: a lock hides the upgrade's state, no upgrade means ready to start,
        // and finished goes before running. An upgrade that is neither keeps the previous look.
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

    /// <summary>
    /// A negative remainder is shown as 0, and 3725 seconds show as 01:02:05. Reaching 0, or
    /// finding the upgrade no longer in progress, ends the countdown from here without waiting for
    /// its finished event.
    /// </summary>
    private void OnCountdown(float remaining)
    {
        if (timeText is not null)
            timeText.Value = TimeSpan.FromSeconds(Math.Max(0, remaining)).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        if (remaining <= 0 || _branchUpgrade is not { InProgress: true })
            OnCountdownFinished();
    }

    /// <summary>
    /// Reached from the last tick as well as from the finished event, so both handlers come off
    /// first to keep the other route from reporting the same end again. The upgrade is marked
    /// finished locally, which lets Paint show the result before Refresh asks for new data.
    /// </summary>
    private void OnCountdownFinished()
    {
        if (_branchUpgrade is not { } upgrade)
            return;
        upgrade.Countdown.OnRefresh -= OnCountdown;
        upgrade.Countdown.OnCountdownFinished -= OnCountdownFinished;
        upgrade.RemoveCountdown();
        upgrade.Finished = true;
        Paint();
        Refresh?.Invoke();
    }

    /// <summary>
    /// A running upgrade leads to acceleration and the other states to a new start. Finished slots
    /// are held back by the button, which Paint makes unpressable.
    /// </summary>
    public void OnClick()
    {
        if (isLocked)
            return;
        Operation = _branchUpgrade is { InProgress: true } running ? AccelerateAsync(running) : ConfirmAsync();
    }

    /// <summary>
    /// Fetches the item by the upgrade's own item id and opens the acceleration window on it. A
    /// missing service, item id or branch, or a refused reply, ends quietly with no window.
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
        presenter.UpgradeAccelerated += (_, e) => AfterAcceleration(true, e.BranchUpgrade.Finished);
        window?.OpenWindow<IAccelerationPresenter>(presenter);
    }

    /// <summary>
    /// Nothing is bought here. The item and window must be present, the soft currency must suffice
    /// and a worker must be free before the question is asked; the purchase waits for a yes in
    /// AnsweredAsync.
    /// </summary>
    private async Task ConfirmAsync()
    {
        var window = _windowController?.Window;
        if (_branchItem is not { } item || window is null || !window.CheckSoftCurrency(item.cost))
            return;
        var upgrades = _windowController!.Services.GetService<IUpgradeService>();
        // Without game data the limit is 1. With a limit of 2, one running upgrade lets the start
        // go on, while two make 2 >= 2 and lead to the offer.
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
        // This task ends once the window is open. The answer puts a new task into Operation, so
        // waiting for the whole start means reading Operation again after the answer.
        window.OpenWindow<IUpgradeConfirmationPresenter>(new UpgradeConfirmationPresenter(new UpgradeInfo(item.cost, item.time,
            LocalizationManager.Instance.GetLocalizedValue(item.name), yes => Operation = AnsweredAsync(yes))));
    }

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
        // The upgrade is set before Paint because Paint attaches its countdown; Refresh comes last
        // so that listeners find the slot already up to date.
        _branchUpgrade = built.Data;
        Paint();
        Refresh?.Invoke();
    }

    /// <summary>
    /// Runs after an acceleration step; its one caller passes success as true. If the step did not
    /// finish the upgrade, the acceleration opens again for the next one. A finished step ends the
    /// chain, unless the slot holds no upgrade or one that is neither finished nor running, when a
    /// new start is offered.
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
        if (_windowController.Catalogue.TryGetValue(_branchItem._id, out var fresh))
            _branchItem = fresh;
        // The handlers leave the old countdown before the upgrade is replaced, since Paint
        // attaches them to the new object and the old one could still call this slot. A held
        // upgrade is looked up by its own id; if the branch no longer has it, an unlocked slot can
        // be started again.
        if (_branchUpgrade is { } held)
        {
            held.Countdown.OnRefresh -= OnCountdown;
            held.Countdown.OnCountdownFinished -= OnCountdownFinished;
            held.RemoveCountdown();
            _branchUpgrade = branch.Upgrades.FirstOrDefault(u => u._id == held._id);
        }
        else
            _branchUpgrade = branch.Upgrades.FirstOrDefault(u => u.branchItemId == _branchItem._id);
        // Either level can lock the item, and a missing player counts as level 0. With item level
        // 3 and unlock level 5, a branch at 3 passes but a player at 4 does not, so the slot is
        // locked.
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
    /// Releases the countdown and the presenter, so that neither keeps calling a disabled slot.
    /// HasCountdown is tested first, which leaves an upgrade without a countdown alone.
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

public sealed class BranchPopUpWindow : PopupBaseGeneric<IBranchPresenter>
{
    public BranchView? view;

    public override void Open(IBranchPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

public sealed class ChangeBranchNameEmergentView : Behaviour, IChangeBranchNameEmergentView
{
    public InputField? newBranchNameInputField;
    public Button? saveButton;
    public WindowBase? window;
    private IChangeBranchNameEmergentPresenter? _presenter;

    public event EventHandler? Destroying;

    public void Bind(IChangeBranchNameEmergentPresenter presenter, WindowBase window)
    {
        _presenter = presenter;
        this.window = window;
    }

    public void Setup(Branch branch)
    {
        try
        {
            if (newBranchNameInputField is not null)
                newBranchNameInputField.Text = branch.Name ?? "";
        }
        catch (Exception e)
        {
            Log.Error("[ChangeBranchNameEmergentController] Failed on [Setup] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
        }
    }

    public void Save() => _ = _presenter?.OnSavedButtonClicked(newBranchNameInputField?.Text ?? "");

    /// <summary>
    /// Paired with OnDisable, so that enabling the view again does not add a second listener and
    /// save twice.
    /// </summary>
    protected override void OnEnable() => saveButton?.OnClick.AddListener(Save);

    protected override void OnDisable() => saveButton?.OnClick.RemoveListener(Save);

    /// <summary>
    /// The presenter clears its ChangedBranchName subscribers on this event, so it is raised before
    /// the subscribers here are dropped.
    /// </summary>
    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}

public sealed class ChangeBranchNameEmergentWindow : EmergentBaseGeneric<IChangeBranchNameEmergentPresenter>
{
    public ChangeBranchNameEmergentView? view;

    /// <summary>
    /// Bind comes first so that the save button has a presenter. SetView then fills in the name,
    /// and SetWindow can come last because the presenter uses the window only when saving.
    /// </summary>
    public override void Open(IChangeBranchNameEmergentPresenter presenter)
    {
        if (view is null)
            return;
        view.Bind(presenter, this);
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

public sealed class RestoreAllConfirmPopUpView : Behaviour, IRestoreAllConfirmPopUpView
{
    public Text? softCurrencyText, hardCurrrencyText;
    public Button? confirmButton, closeButton;
    private IRestoreAllConfirmPopUpPresenter? _presenter;

    public void Bind(IRestoreAllConfirmPopUpPresenter presenter) => _presenter = presenter;

    public void Setup(double softCurrency, double hardCurrency)
    {
        if (softCurrencyText is not null) softCurrencyText.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", softCurrency);
        // The # format rounds to a whole number and shows nothing for zero: 12.4 becomes 12, and 0
        // leaves the text empty.
        if (hardCurrrencyText is not null) hardCurrrencyText.Value = hardCurrency.ToString("#", CultureInfo.CurrentCulture);
    }

    public void ConfirmRestoreAll() => _presenter?.ConfirmRestoreAll();

    public void Close() => _presenter?.Close();

    protected override void Awake()
    {
        confirmButton?.OnClick.AddListener(ConfirmRestoreAll);
        closeButton?.OnClick.AddListener(Close);
    }
}

public sealed class RestoreAllConfirmWindow : PopupBaseGeneric<IRestoreAllConfirmPopUpPresenter>
{
    public RestoreAllConfirmPopUpView? view;

    /// <summary>
    /// SetView writes both prices at once; the window can follow, since the presenter needs it only
    /// for the balance checks and for closing.
    /// </summary>
    public override void Open(IRestoreAllConfirmPopUpPresenter presenter)
    {
        if (view is null)
            return;
        view.Bind(presenter);
        presenter.SetView(view);
        presenter.SetWindow(this);
    }
}

public sealed class UpgradeConfirmationWindow : EmergentBaseGeneric<IUpgradeConfirmationPresenter>
{
    public Text? nameText, costText, timeText;
    public Button? yesButton, noButton;
    private IUpgradeConfirmationPresenter? _presenter;

    public override void Open(IUpgradeConfirmationPresenter presenter)
    {
        _presenter = presenter;
        if (nameText is not null) nameText.Value = presenter.Info.Name;
        if (costText is not null) costText.Value = presenter.Info.Cost.ToStringPrice(0);
        if (timeText is not null) timeText.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}", presenter.Info.Time, LocalizationManager.Instance.GetLocalizedValue("short_seconds"));
    }

    /// <summary>
    /// A no is passed on as well as a yes, so the presenter hears of a refusal. The window closes
    /// only after the presenter has taken the answer.
    /// </summary>
    public void Answer(bool yes)
    {
        _presenter?.Answer(yes);
        Close();
    }

    protected override void Awake()
    {
        base.Awake();
        yesButton?.OnClick.AddListener(() => Answer(true));
        noButton?.OnClick.AddListener(() => Answer(false));
    }
}

public sealed class QuickUpgradeView : Behaviour, IQuickUpgradeView
{
    public Text? extraManagmentCapacityText, softCurrencyCostText, hardCurrencyCostText;
    public Button? buyButton;

    public event EventHandler? BuyQuickUpgradeClicked;
    public event EventHandler? Destroying;

    public void UpdateView(int extraManagement, double softCurrencyCost, double hardCurrencyCost)
    {
        if (extraManagmentCapacityText is not null) extraManagmentCapacityText.Value = string.Format(CultureInfo.CurrentCulture, "+{0}", extraManagement);
        if (softCurrencyCostText is not null) softCurrencyCostText.Value = softCurrencyCost.ToStringPrice(0);
        if (hardCurrencyCostText is not null) hardCurrencyCostText.Value = hardCurrencyCost.ToStringHardCurrency();
    }

    protected override void Awake() => buyButton?.OnClick.AddListener(() => BuyQuickUpgradeClicked?.Invoke(this, EventArgs.Empty));

    /// <summary>
    /// The presenter gets its last notice before both events are cleared; a click after that
    /// reaches nobody.
    /// </summary>
    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        BuyQuickUpgradeClicked = Destroying = null;
    }
}

public sealed class QuickUpgradeWindow : PopupBaseGeneric<IQuickUpgradePresenter>
{
    public QuickUpgradeView? view;

    /// <summary>
    /// The window goes first, so the presenter already has it when SetView runs, and has it even
    /// when there is no view.
    /// </summary>
    public override void Open(IQuickUpgradePresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

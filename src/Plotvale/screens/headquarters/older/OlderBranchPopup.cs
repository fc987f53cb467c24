/*
 * Shows one branch with a header, its properties as cards and a tab of upgrade items.
 * BranchPopupController reads the branch, then its properties, and passes them to the header and
 * the card list, while the upgrades tab gets the branch and reads the item catalogue itself. The
 * opening callback is held until the property answer or an early failure. Refresh reads again only
 * when a repository cache is newer than lastDataUpdate, and onRefresh moves the header to the new
 * Branch object. The tab also re-reads the branch when an upgrade slot reports a change.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>
/// The older branch popup over the older clients, opened with anything whose text is the branch id: the header,
/// the branch's properties as cards and the upgrades tab.
/// </summary>
public sealed class BranchPopupController : PopupBase, IRefreshWindow
{
    public BranchInformationPopUp? branchInformation;
    public BranchPropertiesList? propertiesList;
    public Toggle? propertiesToggle, upgradesToggle;
    public BranchUpgradesPopupController? BranchUpgradesPopupController;
    public Branch? currentBranch;
    public Property[] branchProperties = [];
    /// <summary>
    /// When this popup last received data; Refresh compares the repository caches with it.
    /// </summary>
    public DateTime lastDataUpdate;
    /// <summary>
    /// The caller's display callback, held while the first load runs and null afterwards.
    /// </summary>
    private Action<bool>? onInitFinish;

    public event Action<Branch>? onRefresh;

    public IBranchRepository? Branches { get; set; }
    public IPropertyRepository? Properties { get; set; }
    public IBranchItemRepository? BranchItems { get; set; }
    public IUpgradeRepository? Upgrades { get; set; }

    /// <summary>
    /// The upgrades tab and the header also read this, so a repository set on the popup reaches
    /// them too.
    /// </summary>
    public IBranchRepository? BranchRepository => Branches ?? API.Instance?.Branch;
    public IPropertyRepository? PropertyRepository => Properties ?? API.Instance?.Property;
    public IBranchItemRepository? BranchItemRepository => BranchItems ?? API.Instance?.BranchItem;
    public IUpgradeRepository? UpgradeRepository => Upgrades ?? API.Instance?.Upgrade;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        var id = data?.ToString();
        if (string.IsNullOrEmpty(id) || BranchRepository is not { } branches)
        {
            displayWindow?.Invoke(false);
            return;
        }
        // Kept for later, because the window is reported as shown only once the answers are in.
        onInitFinish = displayWindow;
        // Called once by hand, since the listeners below react only to later changes.
        ShowTabs();
        propertiesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        upgradesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        branches.GetBranch(id, (ok, branch) =>
        {
            if (!ok || branch is null)
            {
                Finish(false);
                return;
            }
            currentBranch = branch;
            lastDataUpdate = Clock.UtcNow;
            // This load ends the opening through Finish; the upgrades tab is filled without
            // waiting for the property answer.
            LoadProperties();
            BranchUpgradesPopupController?.Initialize(branch, this);
        }, forceGet: false);
    }

    /// <summary>
    /// Without toggles the properties are shown and the upgrades hidden.
    /// </summary>
    private void ShowTabs()
    {
        propertiesList?.GameObject.SetActive(propertiesToggle?.IsOn ?? true);
        BranchUpgradesPopupController?.GameObject.SetActive(upgradesToggle?.IsOn ?? false);
    }

    /// <summary>
    /// The field is cleared before the call, so the callback runs once and a later load started by
    /// Refresh has nothing to report.
    /// </summary>
    private void Finish(bool success)
    {
        var finish = onInitFinish;
        onInitFinish = null;
        finish?.Invoke(success);
    }

    private void LoadProperties()
    {
        if (currentBranch?.Id is not { } id || PropertyRepository is not { } properties)
        {
            // Without a property client the opening still succeeds if a branch is loaded; the card
            // list and header are then left as they were.
            Finish(currentBranch is not null);
            return;
        }
        ShowSpinner();
        properties.GetPropertiesByBranchId(id, (_, answer) =>
        {
            HideSpinner();
            lastDataUpdate = Clock.UtcNow;
            // A null answer becomes an empty array, so the popup opens without cards instead of
            // failing.
            branchProperties = answer ?? [];
            propertiesList?.Init(branchProperties, this);
            branchInformation?.Fill(currentBranch, branchProperties, this);
            Finish(true);
        });
    }

    public void Refresh()
    {
        // A missing repository yields null, and null compared with a date is false, so it counts
        // as unchanged.
        var branchesChanged = BranchRepository?.Cache.LastDataUpdate > lastDataUpdate;
        var propertiesChanged = PropertyRepository?.Cache.LastDataUpdate > lastDataUpdate;
        if (!branchesChanged && !propertiesChanged)
            return;
        if (currentBranch?.Id is not { } id || BranchRepository is not { } branches)
            return;
        ShowSpinner();
        branches.GetBranch(id, (ok, branch) =>
        {
            HideSpinner();
            // A failed read keeps the branch and the timestamp, so the next Refresh will try
            // again.
            if (!ok || branch is null)
                return;
            lastDataUpdate = Clock.UtcNow;
            currentBranch = branch;
            LoadProperties();
            // Doesn't wait for the property answer; the header uses it to move its name and
            // level-up subscription to the new object.
            onRefresh?.Invoke(branch);
        }, forceGet: true);
    }

    public void TraveToBranch()
    {
        if (currentBranch is not null)
            CharacterController.Instance?.TravelToBranch(currentBranch);
    }
}

/// <summary>The older popup's header: name, level, income, capacity, and the rename and repair-all buttons.</summary>
public sealed class BranchInformationPopUp : Behaviour
{
    public Text? branchName, level, propertiesQuantity, income;
    public CategoryDisplay? categoryDisplay;
    public NumberedFillBar? capacityFillbar;
    public WindowAsset? changeNameWindow, restoreAllConfirmWindow, genericMessage;
    public Action? onAllPropertiesRepaired;
    public BranchPopupController? branchPopupController;
    private Branch? _currentBranch;
    public Property[] branchProperties = [];

    public Branch? CurrentBranch => _currentBranch;

    /// <summary>
    /// Runs after each property answer, so it has to cope with being called repeatedly for the same
    /// popup.
    /// </summary>
    public void Fill(Branch branch, Property[] properties, BranchPopupController controller)
    {
        Follow(branch);
        branchProperties = properties;
        // Subscribes only when the controller differs from the last one; otherwise each reload
        // would add another handler.
        if (!ReferenceEquals(branchPopupController, controller))
        {
            if (branchPopupController is not null)
                branchPopupController.onRefresh -= OnControllerRefresh;
            branchPopupController = controller;
            controller.onRefresh += OnControllerRefresh;
        }
        Set(branchName, branch.Name ?? "");
        Set(propertiesQuantity, properties.Length.ToString(CultureInfo.InvariantCulture));
        Set(income, branch.TotalHourlyIncome.ToStringPrice(2));
        capacityFillbar?.SetValue(branch.ConsumedAdminCap, branch.TotalAdminCap);
        ShowLevel();
    }

    /// <summary>The level-up subscription always sits on the branch shown.</summary>
    private void Follow(Branch branch)
    {
        // The old branch is released before the field changes, or its level-ups would keep
        // redrawing this header.
        if (_currentBranch is not null)
            _currentBranch.OnLevelUp -= ShowLevel;
        _currentBranch = branch;
        branch.OnLevelUp += ShowLevel;
    }

    /// <summary>
    /// Serves both Fill and the level-up event, and reads the branch from the field because the
    /// event passes no argument.
    /// </summary>
    private void ShowLevel()
    {
        if (_currentBranch is null)
            return;
        Set(level, _currentBranch.Level.ToString(CultureInfo.InvariantCulture));
        categoryDisplay?.SetupCategory(_currentBranch);
    }

    /// <summary>
    /// Updates just the subscription and the name; Fill redraws the rest when the properties
    /// arrive.
    /// </summary>
    private void OnControllerRefresh(Branch branch)
    {
        Follow(branch);
        Set(branchName, branch.Name ?? "");
    }

    public void ChangeBranchNameClicked()
    {
        if (_currentBranch is not null && changeNameWindow is not null)
            branchPopupController?.OpenWindowAsset(changeNameWindow, new ChangeBranchName(_currentBranch));
    }

    public void RepairAllPropertiesClicked()
    {
        if (_currentBranch?.Id is not { } id || branchPopupController is not { } window || window.BranchRepository is not { } branches)
            return;
        window.ShowSpinner();
        branches.GetRepairAllPropertiesFromBranchCost(id, (ok, cost) =>
        {
            window.HideSpinner();
            // When the price can't be read, the properties' own repair costs are added up instead:
            // 100, 0 and 50 give 150.
            var soft = ok ? cost : branchProperties.Sum(p => p.GetRepairCost());
            if (soft == 0)
            {
                // The message tells a branch with no properties apart from one whose properties
                // need no repair.
                var key = branchProperties.Length == 0 ? "nothing_to_repair" : "nothing_to_repair_all_at_100";
                if (genericMessage is not null)
                    window.OpenWindowAsset(genericMessage, LocalizationManager.Instance.GetLocalizedValue(key));
                return;
            }
            // The id and price are captured in the confirm action, so the repair uses this amount
            // even if the branch shown changes meanwhile. Cancelling has no action.
            if (restoreAllConfirmWindow is not null)
                window.OpenWindowAsset(restoreAllConfirmWindow,
                    new RestoreAllData(GameData.Instance?.REPAIR_ALL_HARD_CURRENCY ?? 0, soft, () => RepairAll(id, soft), null));
        });
    }

    /// <summary>
    /// Runs once the dialog is confirmed. A failure changes nothing here; after success the
    /// listener is told first, and Refresh then reloads if a cache has changed.
    /// </summary>
    private void RepairAll(string id, double cost) =>
        branchPopupController?.BranchRepository?.RepairAllPropertiesFromBranch(id, cost, ok =>
        {
            if (!ok)
                return;
            onAllPropertiesRepaired?.Invoke();
            branchPopupController?.Refresh();
        });

    /// <summary>
    /// Clearing the controller makes the next Fill subscribe again. The level-up subscription stays
    /// until the header is destroyed.
    /// </summary>
    protected override void OnDisable()
    {
        if (branchPopupController is not null)
            branchPopupController.onRefresh -= OnControllerRefresh;
        branchPopupController = null;
    }

    /// <summary>
    /// OnDisable leaves this handler in place, so it is removed here; otherwise the branch would
    /// keep a reference to the destroyed header.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_currentBranch is not null)
            _currentBranch.OnLevelUp -= ShowLevel;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}

/// <summary>The older popup's properties as a two-column paged grid of owned-property cards.</summary>
public sealed class BranchPropertiesList : Behaviour
{
    public const int Columns = 2;
    public RectTransform? container;
    public float rowHeight = 600f;
    public Template<PropertyCardController>? cardTemplate;
    public FillCardWithOwnedProperty? cardFiller;
    public BranchPopupController? branchPopupController;
    private InfiniteScrollPooleable<PropertyCardController>? _infiniteScroll;
    private List<Property> _ownedProperties = [];
    private OwnedPropertyCardActions? _ownedPropertyCardActions;

    public IReadOnlyList<Property> OwnedProperties => _ownedProperties;

    public InfiniteScrollPooleable<PropertyCardController>? InfiniteScroll => _infiniteScroll;

    /// <summary>
    /// Runs on the first load and after later ones: the pool and scroll are built once, then reset
    /// and given the new item count.
    /// </summary>
    public void Init(Property[] properties, BranchPopupController controller)
    {
        branchPopupController = controller;
        // Copied, so that replacing an entry after a repair leaves the controller's array
        // unchanged.
        _ownedProperties = [.. properties];
        // Created once and shared by the cards; it gets PropertyRepaired as its callback.
        _ownedPropertyCardActions ??= new OwnedPropertyCardActions(PropertyRepaired);
        if (_infiniteScroll is null && container is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<PropertyCardController>();
            pool.InstantiateObjects(0, cardTemplate, "Older branch property card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<PropertyCardController>(container, FillCard, pool, 1f, 20);
        }
        else
            _infiniteScroll?.Reset();
        _infiniteScroll?.Init(_ownedProperties.Count, rowHeight, Columns, 0, 0, 0f);
    }

    /// <summary>
    /// The scroll calls this with an item index. An index outside the list or a missing filler
    /// leaves the card as it is.
    /// </summary>
    private void FillCard(int index, PropertyCardController card)
    {
        if (index < 0 || index >= _ownedProperties.Count || cardFiller is null)
            return;
        // Set only when empty, so a window assigned beforehand is kept.
        if (cardFiller.windowReference is null)
            cardFiller.windowReference = branchPopupController;
        cardFiller.FillCard(_ownedProperties[index], card, _ownedPropertyCardActions!);
    }

    /// <summary>A repaired property is read again from the server so its card shows the new condition.</summary>
    public void PropertyRepaired(Property property)
    {
        var index = _ownedProperties.FindIndex(p => p.Id == property.Id);
        if (index < 0 || property.Id is not { } id)
            return;
        // Remembered before the request, to tell later whether this card still shows the same
        // item.
        var card = _infiniteScroll?.TryToGetItem(index);
        branchPopupController?.ShowSpinner();
        if (branchPopupController?.PropertyRepository is not { } properties)
        {
            branchPopupController?.HideSpinner();
            return;
        }
        properties.GetProperty(id, (ok, fresh) =>
        {
            branchPopupController?.HideSpinner();
            if (!ok || fresh is null)
                return;
            // Looked up again by id, because Init may have replaced the list while the answer was
            // on its way.
            var at = _ownedProperties.FindIndex(p => p.Id == id);
            if (at < 0)
                return;
            _ownedProperties[at] = fresh;
            // Redrawn only if this card still sits at that index, since scrolling can hand a
            // pooled card to another property. The fresh data is stored either way and shows the
            // next time the item is filled.
            if (card is not null && ReferenceEquals(_infiniteScroll?.TryToGetItem(at), card))
                FillCard(at, card);
        }, forceGet: true);
    }

    public void ResetContent() => _infiniteScroll?.Reset();

    /// <summary>
    /// The scroll gets its per-frame step from here.
    /// </summary>
    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}

/// <summary>One branch item in the older upgrades list: what it costs, adds and takes, and whether it is locked.</summary>
public sealed class OlderBranchUpgradeCell : Behaviour
{
    public Text? nameText, costText, extraManagementCapacityText, timeText, stateText;
    public Image? backgroundImage;
    public Color lockedColor = new(0.78f, 0.78f, 0.78f);
    public BranchItem? Item { get; private set; }
    public bool IsLocked { get; private set; }

    /// <summary>
    /// The upgrade is null when the branch has no entry for the item; the state text then stays
    /// empty unless the item is locked.
    /// </summary>
    public void Show(BranchItem item, BranchUpgrade? upgrade, bool locked)
    {
        Item = item;
        IsLocked = locked;
        var texts = LocalizationManager.Instance;
        Set(nameText, texts.GetLocalizedValue(item.name ?? ""));
        Set(costText, item.cost.ToString("C0", CultureInfo.CurrentCulture));
        Set(extraManagementCapacityText, string.Format(CultureInfo.CurrentCulture, " +{0}", item.additionalAdminCap));
        // The time is not converted: 90 is shown as 90 followed by the localized seconds suffix.
        Set(timeText, string.Format(CultureInfo.CurrentCulture, "{0}{1}", item.time, texts.GetLocalizedValue("short_seconds")));
        // Locked is tested first, so it wins over a finished upgrade; an unlocked item whose
        // upgrade isn't finished shows no state.
        Set(stateText, locked ? texts.GetLocalizedValue("upgrade_slot_locked")
            : upgrade is { Finished: true } ? texts.GetLocalizedValue("upgrade_slot_finished")
            : "");
        if (backgroundImage is not null)
            backgroundImage.Color = locked ? lockedColor : ConstantColorsUI.GetCategoryColor("category_branch");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}

/// <summary>
/// The older upgrades tab: every branch item under an "available" or "unavailable" title, from the older item
/// catalogue, refreshed from the server when a slot reports a change.
/// </summary>
public sealed class BranchUpgradesPopupController : Behaviour
{
    public Template<Text>? availableTitleTemplate, unavailableTitleTemplate;
    public Template<OlderBranchUpgradeCell>? slotTemplate;
    public RectTransform? content;
    /// <summary>
    /// These mirror the rows under the two titles; the available count also gives the row position
    /// in MoveCellToAvailable.
    /// </summary>
    public List<OlderBranchUpgradeCell> availableCells = [], unavailableCells = [];
    public Text? availableTitle, unavailableTitle;
    private Branch? branch;
    public WindowBase? window;

    public event Action<Branch>? onBranchUpdated;

    public IBranchItemRepository? BranchItems { get; set; }
    public IBranchRepository? Branches { get; set; }

    /// <summary>
    /// Setting a branch raises onBranchUpdated but does not rebuild the rows. Initialize writes the
    /// field instead, so it rebuilds them without raising the event.
    /// </summary>
    public Branch? Branch
    {
        get => branch;
        set
        {
            branch = value;
            if (value is not null)
                onBranchUpdated?.Invoke(value);
        }
    }

    public void Initialize(Branch branch, WindowBase window)
    {
        // Set before the setup runs, which may take the item repository from this window.
        this.window = window;
        Initialize(branch);
    }

    public void Initialize(Branch branch)
    {
        this.branch = branch;
        Setup();
    }

    private void Setup()
    {
        try
        {
            // Old rows go first, or a second Initialize would list the items twice.
            Clear();
            if (branch is null)
                return;
            // The tab's own repository wins, then the popup's, then the shared one.
            var repository = BranchItems ?? (window as BranchPopupController)?.BranchItemRepository ?? API.Instance?.BranchItem;
            var items = repository?.GetAllBranchItems() ?? [];
            var playerLevel = GameData.LocalUser?.level ?? 0;
            // Both levels must be reached: an item with level 3 and unlockLevel 10 needs branch
            // level 3 and player level 10, and stays locked at player level 9. Without a local
            // user the player level is 0.
            bool Available(BranchItem i) => i.level <= branch.Level && i.unlockLevel <= playerLevel;
            // The available group is added before the other one; MoveCellToAvailable counts on
            // that order.
            AddItems(items.Where(Available).ToList(), available: true);
            AddItems(items.Where(i => !Available(i)).ToList(), available: false);
        }
        catch (Exception exception)
        {
            // The error is logged and goes no further, so the popup stays open with the rows added
            // up to that point.
            Log.Exception(exception, "the older branch upgrades list");
        }
    }

    private void AddItems(List<BranchItem> items, bool available)
    {
        // An empty group gets no title.
        if (items.Count == 0 || content is null)
            return;
        var titleTemplate = available ? availableTitleTemplate : unavailableTitleTemplate;
        if (titleTemplate?.Instantiate(content) is { } title)
        {
            title.GameObject.Name = available ? "TitleAvailable" : "TitleUnavailable";
            if (available) availableTitle = title; else unavailableTitle = title;
        }
        foreach (var item in items)
        {
            if (slotTemplate?.Instantiate(content) is not { } cell)
                continue;
            // Matched by item id; an item without an entry in the branch's list passes null.
            cell.Show(item, branch?.Upgrades.FirstOrDefault(u => u.branchItemId == item._id), locked: !available);
            (available ? availableCells : unavailableCells).Add(cell);
        }
    }

    private void Clear()
    {
        foreach (var cell in availableCells.Concat(unavailableCells))
            Destroy(cell.GameObject);
        // The lists are emptied too, or the next Clear would destroy the same cells again and the
        // counts would be wrong.
        availableCells.Clear();
        unavailableCells.Clear();
        if (availableTitle is not null) Destroy(availableTitle.GameObject);
        if (unavailableTitle is not null) Destroy(unavailableTitle.GameObject);
        availableTitle = unavailableTitle = null;
    }

    /// <summary>Only a locked cell moves; it goes right after the last available one.</summary>
    public void MoveCellToAvailable(OlderBranchUpgradeCell cell)
    {
        // Remove returns false for a cell that isn't in the locked list, so a repeated call does
        // nothing.
        if (!unavailableCells.Remove(cell))
            return;
        availableCells.Add(cell);
        // The available title takes index 0. If this is the fourth available cell, the count is 4
        // and it lands at index 4, after the three at 1 to 3.
        cell.Transform.SetSiblingIndex(availableCells.Count);
        // The empty group's title is only hidden; Clear destroys it later.
        if (unavailableCells.Count == 0)
            unavailableTitle?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The event is static, so the handler has to come off in OnDisable, or a hidden tab would keep
    /// reacting and stay referenced.
    /// </summary>
    protected override void OnEnable() => Headquarters.Branches.BranchUpgradeSlot.Refresh += SlotRefreshed;

    protected override void OnDisable() => Headquarters.Branches.BranchUpgradeSlot.Refresh -= SlotRefreshed;

    /// <summary>A slot reported a change: the branch is read again from the server.</summary>
    public void SlotRefreshed()
    {
        if (branch?.Id is not { } id || (Branches ?? (window as BranchPopupController)?.BranchRepository) is not { } branches)
            return;
        branches.GetBranch(id, (ok, fresh) =>
        {
            // Assigned through the property, not the field, so that onBranchUpdated listeners hear
            // of the new object; a failed read keeps the old one.
            if (ok && fresh is not null)
                Branch = fresh;
        }, forceGet: true);
    }
}

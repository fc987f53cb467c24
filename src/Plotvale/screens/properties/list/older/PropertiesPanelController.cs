/*
 * Runs the older property list on callbacks from a property client. Open stores the display
 * callback and Setup creates the grid, then InitData requests the list with the current sort and
 * categories. OnPropertiesLoaded takes the answer, reports it once and refills the grid. A new
 * sort or category choice only stores its value and calls InitData again, so ordering and
 * filtering are never done here. Single repairs replace one entry, while a full repair goes
 * through Refresh.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older list of the player's rented properties as two-faced cards. Sorting and the category filter are asked
/// of the older property client, which answers the list already in order.
/// </summary>
public sealed class PropertiesPanelController : PanelBase, IRefreshWindow
{
    public const int Columns = 2;
    public const string NothingToRepairKey = "nothing_to_repair";
    public const string AllAtFullKey = "nothing_to_repair_all_at_100";

    public RectTransform? container;
    public float rowHeight;
    public Template<PropertyCardController>? cardTemplate;
    public FillCardWithOwnedProperty? cardFiller;
    public SortingButtonToggleGroup? sortingButtons;
    public WindowAsset? restoreAllConfirm, categoryFilterPopup, genericMessage;
    public Image? filterButtonIcon;
    public Color filterIdleColor = Color.white, filterActiveColor = Color.white;
    public GameObject? noPropertiesMatchesFiltersText;
    public UiEvent onRepairedAll = new();
    public List<Property> ownedProperties = [];
    public OwnedPropertyCardActions ownedPropertyCardActions = new(null);
    public SortType sortType = SortType.INCOME;
    public SortOrder sortOrder = SortOrder.DESC;
    public List<string> categoriesIds = [];
    /// <summary>
    /// When the last successful answer arrived; Refresh compares it with the time of the client's
    /// cache.
    /// </summary>
    public DateTime lastDataUpdate;
    private InfiniteScrollPooleable<PropertyCardController>? infiniteScroll;
    /// <summary>
    /// Waits for the first outcome after Open; Report clears it.
    /// </summary>
    private Action<bool>? onInitFinish;
    private bool _listening;

    /// <summary>The older property client; the API root's unless a test hands its own.</summary>
    public IPropertyRepository? Properties { get; set; }

    public InfiniteScrollPooleable<PropertyCardController>? List => infiniteScroll;

    /// <summary>
    /// Looked up on each use, so a client set after creation is picked up. It is null when neither
    /// source has one.
    /// </summary>
    private IPropertyRepository? Repository => Properties ?? API.Instance?.Property;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        onInitFinish = displayWindow;
        Setup();
    }

    private void Setup()
    {
        // Kept across openings, so opening again reuses the grid and its pool.
        infiniteScroll ??= CardGrid.Create(container, cardTemplate, "Older property card pool", Transform, FillCard);
        ownedPropertyCardActions = new OwnedPropertyCardActions(OnPropertyRepaired);
        InitData();
        // The guard keeps a second opening from subscribing again, which would load the list twice
        // for each sort tap.
        if (sortingButtons is not null && !_listening)
        {
            _listening = true;
            sortingButtons.ButtonChanged += OnSortChanged;
        }
        StartCoroutine(ShowStoredSort());
    }

    // The buttons set up their own states on their first frame; the stored sort goes on top of that.
    private IEnumerator ShowStoredSort()
    {
        yield return null;
        sortingButtons?.SetSort(sortType, sortOrder);
    }

    /// <summary>Asks the list again whatever the cache holds.</summary>
    public void InitData()
    {
        ShowSpinner();
        try
        {
            // Thrown inside the try so that a missing client takes the same path as a failed call:
            // spinner down, error logged, false reported.
            var repository = Repository ?? throw new InvalidOperationException("no property client");
            repository.GetUserPropertiesOrdered(sortType, sortOrder, categoriesIds, OnPropertiesLoaded);
        }
        catch (Exception e)
        {
            HideSpinner();
            Log.Error("[" + GameObject.Name + "] FAILED to OPEN with error: " + e.Message, this);
            Report(false);
        }
    }

    /// <summary>
    /// A failed answer is reported and leaves the former rows and timestamp in place. A successful
    /// one with no list counts as an empty list and shows the message.
    /// </summary>
    private void OnPropertiesLoaded(bool ok, List<Property>? properties)
    {
        HideSpinner();
        Report(ok);
        if (!ok)
            return;
        lastDataUpdate = Clock.UtcNow;
        ownedProperties = properties ?? [];
        noPropertiesMatchesFiltersText?.SetActive(ownedProperties.Count == 0);
        infiniteScroll?.Init(ownedProperties.Count, rowHeight, Columns, 0, 0, 0f);
    }

    /// <summary>
    /// The callback is cleared before it is invoked, so each Open is answered at most once; reloads
    /// after a sort or filter find null and report nothing.
    /// </summary>
    private void Report(bool shown)
    {
        var display = onInitFinish;
        onInitFinish = null;
        display?.Invoke(shown);
    }

    public void Refresh()
    {
        // With no client the left side is null and the comparison is false, so nothing is loaded.
        if (Repository?.Cache.LastDataUpdate > lastDataUpdate)
            InitData();
    }

    private void FillCard(int index, PropertyCardController card)
    {
        // The scroll may still ask for a row of a longer former list, so the index is checked
        // against the current one.
        if (index < 0 || index >= ownedProperties.Count || cardFiller is null)
            return;
        cardFiller.windowReference ??= this;
        cardFiller.FillCard(ownedProperties[index], card, ownedPropertyCardActions);
    }

    // The card's repair went through; the list shows the property as the server now has it.
    private void OnPropertyRepaired(Property repaired)
    {
        if (repaired.Id is not { } id || Repository is not { } repository)
            return;
        ShowSpinner();
        repository.GetProperty(id, (ok, fresh) =>
        {
            HideSpinner();
            // Looked up after the answer, because the list may have been replaced while waiting;
            // an index taken earlier could point at another property.
            var index = ownedProperties.FindIndex(p => p.Id == id);
            if (!ok || fresh is null || index < 0)
                return;
            ownedProperties[index] = fresh;
            // Only a card the scroll currently holds is redrawn; other rows are filled from
            // ownedProperties when the scroll reaches them.
            if (infiniteScroll?.TryToGetItem(index) is { } card)
                FillCard(index, card);
        }, forceGet: true);
    }

    private void OnSortChanged(SortingButton button)
    {
        // Both fields are set before InitData, which sends them with the request.
        sortType = button.sortType;
        sortOrder = button.ActiveSortOrder;
        InitData();
    }

    public void OpenCategoryFilter()
    {
        // The filter works on a copy, so a choice that is never applied leaves categoriesIds
        // alone.
        if (categoryFilterPopup is not null)
            OpenWindowAsset(categoryFilterPopup, new CategoryFilterView(new List<string>(categoriesIds), OnCategoriesChosen));
    }

    private void OnCategoriesChosen(List<string> chosen)
    {
        // Copied, so later changes to the popup's list do not reach the stored filter.
        categoriesIds = [.. chosen];
        if (filterButtonIcon is not null)
            filterButtonIcon.Color = categoriesIds.Count > 0 ? filterActiveColor : filterIdleColor;
        InitData();
    }

    /// <summary>
    /// Asks the cost first. A cost other than 0 opens the confirmation, whose action repairs
    /// through the same client that gave the cost. At 0 the message depends on whether the list
    /// holds any property.
    /// </summary>
    public void RepairAll()
    {
        if (Repository is not { } repository)
            return;
        ShowSpinner();
        repository.GetRepairAllCost((ok, cost) =>
        {
            HideSpinner();
            if (!ok)
                return;
            if (cost != 0)
            {
                if (restoreAllConfirm is not null)
                    OpenWindowAsset(restoreAllConfirm, new RestoreAllData(GameData.Instance?.REPAIR_ALL_HARD_CURRENCY ?? 0, cost,
                        () => repository.RepairAllProperties(cost, OnRepairedAll), null));
            }
            else if (genericMessage is not null)
                OpenWindowAsset(genericMessage, LocalizationManager.Instance.GetLocalizedValue(ownedProperties.Count == 0 ? NothingToRepairKey : AllAtFullKey));
        });
    }

    private void OnRepairedAll(bool ok)
    {
        if (!ok)
            return;
        onRepairedAll.Invoke();
        // Reloads only if the client's cache is newer than the last answer.
        Refresh();
    }

    protected override void Update() => infiniteScroll?.Update();

    protected override void OnDestroy()
    {
        // Resets the scroll and drops the sort subscription, so the buttons no longer hold a
        // reference to this panel.
        infiniteScroll?.Reset();
        if (sortingButtons is not null)
            sortingButtons.ButtonChanged -= OnSortChanged;
    }
}

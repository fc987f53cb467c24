/*
 * Shows the two listings and passes taps on through events. PropertiesWindow.Open hands itself and
 * its view to the presenter, which calls SetUp with both row counts and a callback for reading a
 * row. From then on a tab or sort tap raises an event, and the answer comes back through
 * UpdateView, which gives the selected listing its new count. Each listing fills its cards through
 * the callback as its scroll asks for them, and takes its selected state from its own toggle.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.PropertiesList;

/// <summary>The owned and rented listings under their two tabs, the sort buttons, the filter and the empty-list message.</summary>
public sealed class PropertiesView : Behaviour, IPropertiesView
{
    public SortingButtonToggleGroup? sortingButtons;
    public Image? filterButtonIcon;
    public Color filterIdleColor = Color.white;
    public Color filterActiveColor = Color.white;
    public GameObject? noPropertiesMatchesFiltersText;
    public GameObject? TogglesContainer;
    public PropertiesPanelListing? ownedPropertiesListing;
    public PropertiesPanelListing? rentedPropertiesListing;
    public Button? openFiltersButton;
    public Button? repairAllButton;
    /// <summary>
    /// Keeps a repeated SetUp from subscribing again, which would report every tap twice.
    /// </summary>
    private bool _listening;
    /// <summary>
    /// Counts before any filter; ShowEmptyMessage uses them to tell an empty holding from a filter
    /// that nothing passes.
    /// </summary>
    private int _ownedCount, _rentedCount;

    /// <summary>The empty-list message when the player holds nothing in the list, rather than nothing passing the filter.</summary>
    public const string NothingHeldKey = "properties_none_held";
    public const string NothingMatchesKey = "properties_empty";

    public event Action<SortingArgs>? SortingChanged;
    public event Action? OpenFiltersClicked;
    public event Action? RepairAllClicked;
    public event Action<ToggleArgs>? ToggleChanged;

    /// <summary>
    /// Holds the last tapped sort, which the presenter reads again when the tab or the filter
    /// changes.
    /// </summary>
    public SortType SortType { get; private set; } = SortType.NONE;
    public SortOrder SortOrder { get; private set; } = SortOrder.ASC;

    public bool IsOwnedSelected => ownedPropertiesListing?.IsSelected() == true;

    /// <summary>Whether the filter button shows filters in use.</summary>
    public bool FiltersShownActive { get; private set; }

    protected override void Awake()
    {
        // The events are read at the moment of the tap, so handlers may be attached after Awake.
        openFiltersButton?.OnClick.AddListener(() => OpenFiltersClicked?.Invoke());
        repairAllButton?.OnClick.AddListener(() => RepairAllClicked?.Invoke());
    }

    public void SetUp(PropertiesPanelData owned, PropertiesPanelData rented)
    {
        if (!_listening)
        {
            _listening = true;
            if (sortingButtons is not null)
                sortingButtons.ButtonChanged += OnSortButton;
            if (ownedPropertiesListing is not null)
                ownedPropertiesListing.OnToggleChanged += OnListingToggle;
            if (rentedPropertiesListing is not null)
                rentedPropertiesListing.OnToggleChanged += OnListingToggle;
        }
        // Stored before Select and ShowEmptyMessage run, since the choice of message depends on
        // them.
        _ownedCount = owned.PropertiesAmount;
        _rentedCount = rented.PropertiesAmount;
        if (owned.PropertiesAmount <= 0)
        {
            // Nothing owned: only the rented list, without tabs.
            rentedPropertiesListing?.SetUpPanelListing(rented.GetInformationByIndex, rented.PropertiesAmount, false);
            // Comes after SetUpPanelListing, which attaches the toggle's listener; selected
            // earlier on a first opening, the tab would change without a report.
            rentedPropertiesListing?.Select();
            TogglesContainer?.SetActive(false);
            ownedPropertiesListing?.GameObject.SetActive(false);
            rentedPropertiesListing?.GameObject.SetActive(true);
            ShowEmptyMessage(rented.PropertiesAmount == 0);
            return;
        }
        var selected = IsOwnedSelected ? owned : rented;
        ShowEmptyMessage(selected.PropertiesAmount == 0);
        ownedPropertiesListing?.SetUpPanelListing(owned.GetInformationByIndex, owned.PropertiesAmount, true);
        rentedPropertiesListing?.SetUpPanelListing(rented.GetInformationByIndex, rented.PropertiesAmount, false);
        ownedPropertiesListing?.GameObject.SetActive(IsOwnedSelected);
        rentedPropertiesListing?.GameObject.SetActive(!IsOwnedSelected);
    }

    /// <summary>
    /// The amount is the count after filtering and goes only to the selected listing. The other one
    /// gets its count when its tab is chosen, as ToggleChanged leads the presenter back here.
    /// </summary>
    public void UpdateView(int propertiesAmount, bool areFiltersActive)
    {
        FiltersShownActive = areFiltersActive;
        if (filterButtonIcon is not null)
            filterButtonIcon.Color = areFiltersActive ? filterActiveColor : filterIdleColor;
        ShowEmptyMessage(propertiesAmount == 0);
        (IsOwnedSelected ? ownedPropertiesListing : rentedPropertiesListing)?.UpdatePanelListing(propertiesAmount);
    }

    private void ShowEmptyMessage(bool empty)
    {
        noPropertiesMatchesFiltersText?.SetActive(empty);
        // With 12 held and 0 passing the filter the text gets NothingMatchesKey; with 0 held it
        // gets NothingHeldKey.
        var held = IsOwnedSelected ? _ownedCount : _rentedCount;
        if (empty && noPropertiesMatchesFiltersText?.GetComponent<LocalizedText>() is { } text)
            text.ChangeKey(held == 0 ? NothingHeldKey : NothingMatchesKey);
    }

    private void OnSortButton(SortingButton button)
    {
        // Stored before the event, so a handler that reads the view's properties sees the new
        // sort.
        SortType = button.sortType;
        SortOrder = button.ActiveSortOrder;
        SortingChanged?.Invoke(new SortingArgs(SortType, SortOrder));
    }

    /// <summary>
    /// Shows or hides the reporting listing alone, so a tab switch needs a report with isOn false
    /// from one toggle and true from the other. ToggleChanged comes last, when this listing's
    /// visibility is set and the handler can refill it.
    /// </summary>
    private void OnListingToggle(ToggleArgs args)
    {
        var listing = args.isOwned ? ownedPropertiesListing : rentedPropertiesListing;
        listing?.GameObject.SetActive(args.isOn);
        ToggleChanged?.Invoke(args);
    }

    protected override void OnDestroy()
    {
        SortingChanged = null;
        OpenFiltersClicked = null;
        RepairAllClicked = null;
        ToggleChanged = null;
    }
}

/// <summary>One of the two listings: its tab toggle and a two-column recycling grid of business cards.</summary>
public sealed class PropertiesPanelListing : Behaviour
{
    public const int Columns = 2;
    public const int PageSize = 20;
    public RectTransform? propertiesContent;
    public Toggle? toggle;
    public float rowHeight;
    public Template<BusinessCard>? cardTemplate;
    private InfiniteScrollPooleable<BusinessCard>? _infiniteScroll;
    private ObjectPooler<BusinessCard>? _pool;
    private Func<int, BusinessCardInformation?>? GetInformationByIndex;
    private int _propertiesAmount;
    private bool _isOwned;
    /// <summary>
    /// Kept so that the same delegate can be removed again; a new lambda would not match it.
    /// </summary>
    private Action<bool>? _toggleListener;

    public event Action<ToggleArgs>? OnToggleChanged;

    public InfiniteScrollPooleable<BusinessCard>? List => _infiniteScroll;

    public int PropertiesAmount => _propertiesAmount;

    /// <summary>
    /// Can run again for a later SetUp: the former listener is removed first, so one toggle change
    /// gives one report. Callback and count are stored before UpdateScroll, which needs them to
    /// fill cards.
    /// </summary>
    public void SetUpPanelListing(Func<int, BusinessCardInformation?> getInformation, int amount, bool isOwned)
    {
        if (toggle is not null)
        {
            if (_toggleListener is not null)
                toggle.OnValueChanged.RemoveListener(_toggleListener);
            _toggleListener = on => OnToggleChanged?.Invoke(new ToggleArgs(_isOwned, on));
            toggle.OnValueChanged.AddListener(_toggleListener);
        }
        GetInformationByIndex = getInformation;
        _propertiesAmount = amount;
        _isOwned = isOwned;
        UpdateScroll();
    }

    public void UpdatePanelListing(int amount)
    {
        _propertiesAmount = amount;
        UpdateScroll();
    }

    /// <summary>Turns the tab on and reports it, as a tap would.</summary>
    public void Select()
    {
        if (toggle is null)
            return;
        // A toggle that is already on has no change to report, so the event is raised by hand.
        if (toggle.IsOn)
            OnToggleChanged?.Invoke(new ToggleArgs(_isOwned, true));
        else
            toggle.IsOn = true;
    }

    public bool IsSelected() => toggle?.IsOn == true;

    private void UpdateScroll()
    {
        if (propertiesContent is null || cardTemplate is null)
            return;
        // Built on the first call that has both content and template; later calls keep the pool
        // and only run Init with the current count.
        if (_infiniteScroll is null)
        {
            _pool = new ObjectPooler<BusinessCard>();
            _pool.InstantiateObjects(0, cardTemplate, "Business card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<BusinessCard>(propertiesContent, FillCard, _pool, 1f, PageSize);
        }
        _infiniteScroll.Init(_propertiesAmount, rowHeight, Columns, 0, 0, 0f);
    }

    /// <summary>
    /// Leaves the card as it is when the index is past the count or the callback gives null, which
    /// happens when the count held here exceeds the list being shown.
    /// </summary>
    private void FillCard(int index, BusinessCard card)
    {
        if (index < _propertiesAmount && GetInformationByIndex?.Invoke(index) is { } information)
            card.SetCardInformation(information);
    }

    protected override void OnEnable()
    {
        // OnDisable resets the scroll, so a listing shown again is laid out anew. Before
        // SetUpPanelListing there is no callback and nothing to lay out.
        if (GetInformationByIndex is not null)
            UpdateScroll();
    }

    protected override void OnDisable() => _infiniteScroll?.Reset();

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}

public sealed class PropertiesWindow : PanelBaseGeneric<IPropertiesPresenter>
{
    public PropertiesView? view;

    public IPropertiesPresenter? Presenter { get; private set; }

    /// <summary>
    /// SetWindow comes first, so the presenter knows its window by the time SetView puts cards and
    /// buttons to use.
    /// </summary>
    public override void Open(IPropertiesPresenter presenter)
    {
        Presenter = presenter;
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

/*
 * Holds the player's owned and rented properties and works out which of them the list shows.
 * Builder fetches both lists; the window then calls SetWindow and SetView, which ties the view's
 * events to handlers here. A tab change or an applied filter runs UpdateSortedProperties, which
 * picks a source list, filters it and passes on to SortProperties, and that tells the view the new
 * count. Cards read their rows back through GetInformationByIndex. Repairs and transfers swap
 * entries by id, so positions stay until the next sort.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.PropertiesList;

/// <summary>
/// The local player's properties in two lists, the owned and the rented ones, filtered by category and tier
/// and sorted by hourly income or value; the cards lead on to each property's windows.
/// </summary>
public sealed class PropertiesPresenter : IPropertiesPresenter
{
    private readonly IPropertyService _propertyService;
    private readonly List<Property> _ownedProperties;
    private List<Property> _rentedProperties;
    private readonly List<string> _categoriesFiltered = [];
    private readonly List<int> _tiersFiltered = [];
    /// <summary>
    /// Either the same instance as a source list (no filter, no sort) or a filtered or sorted copy.
    /// Writing an entry here reaches the source list in the first case only.
    /// </summary>
    private List<Property> _sortedProperties = [];
    private IPropertiesView? _view;
    private WindowBase? _window;

    public PropertiesPresenter(IEnumerable<Property>? owned, IEnumerable<Property>? rented, IPropertyService propertyService)
    {
        _ownedProperties = owned?.ToList() ?? [];
        _rentedProperties = rented?.ToList() ?? [];
        _propertyService = propertyService;
    }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>What the selected listing shows, filtered and sorted.</summary>
    public IReadOnlyList<Property> Shown => _sortedProperties;

    public IReadOnlyList<Property> Owned => _ownedProperties;

    public IReadOnlyList<Property> Rented => _rentedProperties;

    public IReadOnlyList<string> CategoriesFiltered => _categoriesFiltered;

    public IReadOnlyList<int> TiersFiltered => _tiersFiltered;

    public void SetWindow(WindowBase window) => _window = window;

    /// <summary>
    /// The handlers are attached before SetUp because SetUp may select the rented tab itself. With
    /// 0 owned and 4 rented properties the shown list can start as the empty owned one, and the
    /// ToggleChanged raised during SetUp makes UpdateSortedProperties pick the list again.
    /// </summary>
    public void SetView(IPropertiesView view)
    {
        _view = view;
        view.SortingChanged += OnSortingChanged;
        view.ToggleChanged += _ => UpdateSortedProperties();
        view.OpenFiltersClicked += OpenFilters;
        view.RepairAllClicked += RepairAll;
        _sortedProperties = view.IsOwnedSelected ? _ownedProperties : _rentedProperties;
        // Both listings read the shown list: only the selected one is on screen.
        view.SetUp(new PropertiesPanelData(_ownedProperties.Count, GetInformationByIndex),
            new PropertiesPanelData(_rentedProperties.Count, GetInformationByIndex));
    }

    /// <summary>
    /// An index outside the shown list gives null: with 3 shown, index 2 gives a card and index 3
    /// gives null. The listing that is not selected is set up with its own, possibly larger, row
    /// count and can run into this.
    /// </summary>
    public BusinessCardInformation? GetInformationByIndex(int index) =>
        index < 0 || index >= _sortedProperties.Count
            ? null
            : new BusinessCardInformation(_sortedProperties[index], OpenPropertyWindow, OpenHeadquartersById, RepairPropertyById, Transfer);

    /// <summary>The filter the player applied: both lists are replaced and the shown list recomputed.</summary>
    public void ApplyFilters(IEnumerable<string> categoryIds, IEnumerable<int> tiers)
    {
        // Both inputs are copied before the clearing, since a caller may pass CategoriesFiltered
        // or TiersFiltered, or a query over them, which Clear would empty.
        var categories = categoryIds.ToList();
        var chosenTiers = tiers.ToList();
        _categoriesFiltered.Clear();
        _categoriesFiltered.AddRange(categories);
        _tiersFiltered.Clear();
        _tiersFiltered.AddRange(chosenTiers);
        UpdateSortedProperties();
    }

    public void UpdateSortedProperties()
    {
        var source = _view?.IsOwnedSelected == true ? _ownedProperties : _rentedProperties;
        // With no filter the source list itself is shown, not a copy. A filter starts from the
        // full source, so loosening it brings rows back.
        _sortedProperties = _categoriesFiltered.Count == 0 && _tiersFiltered.Count == 0 ? source : source.Where(Passes).ToList();
        SortProperties(_view?.SortType ?? SortType.NONE, _view?.SortOrder ?? SortOrder.ASC);
    }

    /// <summary>
    /// Called only while at least one filter is set, so without categories there must be tiers.
    /// Category A with tier 2 keeps the tier 2 properties of A; tier 2 alone keeps the tier 2
    /// properties that have IsNft set.
    /// </summary>
    private bool Passes(Property property)
    {
        var inCategory = _categoriesFiltered.Contains(property.CategoryId ?? "");
        var inTier = _tiersFiltered.Contains(property.Tier);
        if (_categoriesFiltered.Count > 0 && _tiersFiltered.Count > 0)
            return inCategory && inTier;
        // A tier alone means the collectible tiers.
        return _categoriesFiltered.Count > 0 ? inCategory : inTier && property.IsNft;
    }

    /// <summary>
    /// Reorders the list already shown without filtering again; NONE leaves its order as it is.
    /// Hourly incomes 10, 30, 20 become 30, 20, 10 under DESC. The view is told in either case, as
    /// UpdateSortedProperties relies on this call to put its result on screen.
    /// </summary>
    public void SortProperties(SortType type, SortOrder order)
    {
        Func<Property, double>? key = type switch
        {
            SortType.INCOME => p => p.HourlyIncome,
            SortType.VALUE => p => p.Value,
            _ => null,
        };
        // OrderBy is stable and answers a new list, so the source lists keep their order.
        if (key is not null)
            _sortedProperties = (order == SortOrder.ASC ? _sortedProperties.OrderBy(key) : _sortedProperties.OrderByDescending(key)).ToList();
        _view?.UpdateView(_sortedProperties.Count, _categoriesFiltered.Count > 0);
    }

    private void OnSortingChanged(SortingArgs args) => SortProperties(args.SortType, args.SortOrder);

    /// <summary>
    /// Swaps in the new object for each shown entry with the same Id and keeps its position, even
    /// if its income or value changed. A property that is not shown changes nothing, yet the view
    /// is still refreshed.
    /// </summary>
    public void UpdateProperty(Property property)
    {
        for (var i = 0; i < _sortedProperties.Count; i++)
        {
            if (_sortedProperties[i].Id == property.Id)
                _sortedProperties[i] = property;
        }
        _view?.UpdateView(_sortedProperties.Count, _categoriesFiltered.Count > 0);
    }

    private void OpenFilters()
    {
        // The filter edits a copy: only an applied choice reaches the list.
        var selection = new List<string>(_categoriesFiltered);
        // The tiers set at opening are handed back with the chosen categories, because
        // ApplyFilters replaces both filters at once.
        var tiers = new List<int>(_tiersFiltered);
        _window?.OpenWindowAsset(CategoryFilterTemplates.CategoryFilter, new CategoryFilterView(selection, chosen => ApplyFilters(chosen, tiers)));
    }

    /// <summary>
    /// Only asks the cost and leaves the repair to the confirmed action. As async void it gives its
    /// caller no task to observe, so exceptions have to be caught inside.
    /// </summary>
    public async void RepairAll()
    {
        try
        {
            _window?.ShowSpinner();
            var cost = await _propertyService.GetRepairAllCostAsync();
            // The spinner goes before the result is checked, so the early return cannot leave it
            // up.
            _window?.HideSpinner();
            if (!cost.IsOK || cost.Data is null)
                return;
            if (cost.Data.Cost == 0)
                _window?.OpenWindow<UI.GenericWindows.IMessagePresenter>(new UI.GenericWindows.MessagePresenter(
                    LocalizationManager.Instance.GetLocalizedValue(_rentedProperties.Count == 0 ? "nothing_to_repair" : "nothing_to_repair_all_at_100")));
            else if (ConfirmRepairAll is { } confirm)
                confirm(cost.Data.Cost, GameData.Instance?.REPAIR_ALL_HARD_CURRENCY ?? 0, () => OnConfirmedRestoreAll(cost.Data.Cost));
        }
        catch (Exception e)
        {
            _window?.HideSpinner();
            Log.Error("[PropertiesPresenter] FAILED to [RepairAll] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }

    /// <summary>
    /// Opens the repair-all confirmation with the soft and hard cost and the action to run once confirmed;
    /// while none is set, a damaged list has nothing to confirm with and the button does nothing.
    /// </summary>
    public Action<double, double, Action>? ConfirmRepairAll { get; set; }

    /// <summary>
    /// Works in two steps, the repair and then a fresh fetch of the player's properties, because
    /// the repair's result is only checked for success here.
    /// </summary>
    public async void OnConfirmedRestoreAll(double cost)
    {
        try
        {
            _window?.ShowSpinner();
            var repaired = await _propertyService.RepairAllAsync();
            _window?.HideSpinner();
            if (!repaired.IsOK)
                return;
            _window?.ShowSpinner();
            var fetched = await _propertyService.GetUserPropertiesAsync(LocalPlayer.Id);
            _window?.HideSpinner();
            if (!fetched.IsOK || fetched.Data is null)
                return;
            // The shown list can still be the former rented instance or a copy, so its entries are
            // replaced by Id below. Filter, order and count stay as they were.
            _rentedProperties = fetched.Data.ToList();
            foreach (var property in _rentedProperties)
            {
                for (var i = 0; i < _sortedProperties.Count; i++)
                {
                    if (_sortedProperties[i].Id == property.Id)
                        _sortedProperties[i] = property;
                }
            }
            _view?.UpdateView(_sortedProperties.Count, _categoriesFiltered.Count > 0);
        }
        catch (Exception e)
        {
            _window?.HideSpinner();
            Log.Error("[PropertiesPresenter] FAILED to [OnConfirmedRestoreAll] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }

    public void OnCanceledRestoreAll()
    {
    }

    public async void RepairPropertyById(string id)
    {
        try
        {
            var repaired = await _propertyService.RepairPropertyAsync(id);
            if (!repaired.IsOK || repaired.Data is null)
                return;
            // The source list is updated as well as the shown one, which may be a copy; otherwise
            // the next filter or tab change would bring the unrepaired object back.
            var index = _rentedProperties.FindIndex(p => p.Id == id);
            if (index >= 0)
                _rentedProperties[index] = repaired.Data;
            UpdateProperty(repaired.Data);
        }
        catch (Exception e)
        {
            Log.Error("[PropertiesPresenter] FAILED to [RepairPropertyById] with error: " + e.Message);
        }
    }

    public async void Transfer(string propertyId)
    {
        try
        {
            var property = await _propertyService.GetPropertyByIDAsync(propertyId);
            if (!property.IsOK || property.Data is null || GameData.LocalUser is not { } user)
                return;
            // The spinner starts only once the property is loaded and a local user is known, so
            // the return above has none to take down.
            _window?.ShowSpinner();
            var presenter = await new TransferPresenter.Builder(property.Data, user, Services).BuildAsync();
            _window?.HideSpinner();
            if (presenter is null)
                return;
            // Attached before the window opens, so a property the transfer reports replaces its
            // entry in the shown list.
            presenter.TransferProperty += UpdateProperty;
            _window?.OpenWindow<ITransferPresenter>(presenter);
        }
        catch (Exception e)
        {
            _window?.HideSpinner();
            Log.Error("[PropertiesPresenter] FAILED to [Transfer] with error: " + e.Message);
        }
    }

    public async void OpenPropertyWindow(string propertyId)
    {
        try
        {
            _window?.ShowSpinner();
            var presenter = await new BusinessWindowPresenter.Builder(propertyId).WithServices(Services).BuildAsync();
            _window?.HideSpinner();
            if (presenter is not null)
                _window?.OpenWindow<IBusinessWindowPresenter>(presenter);
        }
        catch (Exception e)
        {
            _window?.HideSpinner();
            Log.Error("[PropertiesPresenter] FAILED to [OpenPropertyWindow] with error: " + e.Message);
        }
    }

    /// <summary>
    /// No spinner is shown here, so the catch only has to log. The service lookup sits inside the
    /// try, and its failure is logged too.
    /// </summary>
    public async void OpenHeadquartersById(string userId)
    {
        try
        {
            var panel = await new HeadquarterPanelPresenter.Builder(Services.GetService<IUserService>(), userId).BuildAsync();
            if (panel is not null)
                _window?.OpenWindow<IHeadquarterPanelPresenter>(panel);
        }
        catch (Exception e)
        {
            Log.Error("[PropertiesPresenter] FAILED to [OpenHeadquartersById] with error: " + e.Message);
        }
    }

    public override string ToString() => $"properties: {_ownedProperties.Count} owned, {_rentedProperties.Count} rented";

    /// <summary>
    /// Gives null on an empty user id, a missing service or a failed fetch; a successful fetch with
    /// null data becomes an empty list in the constructor. The owned list is not asked for once the
    /// rented one has failed.
    /// </summary>
    public sealed class Builder(IPropertyService? propertyService, string gameUserId)
    {
        public async Task<PropertiesPresenter?> BuildAsync()
        {
            if (string.IsNullOrEmpty(gameUserId) || propertyService is null)
                return null;
            var rented = await propertyService.GetUserPropertiesAsync(gameUserId, populate: true);
            if (!rented.IsOK)
                return null;
            var owned = await propertyService.GetPropertiesOwned(gameUserId, populate: true);
            return owned.IsOK ? new PropertiesPresenter(owned.Data, rented.Data, propertyService) : null;
        }
    }
}

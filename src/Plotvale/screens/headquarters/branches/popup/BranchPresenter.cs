/*
 * Runs the popup of one branch. Builder fetches the branch and its properties, the window then
 * calls SetWindowBase and SetView, and SetView subscribes to the view and fills it. Card and
 * header actions start asynchronous methods whose task is kept in Operation; their results change
 * the shared property list, open further windows, or both. The view reads cards by index from that
 * same list, so a change in its length has to be followed by UpdateView.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>One of the player's built branches: its properties as cards, rename, repair-all, travel and its upgrades tab.</summary>
public sealed class BranchPresenter : IBranchPresenter
{
    public const string NothingToRepairKey = "nothing_to_repair";
    public const string AllAtFullKey = "nothing_to_repair_all_at_100";

    private readonly IBranchService _branchService;
    private readonly IPropertyService? _propertyService;
    private readonly IBranchItemService? _branchItemService;
    /// <summary>
    /// A private copy that repairs and transfers edit in place; the card index is the position in
    /// this list.
    /// </summary>
    private readonly List<Property> _branchProperties;
    /// <summary>
    /// Replaced after a rename, so code that runs later must read the field and not keep an earlier
    /// reference.
    /// </summary>
    private Branch _branch;
    private IBranchView? _view;
    private WindowBase? _windowBase;

    private BranchPresenter(IBranchService branchService, IPropertyService? propertyService, IBranchItemService? branchItemService, Branch branch,
        IEnumerable<Property> properties)
    {
        _branchService = branchService;
        _propertyService = propertyService;
        _branchItemService = branchItemService;
        _branch = branch;
        _branchProperties = [.. properties];
    }

    /// <summary>Runs after a successful repair-all.</summary>
    public Action? onAllPropertiesRepaired { get; set; }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Branch Branch => _branch;

    public string BranchId => _branch.Id ?? "";

    public IReadOnlyList<Property> Properties => _branchProperties;

    public BranchUpgradesTabPresenter? UpgradesPresenter { get; private set; }

    /// <summary>The running card or header action, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Call before SetView: the upgrades tab gets the window there and is not told about one set
    /// later.
    /// </summary>
    public void SetWindowBase(WindowBase window) => _windowBase = window;

    /// <summary>
    /// Meant to be called once per view, as each call adds another set of handlers.
    /// </summary>
    public void SetView(IBranchView view)
    {
        if (view is null)
            return;
        _branch.OnLevelUp += OnLevelUp;
        _view = view;
        view.ChangeNameClicked += (_, _) => OpenRename();
        view.RepairAllClicked += (_, _) => Operation = OnRepairAllClicked();
        view.TravelToBranchClicked += (_, _) => CharacterController.Instance?.TravelToBranch(_branch);
        // The lambda reads the field when the view goes away, so it unsubscribes from the branch
        // held then, even after a rename has replaced it.
        view.Destroying += (_, _) => _branch.OnLevelUp -= OnLevelUp;
        UpgradesPresenter = new BranchUpgradesTabPresenter(_branchService, _branchItemService, _branch, Services);
        if (_windowBase is not null)
            UpgradesPresenter.SetWindow(_windowBase);
        // Comes last because it fills the view at once, which needs the upgrades presenter and the
        // card lookup to be ready.
        view.Constructor(UpgradesPresenter, _branch, new BranchSetUpData(GetInformationByIndex, _branchProperties.Count));
    }

    private void OnLevelUp() => _view?.UpdateLevel(_branch.Level);

    /// <summary>
    /// The index must lie within the property list. Each callback stores its task in Operation, so
    /// a newer action replaces the task of an older one.
    /// </summary>
    public BusinessCardInformation GetInformationByIndex(int index) =>
        new(_branchProperties[index], id => Operation = OpenPropertyWindow(id), id => Operation = OpenHeadquartersById(id),
            id => Operation = RepairPropertyById(id), id => Operation = Transfer(id));

    public async Task OpenPropertyWindow(string propertyId)
    {
        var presenter = await new BusinessWindowPresenter.Builder(propertyId).WithServices(Services).BuildAsync();
        // Placed before the null check, so a build that gives no presenter clears the spinner as
        // well.
        _windowBase?.HideSpinner();
        if (presenter is not null)
            _windowBase?.OpenWindow<IBusinessWindowPresenter>(presenter);
    }

    /// <summary>
    /// Opens the panel of the given user, who need not be the local player. Nothing opens when the
    /// presenter cannot be built.
    /// </summary>
    public async Task OpenHeadquartersById(string userId)
    {
        var presenter = await new HeadquarterPanelPresenter.Builder(Services.GetService<IUserService>(), userId).BuildAsync();
        if (presenter is null)
            return;
        presenter.Services = Services;
        _windowBase?.OpenWindow<IHeadquarterPanelPresenter>(presenter);
    }

    /// <summary>
    /// Swaps the repaired property from the answer into the list and redraws the cards. A failed
    /// answer leaves list and view untouched.
    /// </summary>
    public async Task RepairPropertyById(string id)
    {
        if (_propertyService is null)
            return;
        var response = await _propertyService.RepairPropertyAsync(id);
        if (!response.IsOK || response.Data is not { } repaired)
            return;
        for (var i = 0; i < _branchProperties.Count; i++)
        {
            if (_branchProperties[i].Id == repaired.Id)
                _branchProperties[i] = repaired;
        }
        // The count is the same as before; the call is made so that the scroll fills its cards
        // again with the new data.
        _view?.UpdateView(_branchProperties.Count);
    }

    /// <summary>
    /// Fetches the property anew instead of using the list's copy, then builds the transfer window
    /// from it. It stops without a window if the property or the local user is missing.
    /// </summary>
    public async Task Transfer(string propertyId)
    {
        if (_propertyService is null)
            return;
        var response = await _propertyService.GetPropertyByIDAsync(propertyId);
        if (!response.IsOK || response.Data is not { } property || GameData.LocalUser is not { } user)
            return;
        _windowBase?.ShowSpinner();
        TransferPresenter? presenter;
        try
        {
            presenter = await new TransferPresenter.Builder(property, user, Services).BuildAsync();
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
        if (presenter is null)
            return;
        // The card goes when the transfer presenter raises its event, not when the window opens,
        // so a transfer that is called off keeps it.
        presenter.TransferProperty += RemoveBusiness;
        _windowBase?.OpenWindow<ITransferPresenter>(presenter);
    }

    /// <summary>
    /// Matches by id, since the property handed in can be a different object from the one in the
    /// list. An unknown id removes nothing, but the view is still updated.
    /// </summary>
    public void RemoveBusiness(Property property)
    {
        var index = _branchProperties.FindIndex(p => p.Id == property.Id);
        if (index >= 0)
            _branchProperties.RemoveAt(index);
        _view?.UpdateView(_branchProperties.Count);
    }

    /// <summary>
    /// Opens the rename window and listens for its result; the new name reaches the view through
    /// OnChangedBranchName.
    /// </summary>
    public ChangeBranchNameEmergentPresenter OpenRename()
    {
        var presenter = new ChangeBranchNameEmergentPresenter(_branchService, _branch);
        presenter.ChangedBranchName += OnChangedBranchName;
        _windowBase?.OpenWindow<IChangeBranchNameEmergentPresenter>(presenter);
        return presenter;
    }

    private void OnChangedBranchName(object? sender, BranchArgs args)
    {
        // The level-up listener follows the branch the popup now holds.
        _branch.OnLevelUp -= OnLevelUp;
        _branch = args.Branch;
        _branch.OnLevelUp += OnLevelUp;
        _view?.UpdateName(_branch.Name ?? "");
    }

    /// <summary>The server's price, or the local sum when it cannot be asked; nothing to pay shows why.</summary>
    public async Task OnRepairAllClicked()
    {
        _windowBase?.ShowSpinner();
        Backend.Api.HttpClients.Response<Backend.Dto.CostDto>? response = null;
        try
        {
            // A throw here is logged and leaves the response null, which leads to the local sum
            // below.
            response = await _branchService.GetCostOfRepairAllProperties(BranchId);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "the repair-all price");
        }
        finally
        {
            _windowBase?.HideSpinner();
        }
        // An exception, a failed answer and an answer without data all fall back to the
        // properties' own repair costs; costs of 120 and 80 give 200.
        var softCost = response is { IsOK: true, Data: { } cost } ? cost.Cost : _branchProperties.Sum(p => p.GetRepairCost());
        if (softCost == 0)
        {
            // A branch without properties gets the first text, one whose properties cost nothing
            // to repair gets the second.
            var key = _branchProperties.Count == 0 ? NothingToRepairKey : AllAtFullKey;
            _windowBase?.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter(LocalizationManager.Instance.GetLocalizedValue(key)));
            return;
        }
        // The same cost is shown in the confirmation and sent on confirming. Without game data the
        // hard-currency price is 0.
        var confirm = new RestoreAllConfirmPopUpPresenter(softCost, GameData.Instance?.REPAIR_ALL_HARD_CURRENCY ?? 0)
        {
            onConfirmedAction = () => Operation = OnConfirmedRestoreAll(softCost),
        };
        _windowBase?.OpenWindow<IRestoreAllConfirmPopUpPresenter>(confirm);
    }

    /// <summary>
    /// Sends the price the player confirmed. The callback runs on a successful answer; a failed one
    /// ends without a message.
    /// </summary>
    public async Task OnConfirmedRestoreAll(double cost)
    {
        var response = await _branchService.RepairAllPropertiesAsync(BranchId, cost);
        if (response.IsOK)
            onAllPropertiesRepaired?.Invoke();
    }

    public override string ToString() => "branch popup of " + BranchId;

    public sealed class Builder(string branchId, IBranchService? branchService, IPropertyService? propertyService, IBranchItemService? branchItemService)
    {
        /// <summary>None without a branch service or when the branch cannot be fetched, so no view waits on a missing branch.</summary>
        public async Task<BranchPresenter?> BuildAsync()
        {
            if (branchService is null)
                return null;
            var branch = await branchService.GetBranchAsync(branchId);
            if (!branch.IsOK || branch.Data is null)
                return null;
            IEnumerable<Property> properties = [];
            // The property request is skipped for a branch that reports none. If it fails or there
            // is no property service, the popup still opens, with no cards.
            if (branch.Data.PropertiesCount > 0 && propertyService is not null)
            {
                var answer = await propertyService.GetPropertiesByBranchIDAsync(branchId, populate: true);
                // A property the branch both rents and owns comes in both halves of the answer: it is one card.
                if (answer.IsOK && answer.Data is not null)
                    properties = answer.Data.DistinctBy(p => p.Id ?? "").ToList();
            }
            return new BranchPresenter(branchService, propertyService, branchItemService, branch.Data, properties);
        }
    }
}

/*
 * Runs renting on credit, from showing the terms to opening the bought window. SetView fills the
 * view and listens to its buttons; the take button opens a renting contract, whose RentProperty
 * event leads to TakeCreditAsync. That takes the credit, reloads the property, raises CreditTaken
 * and ends in OpenPropertyBought, which needs the renting branch. The calculator and validator are
 * shared by the view and the final check, so both work from the same figures. Services has to be
 * set before SetView if the default locator is not wanted.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>
/// Renting on credit: the figures are worked out once when built; the renting contract confirms, and only
/// then, with the requirements still met, the credit is taken and the bought window replaces this one.
/// </summary>
public sealed class RequestCreditWindowPresenter : IRequestCreditWindowPresenter
{
    private IRequestCreditWindowView? _windowView;
    /// <summary>
    /// Replaced by the reloaded property once the credit is taken; the calculator keeps the figures
    /// of the property passed to the constructor.
    /// </summary>
    private Property _property;
    private readonly GameUser? _gameUser;
    private readonly CreditCalculator _creditCalculator;
    private readonly CreditValidator _creditValidator;
    private readonly ICreditService? _creditService;
    private readonly CategoryModel? _category;
    private readonly IPropertyService? _propertyService;
    private readonly IBranchService? _branchService;
    /// <summary>
    /// Windows are opened through this one, so until SetWindow has run the contract and the bought
    /// window have nothing to open from.
    /// </summary>
    private WindowBase? _windowBase;

    public RequestCreditWindowPresenter(Property property, CategoryModel? category, ICreditService? creditService,
        IPropertyService? propertyService, IBranchService? branchService)
    {
        _property = property;
        _category = category;
        _creditService = creditService;
        _propertyService = propertyService;
        _branchService = branchService;
        // The user is read once here; the credit count and the bought window both use this
        // reference, even if GameData.LocalUser is later replaced.
        _gameUser = GameData.LocalUser;
        _creditCalculator = new CreditCalculator(property.Value);
        // The validator is built on the same calculator whose amounts are shown, so requirements
        // and terms cannot come from different values.
        _creditValidator = new CreditValidator(_creditCalculator);
    }

    public event PropertyUpdate? CreditTaken;

    /// <summary>Where the category and branch services of the bought window come from.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Property Property => _property;

    public double InitialAmount => _creditCalculator.InitialAmount;
    public double DailyCost => _creditCalculator.DailyCost;
    public double CreditPaymentCapacity => _creditCalculator.CreditPaymentCapacity;
    public double TotalAmount => _creditCalculator.TotalAmount;
    public bool IsValidFirstRequirement => _creditValidator.IsValidFirstRequirement;
    public bool IsValidSecondRequirement => _creditValidator.IsValidSecondRequirement;
    public bool IsValidThirdRequirement => _creditValidator.IsValidThirdRequirement;
    public bool IsCreditValid => _creditValidator.IsCreditValid;
    /// <summary>
    /// Takes the first source that exists: the user's own credits, then the credits in GameData,
    /// then 0. A user with an empty array counts as 0 and does not fall through to GameData.
    /// </summary>
    public int CreditsTaken => _gameUser?.credits?.Length ?? GameData.Instance?.Credits.Length ?? 0;
    /// <summary>
    /// Without loaded game data the limit is 3.
    /// </summary>
    public int MaxCreditsAllowed => GameData.Instance?.MAX_CREDITS_COUNT ?? 3;

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IRequestCreditWindowView view)
    {
        _windowView = view;
        // A property without a category gets no icon and the service is not asked; a missing name
        // becomes an empty string.
        view.UpdateView(CreditInformation.Of(_creditCalculator, _creditValidator, CreditsTaken,
            _property.CategoryId is null ? null : Services.GetService<ICategoryService>()?.GetCategoryIcon(_property.CategoryId),
            GameData.Instance?.GetCompleteBuildingImage(_property.CategoryId, _property.Level), _property.Name ?? ""), _property);
        // Subscribed after the view is filled; the click handlers rely on _windowView, which is
        // set above.
        view.TakeCreditClicked += OnTakeCreditClicked;
        view.InformationClicked += OnInformationClicked;
    }

    private void OnInformationClicked(object? sender, EventArgs e) =>
        _windowView?.WindowBase?.OpenWindow<IRequirementsInformationWindowPresenter>(new RequirementsInformationWindowPresenter());

    private void OnTakeCreditClicked(object? sender, EventArgs e) => OpenRentingContract();

    private void OpenRentingContract()
    {
        // On credit the rent is paid by the credit: confirming takes only the down payment.
        var contract = new RentingContractWindowPresenter.Builder(_property, _propertyService)
            .Charging(InitialAmount, "credit_requirement_down_payment").BuildSync();
        // The event handler cannot await, so the task is discarded and the handler returns at the
        // first pending await inside TakeCreditAsync.
        contract.RentProperty += (_, _) => _ = TakeCreditAsync();
        _windowBase?.OpenWindow<IRentingContractWindowPresenter>(contract);
    }

    /// <summary>Reached from the renting contract's confirmation.</summary>
    internal async Task TakeCreditAsync()
    {
        // The requirements are tested here and not when the contract is opened, so a contract can
        // be shown for a credit that does not qualify, and confirming it then does nothing.
        if (!IsCreditValid || _creditService is null || _property.Id is not { } id)
            return;
        // The view's window is preferred for the spinner, with the window from SetWindow as
        // fallback. It is kept in a local so that the spinner is hidden on the same window that
        // showed it.
        var window = _windowView?.WindowBase ?? _windowBase;
        window?.ShowSpinner();
        var taken = await _creditService.TakeCreditAsync(id);
        if (!taken.IsOK)
        {
            // A refusal ends here: CreditTaken is not raised, this window stays open and the
            // property is left as it was.
            window?.HideSpinner();
            _windowView?.FailedToTakeCredit();
            return;
        }
        if (_propertyService is not null)
        {
            // Reloaded because OpenPropertyBought reads BranchRenterId from the property, and the
            // copy held so far dates from before the credit. If the reload fails the older copy
            // stays in use; the credit itself is already taken.
            var fresh = await _propertyService.GetPropertyByIDAsync(id);
            if (fresh.IsOK && fresh.Data is not null)
                _property = fresh.Data;
        }
        window?.HideSpinner();
        // Raised after the reload, so that subscribers receive the fresh property when there is
        // one, and before the bought window is opened.
        CreditTaken?.Invoke(this, _property);
        await OpenPropertyBought();
    }

    private async Task OpenPropertyBought()
    {
        // Drops the subscribers once they have been told, whether or not the branch is found
        // below, so they are not held or called again.
        CreditTaken = null;
        // The bought window cannot be built without the renting branch; with no service or no
        // branch id this logs and leaves the request window open.
        if (_branchService is null || _property.BranchRenterId is not { } branchId)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        var branch = await _branchService.GetBranchAsync(branchId);
        if (!branch.IsOK || branch.Data is null)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        var bought = new BoughtPresenter.Builder(_property, _category, _gameUser, branch.Data,
            Services.GetService<ICategoryService>(), Services.GetService<IBranchService>()).WithServices(Services).BuildSync();
        // The bought window is opened through this window, so closing comes last.
        var window = _windowBase;
        window?.OpenWindow<IBoughtPresenter>(bought);
        window?.Close();
    }

    /// <summary>
    /// Collects the services and finds the category before the presenter exists, so the presenter
    /// receives a finished category instead of the category service.
    /// </summary>
    public sealed class Builder
    {
        private readonly ICreditService? _creditService;
        private readonly IBranchService? _branchService;
        private readonly ICategoryService? _categoryService;
        private readonly IPropertyService? _propertyService;
        private readonly CategoryModel? _category;
        private readonly Property _property;

        public Builder(Property property, ICreditService? creditService, IPropertyService? propertyService,
            IBranchService? branchService, ICategoryService? categoryService)
        {
            _property = property;
            _creditService = creditService;
            _propertyService = propertyService;
            _branchService = branchService;
            _categoryService = categoryService;
            // Looked up in the constructor, not in BuildSync; null when the property has no
            // category id or there is no category service.
            _category = property.CategoryId is null ? null : categoryService?.GetCategory(property.CategoryId);
        }

        public RequestCreditWindowPresenter BuildSync() =>
            new(_property, _category, _creditService, _propertyService, _branchService);
    }
}

/*
 * Holds the property, the local user and the offers behind the compact popup, and answers from
 * them the questions that PropertyView turns into shown blocks. The view calls in on a button
 * click; the presenter asks a service or opens another window, stores the property that comes
 * back, and only then tells the view to redraw. SetWindow and SetView come before the actions,
 * since spinner, coin check and redraw go through them. A change of the local user also redraws
 * the view.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>
/// The compact window of one property: which blocks show follows who rents it, the player's level, money and
/// branch room. Renting here is the rent request; the popup asks for the property's whole management capacity.
/// </summary>
public sealed class PropertyPresenter : IPropertyPresenter
{
    private IPropertyView? _view;
    private Property _property;
    /// <summary>
    /// Replaced whenever the user service reports a change. While null, the player owns nothing and
    /// has no branch room, and level and coins count as 0.
    /// </summary>
    private GameUser? _gameUser;
    private readonly IPropertyService? _propertyService;
    private readonly ICreditService? _creditService;
    private readonly IBranchService? _branchService;
    private readonly IUserService? _userService;
    /// <summary>
    /// A list given to the constructor is kept, not copied, so an offer added in OpenMakeOffer
    /// shows up in the caller's list too.
    /// </summary>
    private readonly List<Offer> _offers;
    private WindowBase? _window;

    public PropertyPresenter(Property property, CategoryModel? category, List<Offer>? offers, IPropertyService? propertyService,
        ICreditService? creditService, IBranchService? branchService, IUserService? userService, GameUser? localUser)
    {
        _property = property;
        Category = category;
        _offers = offers ?? [];
        _propertyService = propertyService;
        _creditService = creditService;
        _branchService = branchService;
        _userService = userService;
        _gameUser = localUser;
        // Ended by the Destroying handler that SetView attaches.
        if (userService is not null)
            userService.LocalUserUpdated += OnLocalUserUpdated;
    }

    /// <summary>
    /// Raised each time Property is set, and once more when the view is destroyed.
    /// </summary>
    public event EventHandler<PropertyArgs>? PropertyUpdated;

    /// <summary>
    /// Raised after a successful rent or repair only; changes from upgrades, credit, sale or offers
    /// raise just PropertyUpdated.
    /// </summary>
    public event EventHandler<PropertyArgs>? PropertyModified;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>Where the sell and offer buttons lead; tests may put their own in.</summary>
    public static IPropertyTradeWindows? TradeWindows { get; set; } = new PropertyTradeWindows(() => ServiceLocator.Instance);

    public CategoryModel? Category { get; }

    public Property Property
    {
        get => _property;
        // Setting the property does not redraw the view; the caller does that afterwards, as
        // ReplaceAndRefresh shows.
        set
        {
            _property = value;
            PropertyUpdated?.Invoke(this, new PropertyArgs(value));
        }
    }

    public bool HasOwner => !string.IsNullOrEmpty(_property.RenterId);

    /// <summary>
    /// The HasOwner test matters: without it, an unrented property and a missing user would compare
    /// null with null and count as owned.
    /// </summary>
    public bool UserOwnsProperty => HasOwner && _property.RenterId == _gameUser?._id;

    /// <summary>
    /// Equality is enough: 40 left for 40 requested passes, 39 does not. Without a user, a service
    /// or a branch the answer is false.
    /// </summary>
    public bool HasBranchWithCapacityLeftToHoldProperty =>
        _gameUser is not null && _branchService?.GetBranchWithMaxAdministrativeCapacityLeft(_gameUser._id) is { } branch
        && branch.AdminCapLeft >= _property.RequestedAdminCap;

    /// <summary>
    /// A missing category or required level counts as not reached, so the level block shows and
    /// renting stays hidden. Level 5 for a required 5 passes.
    /// </summary>
    public bool HasRequiredLevel => Category?.RequiredLevel is { } required && (_gameUser?.level ?? 0) >= required;

    /// <summary>
    /// Offers without an offerer id are skipped, so a missing user cannot match them through null.
    /// </summary>
    public bool HasOffer => _offers.Count > 0 && _offers.Any(o => o.Offerer?.UserId is { } id && id == _gameUser?._id);

    /// <summary>
    /// The exact price is enough: 500 coins pay for a value of 500.
    /// </summary>
    public bool HasEnoughMoneyToBuy() => (_gameUser?.softCurrency ?? 0) >= _property.Value;

    /// <summary>What the popup's blocks choose by, as the presenter knows it now.</summary>
    public PropertyPopupFacts Facts =>
        new(HasOwner, UserOwnsProperty, HasRequiredLevel, HasBranchWithCapacityLeftToHoldProperty, HasEnoughMoneyToBuy());

    public bool IsUserTheOwner() => UserOwnsProperty;

    public bool HasBranchWithCapacityForProperty() => HasBranchWithCapacityLeftToHoldProperty;

    public bool CheckOffers() => HasOffer;

    public ICategoryService? GetCategoryService() => Services.GetService<ICategoryService>();

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IPropertyView view)
    {
        _view = view;
        // Stops listening to the user service, then reports the property a last time, so listeners
        // hold its latest state once the popup is gone.
        view.Destroying += (_, _) =>
        {
            if (_userService is not null)
                _userService.LocalUserUpdated -= OnLocalUserUpdated;
            PropertyUpdated?.Invoke(this, new PropertyArgs(_property));
        };
    }

    public async Task Buy()
    {
        if (_propertyService is null || _property.Id is not { } id)
            return;
        _window?.ShowSpinner();
        var answer = await _propertyService.RentPropertyAsync(id);
        _window?.HideSpinner();
        // On failure the property stays as it was and no event is raised.
        if (!answer.IsOK || answer.Data is null)
        {
            _view?.FailedToBuyProperty();
            return;
        }
        TutorialNotice.Send(TutorialTriggerAction.TapedBuyProperty);
        // Must come before PropertyBought: the view redraws from this property, and
        // OpenBoughtWindow reads the branch id that came with the answer.
        Property = answer.Data;
        _view?.PropertyBought();
        PropertyModified?.Invoke(this, new PropertyArgs(_property));
    }

    public async Task Restore()
    {
        // The window is required here, unlike in Buy, because the coin check goes through it.
        if (_propertyService is null || _window is null || _property.Id is not { } id)
            return;
        // Checked before the spinner and the request, so a player short of coins sends nothing to
        // the backend.
        if (!_window.CheckSoftCurrency(_property.GetRepairCost()))
            return;
        _window.ShowSpinner();
        var answer = await _propertyService.RepairPropertyAsync(id);
        _window.HideSpinner();
        // The restore is reported only once the backend took it.
        if (!answer.IsOK || answer.Data is null)
        {
            _view?.FailedToRestore();
            return;
        }
        Property = answer.Data;
        _view?.RestoreSucceed();
        PropertyModified?.Invoke(this, new PropertyArgs(_property));
    }

    public async Task OpenBoughtWindow(WindowBase? window)
    {
        // The branch id is read from the current property, so this works only after the rented
        // property has been stored.
        if (_branchService is null || _property.BranchRenterId is not { } branchId)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        window?.ShowSpinner();
        var branch = await _branchService.GetBranchAsync(branchId);
        window?.HideSpinner();
        if (!branch.IsOK || branch.Data is null)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        var bought = new BoughtPresenter.Builder(_property, Category, _gameUser, branch.Data, GetCategoryService(), _branchService)
            .WithServices(Services).BuildSync();
        window?.OpenWindow<IBoughtPresenter>(bought);
    }

    public async Task OpenUpgrades(WindowBase? window)
    {
        if (_property.Id is not { } id)
            return;
        window?.ShowSpinner();
        var presenter = await new UpgradesPresenter.Builder(id, _propertyService, GetCategoryService(),
            Services.GetService<IUpgradeService>(), Services.GetService<IPropertyItemService>()).BuildAsync();
        window?.HideSpinner();
        if (presenter is null)
            return;
        presenter.Services = Services;
        // Each upgrade that reports a property feeds it back here, so the popup behind is redrawn
        // with it.
        presenter.PropertyUpdated += (_, e) => { if (e.Property is { } p) ReplaceAndRefresh(p); };
        window?.OpenWindow<IUpgradesPresenter>(presenter);
    }

    public void OpenCredits(WindowBase? window)
    {
        var presenter = new RequestCreditWindowPresenter.Builder(_property, _creditService, _propertyService, _branchService, GetCategoryService()).BuildSync();
        presenter.Services = Services;
        // A rent on credit never passes through Buy; this handler is how the popup learns of the
        // rented property.
        presenter.CreditTaken += (_, property) => ReplaceAndRefresh(property);
        window?.OpenWindow<IRequestCreditWindowPresenter>(presenter);
    }

    public void OpenSellWindow(WindowBase? window)
    {
        if (window is not null)
            TradeWindows?.OpenSell(window, _property, ReplaceAndRefresh);
    }

    public void OpenMakeOffer(WindowBase? window)
    {
        if (window is null)
            return;
        TradeWindows?.OpenMakeOffer(window, _property, offer =>
        {
            // Added before the refresh, so that HasOffer can already count it when the view asks
            // whether the offer block still shows.
            _offers.Add(offer);
            // An offer that carries no property keeps the current one, but the view is still
            // redrawn.
            ReplaceAndRefresh(offer.Property ?? _property);
        });
    }

    // What the branches button should show is open: the spinner comes and goes.
    public void OpenBranches(WindowBase? window)
    {
        window?.ShowSpinner();
        window?.HideSpinner();
    }

    public async Task OpenProfile(WindowBase? window)
    {
        if (_property.RenterId is not { } renter)
            return;
        window?.ShowSpinner();
        var presenter = await new HeadquarterPanelPresenter.Builder(_userService, renter).BuildAsync();
        window?.HideSpinner();
        if (presenter is null)
            return;
        window?.OpenWindow<IHeadquarterPanelPresenter>(presenter);
        // The popup closes only once the profile is opened; if its presenter could not be built,
        // the popup stays.
        window?.Close();
    }

    /// <summary>
    /// Stores first and redraws second, because the view reads the property back from here.
    /// </summary>
    private void ReplaceAndRefresh(Property property)
    {
        Property = property;
        _view?.UpdateView();
    }

    private void OnLocalUserUpdated(object? sender, GameUserArgs e)
    {
        // Level, coins and id can all have changed, so the blocks are chosen anew; before SetView
        // there is no view and only the user is stored.
        _gameUser = e.GameUser;
        _view?.UpdateView();
    }
}

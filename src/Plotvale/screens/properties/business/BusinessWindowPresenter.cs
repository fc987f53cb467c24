/*
 * Drives the business window for one property: it turns the property into a BusinessData record
 * for the view and opens the further windows the blocks ask for. SetWindowBase supplies the window
 * that opens others and shows the spinner; SetView then hooks up the events and makes the first
 * display. After that, Update, a taken credit, a repair, a rent or a change of the local user each
 * pass a fresh record to the view's UpdateView.
 */
using System.Globalization;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Properties.Business;

/// <summary>
/// The business window over one property. It keeps the property it was built for: the property store
/// rebinds that same object in place, so rebuilding the record from it shows the latest answer. A credit or a
/// repair hands back the property to keep from then on.
/// </summary>
public sealed partial class BusinessWindowPresenter : IBusinessWindowPresenter
{
    /// <summary>
    /// Read by each command at the moment it runs, so a window opened after a repair or a credit
    /// gets the property that answer brought.
    /// </summary>
    private Property _property;
    /// <summary>
    /// Null when the registry has no such service; each use of the three services checks for that
    /// or passes the null on.
    /// </summary>
    private readonly IPropertyService? _propertyService;
    private readonly ICategoryService? _categoryService;
    private readonly IUserService? _userService;
    private IBusinessWindowView? _view;
    private WindowBase? _windowBase;

    private BusinessWindowPresenter(Property property, ServiceLocator services)
    {
        _property = property;
        Services = services;
        _propertyService = services.GetService<IPropertyService>();
        _categoryService = services.GetService<ICategoryService>();
        _userService = services.GetService<IUserService>();
    }

    public event EventHandler<PropertyArgs>? PropertyUpdated;

    public ServiceLocator Services { get; }

    public Property Property => _property;

    /// <summary>
    /// Each call adds a subscription to the user service, which is removed only when the view given
    /// here announces its destruction.
    /// </summary>
    public void SetView(IBusinessWindowView view)
    {
        _view = view;
        if (_userService is not null)
            _userService.LocalUserUpdated += OnLocalUserUpdated;
        // The user service can outlive the window; without the removal in OnDestroying it would
        // hold on to this presenter and go on refreshing a destroyed view.
        view.Destroying += OnDestroying;
        view.Construct(this, FillBusinessData(_property));
    }

    public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

    /// <summary>
    /// The record is built from the argument, while _property is not replaced here and listeners
    /// receive the kept one.
    /// </summary>
    public void Update(Property property)
    {
        _view?.UpdateView(FillBusinessData(property));
        PropertyUpdated?.Invoke(this, new PropertyArgs(_property));
    }

    public void OpenRentingContract()
    {
        var presenter = new RentingContractWindowPresenter.Builder(_property, _propertyService).BuildSync();
        // Nothing is rented until the contract window raises this event; the task is discarded
        // because the handler has no way to await it.
        presenter.RentProperty += (_, _) => _ = RentAsync();
        _windowBase?.OpenWindow<IRentingContractWindowPresenter>(presenter);
    }

    public void OpenContractManager()
    {
        var presenter = new RoyaltyManagerWindowPresenter.Builder(_property, Services).BuildSync();
        // Lets the royalty window push the changed property back, so the record and its shared
        // revenue are rebuilt.
        presenter.OnRoyaltyChange = Update;
        _windowBase?.OpenWindow<IRoyaltyManagerWindowPresenter>(presenter);
    }

    /// <summary>Short of money for the rent: the full shop, once its exchange packages are in.</summary>
    public void OpenShop() => _ = OpenShopAsync();

    private async Task OpenShopAsync()
    {
        // The spinner is passed as two callbacks, so the build decides when it shows. A null
        // presenter means no shop opens.
        var presenter = await Shops.ShopPresenter.BuildAsync(Services, () => _windowBase?.ShowSpinner(), () => _windowBase?.HideSpinner());
        if (presenter is not null)
            _windowBase?.OpenWindow<Shops.IShopPresenter>(Shops.EconomyWindowTemplates.Shop, presenter);
    }

    public async void OpenBranchesWindow(FeatureData? featureData)
    {
        _windowBase?.ShowSpinner();
        try
        {
            if (IsLocked(featureData))
                return;
            var presenter = await new Headquarters.Branches.BranchesPresenter.Builder(GameData.LocalUserID, Services.GetService<IBranchService>()).BuildAsync();
            if (presenter is null)
                return;
            presenter.Services = Services;
            _windowBase?.OpenWindow<Headquarters.Branches.IBranchesPresenter>(presenter);
        }
        finally
        {
            // Runs on every way out: a locked feature, a missing presenter, an exception or
            // success.
            _windowBase?.HideSpinner();
        }
    }

    public void OpenRentWithCredit(FeatureData? featureData)
    {
        if (IsLocked(featureData))
            return;
        var presenter = new RequestCreditWindowPresenter.Builder(_property, Services.GetService<ICreditService>(), _propertyService,
            Services.GetService<IBranchService>(), _categoryService).BuildSync();
        presenter.Services = Services;
        presenter.CreditTaken += OnCreditTaken;
        _windowBase?.OpenWindow<IRequestCreditWindowPresenter>(presenter);
    }

    private void OnCreditTaken(object sender, Property property)
    {
        // Unsubscribes on the first report, so one credit window replaces the property only once.
        if (sender is IRequestCreditWindowPresenter credit)
            credit.CreditTaken -= OnCreditTaken;
        // Stored before the refresh, so that a later local user update does not redraw the old
        // state.
        _property = property;
        _view?.UpdateView(FillBusinessData(property));
    }

    /// <summary>A locked feature says at which level it opens instead of opening its window.</summary>
    private bool IsLocked(FeatureData? featureData)
    {
        // No feature data means nothing is locked. True tells the caller to stop, since the
        // message has been opened in place of its window.
        if (featureData is null || FeatureDataUtility.IsUnlocked(featureData))
            return false;
        _windowBase?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(featureData)));
        return true;
    }

    public void OpenProfile(string? userId) => _ = Headquarters.Panel.HeadquarterPanelPresenter.OpenAsync(_windowBase, Services, userId ?? "");

    /// <summary>
    /// Key of a text used as a format string, where {0} becomes the property's name.
    /// </summary>
    public const string OnAuctionKey = "sell_on_auction_txt";

    /// <summary>Puts the property up for auction; once it is, the window shows it on auction.</summary>
    public void SellContract()
    {
        if (Services.GetService<Backend.Api.ApiAsync.Auctions.IAuctionService>() is not { } auctions)
            return;
        var presenter = new SellPresenter(_property, auctions);
        presenter.PropertyPutOnAuction += (_, e) =>
        {
            // The blocks are refreshed before the message opens. The name is escaped for that
            // message so that characters in it are not taken as rich text markup.
            Update(e.Property);
            // The sale blocks simply vanish: say where the place went and when it leaves.
            _windowBase?.OpenWindow<IMessagePresenter>(new MessagePresenter(string.Format(CultureInfo.CurrentCulture,
                LocalizationManager.Instance.GetLocalizedValue(OnAuctionKey), Plotvale.Engine.Rendering.RichText.Escape(e.Property.GetName() ?? e.Property.Name))));
        };
        _windowBase?.OpenWindow<ISellPresenter>(presenter);
    }

    public async void OpenServiceUpgrades()
    {
        // An async void method gives its caller no task to observe, so a failed build is caught
        // and logged here.
        try
        {
            var presenter = await new UpgradesPresenter.Builder(_property.Id, _propertyService, _categoryService,
                Services.GetService<IUpgradeService>(), Services.GetService<IPropertyItemService>()).BuildAsync();
            if (presenter is null)
                return;
            presenter.Services = Services;
            // An update may arrive without a property, in which case nothing is refreshed.
            presenter.PropertyUpdated += (_, e) => { if (e.Property is { } p) Update(p); };
            _windowBase?.OpenWindow<IUpgradesPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("Opening the upgrades failed: " + e.Message);
        }
    }

    public async void TransferProperty()
    {
        try
        {
            // The transfer is built for the local user, so without one it ends before any window
            // opens.
            if (GameData.LocalUser is not { } user)
                return;
            var presenter = await new TransferPresenter.Builder(_property, user, Services).BuildAsync();
            if (presenter is null)
                return;
            // The transfer window reports the property through Update, which redraws the blocks
            // and notifies this presenter's own listeners.
            presenter.TransferProperty = Update;
            _windowBase?.OpenWindow<ITransferPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("Opening the transfer failed: " + e.Message);
        }
    }

    /// <summary>
    /// Without a service or an id no request is sent. A refusal or an empty answer leaves the
    /// window as it was; only an answer with data replaces the kept property.
    /// </summary>
    public async Task RepairBusiness()
    {
        if (_propertyService is null || _property.Id is null)
            return;
        _windowBase?.ShowSpinner();
        var response = await _propertyService.RepairPropertyAsync(_property.Id);
        _windowBase?.HideSpinner();
        if (!response.IsOK || response.Data is null)
            return;
        _property = response.Data;
        _view?.UpdateView(FillBusinessData(_property));
    }

    /// <summary>Reached only from the renting contract's confirmation.</summary>
    internal async Task RentAsync()
    {
        if (_windowBase is null || _propertyService is null || _property.Id is null)
            return;
        // Checked ahead of the request, so a player who cannot pay the property's value sends
        // none.
        if (!_windowBase.CheckSoftCurrency(_property.Value))
            return;
        var response = await _propertyService.RentPropertyAsync(_property.Id);
        if (!response.IsOK)
            return;
        // The answer's own data is not read: the rent shows because the store rebinds the kept
        // object. The BranchRenterId needed for the next window comes from that object too.
        _view?.UpdateView(FillBusinessData(_property));
        _view?.RentedBusiness();
        // A branch that cannot be loaded is only logged in there, so the tutorial notice below is
        // still sent after a successful rent.
        await OpenPropertyBoughtWindowAsync();
        // Renting is the first loop's taking of a property: the tutorial treats it as the buy.
        TutorialNotice.Send(TutorialTriggerAction.TapedBuyProperty);
    }

    private async Task OpenPropertyBoughtWindowAsync()
    {
        var branchService = Services.GetService<IBranchService>();
        if (branchService is null || _property.BranchRenterId is null)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        // On failure the business window stays open, since its Close is reached only with a loaded
        // branch.
        var branch = await branchService.GetBranchAsync(_property.BranchRenterId);
        if (!branch.IsOK || branch.Data is null)
        {
            Log.Error("Failed to obtain branch");
            return;
        }
        // The category is optional: a missing one is passed on as null and does not stop the
        // window.
        var category = _property.CategoryId is null ? null : _categoryService?.GetCategory(_property.CategoryId);
        var bought = new BoughtPresenter.Builder(_property, category, GameData.LocalUser, branch.Data, _categoryService, branchService)
            .WithServices(Services).BuildSync();
        var window = _windowBase;
        // The new window is opened through this one, so closing comes last.
        window?.OpenWindow<IBoughtPresenter>(bought);
        window?.Close();
    }

    /// <summary>
    /// The renter card can be derived from the local user's id, name and level, so a user change
    /// calls for a new record even when the property is the same.
    /// </summary>
    private void OnLocalUserUpdated(object? sender, GameUserArgs e) => _view?.UpdateView(FillBusinessData(_property));

    private void OnDestroying(object? sender, EventArgs e)
    {
        if (_userService is not null)
            _userService.LocalUserUpdated -= OnLocalUserUpdated;
    }

    /// <summary>
    /// The first display and the refreshes all build their records here, so they share one category
    /// service for the required level.
    /// </summary>
    private BusinessData FillBusinessData(Property property) => BusinessDataFactory.From(property, _categoryService);

}

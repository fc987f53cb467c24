/*
 * Shows one property in the popup and turns button clicks into presenter calls. Awake wires the
 * buttons, SetPresenter supplies the data and draws for the first time, and UpdateBlocks redraws
 * whenever the presenter reports a change. The presenter supplies the facts, PropertyPopupRules
 * decides from them which blocks show, and each shown block fills in its own texts. Any block or
 * button may be null and is then passed over.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class PropertyView : Behaviour, IPropertyView
{
    public AdministrationBlock? administrationBlock;
    public BuyBlock? buyBlock;
    public CategoryDisplayBlock? categoryDisplayBlockBlock;
    public InformationBlock? informationBlock;
    public LevelBlock? levelBlock;
    public MakeOfferPopupBlock? makeOfferBlock;
    public OwnedBlock? ownedBlock;
    public RestoreBlock? restoreBlock;
    public ShopBlock? shopBlock;
    public OwnedButtonsBlock? ownedButtonsBlock;
    public Button? buyButton;
    public Button? creditButton;
    public Button? restoreButton;
    public Button? sellButton;
    public Button? upgradesButton;
    public Button? offerButton;
    public Button? profileButton;
    public Button? branchesButton;
    public Button? shopButton;
    public WindowTemplate? shopWindow;
    /// <summary>
    /// Null until SetPresenter; clicks and redraws before that do nothing.
    /// </summary>
    private PropertyPresenter? _presenter;

    public WindowBase? Window { get; set; }

    public event EventHandler? Destroying;

    /// <summary>The running action of the last button, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        // The listeners read the presenter and Window at the click, not here, so both may be set
        // after the wiring.
        buyButton?.OnClick.AddListener(Buy);
        creditButton?.OnClick.AddListener(() => _presenter?.OpenCredits(Window));
        // Asynchronous actions leave their task in Operation; without a presenter it becomes a
        // completed task, so waiting on it never hangs.
        restoreButton?.OnClick.AddListener(() => Operation = _presenter?.Restore() ?? Task.CompletedTask);
        sellButton?.OnClick.AddListener(OpenSellProperty);
        upgradesButton?.OnClick.AddListener(() => Operation = _presenter?.OpenUpgrades(Window) ?? Task.CompletedTask);
        offerButton?.OnClick.AddListener(OpenOffer);
        shopButton?.OnClick.AddListener(OpenBank);
        profileButton?.OnClick.AddListener(() => Operation = _presenter?.OpenProfile(Window) ?? Task.CompletedTask);
        branchesButton?.OnClick.AddListener(() => _presenter?.OpenBranches(Window));
    }

    public void SetPresenter(PropertyPresenter presenter)
    {
        _presenter = presenter;
        // The user service has to be in place before UpdateBlocks, which may start reading the
        // renter's card at once.
        if (ownedBlock is not null)
            ownedBlock.UserService = presenter.Services.GetService<Backend.Api.ApiAsync.User.IUserService>();
        UpdateBlocks();
    }

    public void Buy()
    {
        // The coins are checked against the full value before any request goes out; the
        // presenter's Buy does not check them.
        if (_presenter is null || Window is null || !Window.CheckSoftCurrency(_presenter.Property.Value))
            return;
        Operation = _presenter.Buy();
    }

    public void OpenSellProperty() => _presenter?.OpenSellWindow(Window);

    public void OpenOffer() => _presenter?.OpenMakeOffer(Window);

    /// <summary>Short of money: the shop, once its exchange packages are in.</summary>
    public void OpenBank() => Operation = OpenBankAsync();

    private async Task OpenBankAsync()
    {
        if (_presenter is null || Window is not { } window)
            return;
        // The build gets the spinner's switches, and the window is held in a local so that the
        // same one is used after the wait.
        var shop = await Shops.ShopPresenter.BuildAsync(_presenter.Services, window.ShowSpinner, window.HideSpinner);
        if (shop is null)
            return;
        if (shopWindow is not null)
            window.OpenWindow<Shops.IShopPresenter>(shopWindow, shop);
        else
            window.OpenWindow<Shops.IShopPresenter>(shop);
    }

    public void FailedToBuyProperty() => Log.Error("Failed to buy property");

    public void FailedToRestore() => RefreshRestore();

    /// <summary>
    /// The presenter has already stored the repaired property, so a condition of exactly 1 now
    /// hides the block.
    /// </summary>
    public void RestoreSucceed() => RefreshRestore();

    public void UpdateView() => UpdateBlocks();

    public void PropertyBought()
    {
        UpdateBlocks();
        // Replaces the task of the Buy that is still finishing, so a waiter has to read Operation
        // again to follow the opening of the next window.
        if (_presenter is not null)
            Operation = _presenter.OpenBoughtWindow(Window);
    }

    /// <summary>
    /// Example: not rented, level reached, branch room, but too few coins. The rent block shows
    /// with rent grey and credit active, the shop block shows too, and the renter, owner and branch
    /// blocks stay hidden.
    /// </summary>
    public void UpdateBlocks()
    {
        if (_presenter is not { } p)
            return;
        var property = p.Property;
        // Taken once, because each read of Facts works everything out again, including the branch
        // lookup.
        var facts = p.Facts;
        informationBlock?.SetInformation(property);
        if (buyBlock is not null)
        {
            var show = PropertyPopupRules.ShowsRent(facts);
            buyBlock.SetShown(show);
            // A hidden block is not painted: painting can send the tutorial notice for a rentable
            // property.
            if (show)
                buyBlock.SetInformation(facts);
        }
        administrationBlock?.SetShown(PropertyPopupRules.ShowsBranchShortage(facts));
        categoryDisplayBlockBlock?.SetInformation(property, p.Category, p.GetCategoryService());
        if (levelBlock is not null)
        {
            levelBlock.SetShown(!facts.LevelReached);
            if (!facts.LevelReached)
                levelBlock.SetInformation(PropertyFigures.RequiredLevelMessage(p.Category?.RequiredLevel));
        }
        makeOfferBlock?.SetShown(PropertyPopupRules.TakesOffer(facts, facts.LevelReached, property, p.HasOffer));
        if (ownedBlock is not null)
        {
            var other = PropertyPopupRules.ShowsRenter(facts);
            ownedBlock.SetShown(other);
            // The renter id is surely set here, since ShowsRenter needs Rented, which comes from a
            // non-empty RenterId.
            if (other)
                ownedBlock.SetInformation(property.RenterId!);
        }
        RefreshRestore();
        shopBlock?.SetShown(PropertyPopupRules.ShowsMoneyShortage(facts));
        if (ownedButtonsBlock is not null)
        {
            ownedButtonsBlock.SetShown(PropertyPopupRules.ShowsOwnerButtons(facts));
            if (facts.RentedByPlayer)
                ownedButtonsBlock.SetInformation(property);
        }
    }

    private void RefreshRestore()
    {
        if (_presenter is not { } p || restoreBlock is null)
            return;
        // A condition of 0.8 shows the block on the player's own property; exactly 1 hides it.
        var show = PropertyPopupRules.ShowsRepair(p.Facts, p.Property.GetPropertyStatus());
        restoreBlock.SetShown(show);
        if (show)
            restoreBlock.Fill(p.Property);
    }

    protected override void OnDestroy()
    {
        var destroying = Destroying;
        // Cleared before the call, so each handler runs once even if destruction is signalled
        // again.
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

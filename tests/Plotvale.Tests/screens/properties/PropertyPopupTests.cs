/*
 * Opens the compact property popup on properties made in the test and checks which blocks and
 * buttons it shows. Setup installs the services, builds the UI with the popup's templates and
 * reads how much room the player's branch has left. A test then makes a property with Place, shows
 * it with Open, which closes earlier windows first, and reads the visible blocks as one string
 * through Shown. The limits tested are relative to the branch room and the player's balance, so
 * they follow the backend's data.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The compact property window's block rules, with the player's branch room from the local backend.</summary>
public sealed class PropertyPopupTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;
    /// <summary>
    /// Read from the backend in setup; a property asking for exactly this much still fits, one more
    /// does not.
    /// </summary>
    private int _capacityLeft;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Localization, default language and fonts are static state that another test may have
        // left behind, so they are set up afresh before the UI is built.
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All()).Concat(CreditWindowTemplates.All()).Append(PropertyPopupTemplates.Window));
        _ui.UIManager.Services = _services;
        Host.Step();
        var branches = await Run(() => _services.GetService<IBranchService>()!.GetBranchesAsync(PlayerId));
        // Fails unless the player has exactly one branch; with several, the room left would not be
        // a single number to test against.
        _capacityLeft = Assert.Single(branches.Data!).AdminCapLeft;
    }

    public override async Task DisposeAsync()
    {
        // Clears the same static state that setup filled, so that it does not leak into the next
        // test.
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    private static readonly Category Leveled = new() { Id = "5bd277f43a4c28000eb9bd35", Name = "bar", NameOffChain = "Bar", RequiredLevel = 1 };

    /// <summary>
    /// Makes a property repaired just now, so no repair block appears unless a test asks for wear.
    /// The id joins capacity and value: 0 and 100 give "p-0-100", so two places with the same
    /// numbers share an id.
    /// </summary>
    private Property Place(int cap, int value, string? renter = null, Action<PropertyDto>? more = null)
    {
        var dto = new PropertyDto { Id = "p-" + cap + "-" + value, Name = "Corner", Level = 1, Location = [Longitude, Latitude], CategoryId = Leveled.Id,
            RequestedAdminCap = cap, Value = value, RenterId = renter, LastRepair = Clock.UtcNow.ToString("O") };
        // Runs after the defaults are set, so a test can override them, such as the level or the
        // last repair.
        more?.Invoke(dto);
        return new Property(dto);
    }

    /// <summary>
    /// Shows the property in a new popup and returns its view. Windows left from an earlier call
    /// are closed and given half a second to go, because the last line accepts exactly one popup.
    /// </summary>
    private PropertyView Open(Property property, Category? category = null, List<Offer>? offers = null)
    {
        // Live returns a list of its own, so closing windows does not disturb the loop.
        foreach (var open in Live())
            open.ForceClose();
        Host.StepSeconds(0.5);
        var presenter = new PropertyPresenter(property, category ?? Leveled, offers, _services.GetService<IPropertyService>(),
            _services.GetService<ICreditService>(), _services.GetService<IBranchService>(), _services.GetService<IUserService>(),
            Scripts.Game.GameData.LocalUser) { Services = _services };
        _ui.UIManager.OpenWindow<IPropertyPresenter>(presenter);
        Host.StepSeconds(1.0);
        return Assert.Single(Live().OfType<PropertyPopupWindow>()).propertyView!;
    }

    /// <summary>
    /// Joins the names of the visible blocks in the order written here, which is the order the
    /// expected strings must follow: a worn property of the player gives "restore,mine".
    /// </summary>
    private static string Shown(PropertyView v) => string.Join(",", new (string, PopupBlock?)[]
    {
        ("buy", v.buyBlock), ("admin", v.administrationBlock), ("level", v.levelBlock), ("offer", v.makeOfferBlock), ("owned", v.ownedBlock),
        ("restore", v.restoreBlock), ("shop", v.shopBlock), ("mine", v.ownedButtonsBlock),
    }.Where(b => b.Item2!.Shown).Select(b => b.Item1));

    [Fact]
    public void A_free_place_shows_the_rent_block_by_room_and_money_with_the_whole_capacity_asked()
    {
        // The cast drops any fraction, so this value is affordable and one more is not: a balance
        // of 1500.7 gives 1500 and 1501.
        var soft = (int)Data.SoftCurrency;

        // Exactly the room left: both buttons work.
        var full = Open(Place(_capacityLeft, soft));
        Assert.Equal("buy", Shown(full));
        Assert.True(full.buyButton!.Interactable && full.creditButton!.Interactable);
        ScreenShots.Save(Host, "property-popup.png");

        var poor = Open(Place(_capacityLeft, soft + 1));
        Assert.Equal("buy,shop", Shown(poor));
        Assert.False(poor.buyButton!.Interactable);
        // Credit does not depend on the balance, so this button still answers while the direct one
        // is off.
        Assert.True(poor.creditButton!.Interactable);
        // The shop hint leads to the shop, above the popup.
        poor.shopButton!.OnClick.Invoke();
        StepUntil(() => Live().OfType<Scripts.Shops.ShopWindow>().Any());
        // The spinner must be gone once the shop is there, and the popup must still be open
        // beneath it.
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
        Assert.Single(Live().OfType<PropertyPopupWindow>());

        // One above the room left, with money enough, so the missing room alone turns both buttons
        // off.
        var cramped = Open(Place(_capacityLeft + 1, soft));
        Assert.Equal("buy,admin", Shown(cramped));
        Assert.False(cramped.buyButton!.Interactable || cramped.creditButton!.Interactable);

        // A category without a required level counts as out of reach, and the level block replaces
        // the rent block. Its text then has no number before the closing tag, which the next check
        // shows.
        var noLevel = Open(Place(0, soft), new Category { Id = Leveled.Id, NameOffChain = "Bar", RequiredLevel = null });
        Assert.Equal("level", Shown(noLevel));
        Assert.EndsWith(" </color>", noLevel.levelBlock!.requiredLevelText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Another_players_place_offers_an_offer_once_and_the_players_own_shows_its_buttons()
    {
        var other = Open(Place(0, 100, renter: "someone-else"));
        Assert.Equal("offer,owned", Shown(other));
        // An offer by the player is already in the list, so the offer block goes and the block of
        // the rented property stays.
        var offered = Open(Place(0, 100, renter: "someone-else"), offers: [new Offer { Offerer = new MiniUserBusinessCard { UserId = PlayerId } }]);
        Assert.Equal("owned", Shown(offered));

        var mine = Open(Place(0, 100, renter: PlayerId));
        Assert.Equal("mine", Shown(mine));
        Assert.True(mine.sellButton!.GameObject.ActiveSelf);
        // Thirty days without repair are enough wear to bring up the restore block.
        var worn = Open(Place(0, 100, renter: PlayerId, d => d.LastRepair = Clock.UtcNow.AddDays(-30).ToString("O")));
        Assert.Equal("restore,mine", Shown(worn));
        // With a credit still running, the player's own property loses its sell button.
        var financed = Open(Place(0, 100, renter: PlayerId, d => d.HasActiveCredit = true));
        Assert.False(financed.sellButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_header_wears_the_category_colour_and_icon_with_the_building_of_the_property_level()
    {
        var categories = _services.GetService<ICategoryService>()!;
        var view = Open(Place(0, 100, more: d => d.Level = 2));
        var header = view.categoryDisplayBlockBlock!;

        Assert.Equal(categories.GetCategoryColor(Leveled.Id), header.background!.Color);
        Assert.Same(categories.GetCategoryIcon(Leveled.Id), header.categoryIcon!.Sprite);
        // Levels count from 1, building pictures from 0.
        Assert.Same(categories.GetBuildingSprite(Leveled.Id, 1), header.categoryBuilding!.Sprite);
        // Proves the check above can tell the pictures apart: using level 2 unshifted would pick
        // this other sprite.
        Assert.NotSame(categories.GetBuildingSprite(Leveled.Id, 2), header.categoryBuilding.Sprite);
    }

    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();
}

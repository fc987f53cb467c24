/*
 * Checks which blocks of the business window show for a given property, player and purse, and what
 * some of them write. A test sets the money and the best branch, calls Initialize on the blocks
 * with a BusinessData, and reads whether each block's container is active. The constructor
 * supplies GameData, the local player and a fake presenter whose service locator holds a fake
 * branch service. Money lives in GameData and the branch in a field, so both must be set before
 * Initialize.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Which business-window blocks show for which property, read from their containers.</summary>
public sealed class BusinessBlocksTests : IDisposable
{
    private const string Me = "me";
    private const string Other = "other";

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly GameData _data;
    private readonly IBusinessWindowPresenter _presenter;
    /// <summary>
    /// The branch the fake service hands out. It is read at each call, so a test can change it
    /// between two Initialize calls without building new services.
    /// </summary>
    private Branch? _branch;

    public BusinessBlocksTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        GameData.LocalUser = new GameUser { _id = Me, level = 5 };
        var services = new ServiceLocator();
        // Only the local player has a branch. A query for anyone else's id gets null, so a block
        // that asked about the wrong user would show up as a failure.
        services.RegisterService(InterfaceFake<IBranchService>.Create(new()
        {
            [nameof(IBranchService.GetBranchWithMaxAdministrativeCapacityLeft)] = a => (string)a[0]! == Me ? _branch : null,
        }));
        // The fake is keyed by method name, and a property getter is a method called get_ plus the
        // property's name.
        _presenter = InterfaceFake<IBusinessWindowPresenter>.Create(new() { ["get_Services"] = _ => services });
    }

    public void Dispose()
    {
        // LocalUser is static and would otherwise stay set for the tests that run after this one.
        GameData.LocalUser = null;
        _host.Dispose();
    }

    private static MiniUserBusinessCard User(string id) => new() { UserId = id, NickName = id };

    /// <summary>
    /// The starting point that the cases vary: no owner, no renter, and level 3 within the player's
    /// 5. Renting needs 100 money and half the capacity, 5/2 = 2 in whole numbers. Maintenance is
    /// left at its default, which the full-condition case counts on.
    /// </summary>
    private static readonly BusinessData Free = new() { Id = "p", ManagementCapacityRequired = 5, RequiredLevel = 3, RentCostSoftCurrency = 100 };

    /// <summary>State, capacity left in the player's best branch, money, and the blocks expected to show.</summary>
    private static readonly (string Name, BusinessData Data, int CapacityLeft, double Money, string[] Shown)[] Cases =
    [
        ("free, all within reach", Free, 2, 500, ["Rent", "RenterProfile"]),
        ("free, half capacity truncates 5/2 to 2, 1 left", Free, 1, 500, ["Rent", "AdministrationLimit", "RenterProfile"]),
        ("free, a need of 1 still needs 1, none left", Free with { ManagementCapacityRequired = 1 }, 0, 500, ["Rent", "AdministrationLimit", "RenterProfile"]),
        ("free, money short", Free, 2, 50, ["Rent", "NotEnoughSoftCurrency", "RenterProfile"]),
        ("free, level too low", Free with { RequiredLevel = 9 }, 2, 500, ["NotEnoughLevel", "RenterProfile"]),
        ("free, in auction", Free with { AuctionId = "a" }, 2, 500, ["RenterProfile"]),
        ("free, held by a wallet only", Free with { Wallet = "0xabc" }, 2, 500, ["Rent", "OwnerProfile", "RenterProfile"]),
        ("rented by me at 0.75", Free with { Owner = User(Other), Renter = User(Me), Maintenance = 0.75f }, 0, 500,
            ["Maintenance", "ServiceUpgrade", "SellContract", "OwnerProfile", "RenterProfile"]),
        ("rented by me at full condition", Free with { Owner = User(Other), Renter = User(Me) }, 0, 500,
            ["ServiceUpgrade", "SellContract", "OwnerProfile", "RenterProfile"]),
        ("my own NFT, no renter", Free with { IsNft = true, Owner = User(Me) }, 0, 500,
            ["ServiceUpgrade", "SellContract", "ContractManager", "OwnerProfile", "RenterProfile"]),
        ("my own NFT, impounded, renter, half capacity free", Free with { IsNft = true, IsImpounded = true, Owner = User(Me), Renter = User(Other) }, 2, 500,
            ["AssignBranch", "MakeOffer", "OwnerProfile", "RenterProfile"]),
        ("my own NFT, impounded, no renter, worn", Free with { IsNft = true, IsImpounded = true, Owner = User(Me), Maintenance = 0.5f }, 0, 500,
            ["Maintenance", "OwnerProfile", "RenterProfile"]),
        ("rented by another, no credit", Free with { Owner = User(Other), Renter = User(Other) }, 2, 500, ["MakeOffer", "OwnerProfile", "RenterProfile"]),
        ("rented by another on credit", Free with { Owner = User(Other), Renter = User(Other), Credit = true }, 2, 500, ["OwnerProfile", "RenterProfile"]),
    ];

    /// <summary>
    /// Adds one of each block under the root. The order matters, because the shown names are
    /// compared as a sequence: the lists in Cases must follow this order, and a new block needs its
    /// place in both.
    /// </summary>
    private static BaseConditionalBusinessBlock[] AllBlocks(GameObject root) =>
    [
        Add<RentConditionalBusinessBlock>(root, "Rent"),
        Add<NotEnoughSoftCurrencyForRent>(root, "NotEnoughSoftCurrency"),
        Add<AdministrationLimitConditionalBusinessBlock>(root, "AdministrationLimit"),
        Add<NotEnoughLevelConditionalBusinessBlock>(root, "NotEnoughLevel"),
        Add<MaintenanceConditionalBusinessBlock>(root, "Maintenance"),
        Add<ServiceUpgradeConditionalBusinessBlock>(root, "ServiceUpgrade"),
        Add<SellContractConditionalBusinessBlock>(root, "SellContract"),
        Add<ContractManagerConditionalBusinessBlock>(root, "ContractManager"),
        Add<AssignBranchConditionalBusinessBlock>(root, "AssignBranch"),
        Add<MakeOfferConditionalBusinessBlock>(root, "MakeOffer"),
        Add<OwnerProfileConditionalBusinessBlock>(root, "OwnerProfile"),
        Add<RenterProfileConditionalBusinessBlock>(root, "RenterProfile"),
        // Buying outright and its neighbours are never offered, whatever the state.
        Add<BuyConditionalBusinessBlock>(root, "Buy"),
        Add<BuyConditionalBusinessCostBlock>(root, "BuyCost"),
        Add<CoordinatesConditionalBusinessBlock>(root, "Coordinates"),
        Add<MortgageBusinessBlock>(root, "Mortgage"),
        Add<NftUpgradeBusinessBlock>(root, "NftUpgrades"),
        Add<NotEnoughValesConditionalBusinessBlock>(root, "NotEnoughVales"),
    ];

    /// <summary>
    /// Gives the block a separate container object below its own. Blocks show and hide the
    /// container, so the tests read the container's state and use the block object only for its
    /// name.
    /// </summary>
    private static T Add<T>(GameObject root, string name) where T : BaseConditionalBusinessBlock, new()
    {
        var block = new GameObject(name, root.Transform).AddComponent<T>();
        block.blockContainer = new GameObject(name + "Container", block.GameObject.Transform);
        return block;
    }

    /// <summary>
    /// GameData is changed here by adding an amount, so the difference is added: going from 500 to
    /// 50 adds -450.
    /// </summary>
    private void SetMoney(double amount) => _data.AddSoftCurrency(amount - _data.SoftCurrency);

    [Fact]
    public void Each_property_state_shows_exactly_its_blocks()
    {
        // The same blocks serve all the cases in turn, so Initialize must also hide what the
        // previous case had shown.
        var blocks = AllBlocks(new GameObject("Column"));
        // Mismatches are collected and asserted once at the end, so one run names every case that
        // is wrong.
        var wrong = new List<string>();
        foreach (var (name, data, capacityLeft, money, shown) in Cases)
        {
            // Nothing is taken up in this branch, so its total is also the capacity it has left.
            _branch = new Branch { TotalAdminCap = capacityLeft };
            SetMoney(money);
            foreach (var block in blocks)
                block.Initialize(_presenter, null, data);
            var actual = blocks.Where(b => b.blockContainer!.ActiveSelf).Select(b => b.GameObject.Name).ToArray();
            if (!actual.SequenceEqual(shown))
                wrong.Add($"{name}: shows [{string.Join(", ", actual)}]");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Without_any_branch_renting_counts_as_over_the_administration_limit()
    {
        var blocks = AllBlocks(new GameObject("Column"));
        // Money is enough and the level fits, so the missing branch is the only reason for the
        // limit block to show.
        _branch = null;
        SetMoney(500);
        foreach (var block in blocks)
            block.Initialize(_presenter, null, Free);
        Assert.True(blocks.Single(b => b.GameObject.Name == "AdministrationLimit").blockContainer!.ActiveSelf);
    }

    [Fact]
    public void The_outright_price_and_the_coordinates_are_written_when_their_blocks_are_shown_on_purpose()
    {
        var root = new GameObject("Column");
        var cost = Add<BuyConditionalBusinessCostBlock>(root, "BuyCost");
        cost.softCurrencyCostText = root.AddComponent<Text>();
        cost.valesCostText = new GameObject("Vales", root.Transform).AddComponent<Text>();
        var where = Add<CoordinatesConditionalBusinessBlock>(root, "Coordinates");
        where.coordinatesText = new GameObject("Where", root.Transform).AddComponent<Text>();
        var data = Free with { BuyCostSoftCurrency = 2500, ValesPrice = 12.5, Location = new Location(-3.7038, 40.4168) };
        // Numbers are written in the current culture, so the expected text is built the same way
        // and holds on machines with a decimal comma.
        string In(double d) => d.ToString(System.Globalization.CultureInfo.CurrentCulture);

        cost.Initialize(_presenter, null, data);
        where.Initialize(_presenter, null, data);
        // Initialize alone neither shows these blocks nor writes their texts; that happens in
        // ShowBlock, which therefore needs Initialize to have run first for its data.
        Assert.False(cost.blockContainer!.ActiveSelf);
        Assert.Equal("", cost.softCurrencyCostText.Value);

        cost.ShowBlock();
        where.ShowBlock();
        Assert.Equal(("2500", In(12.5)), (cost.softCurrencyCostText.Value, cost.valesCostText.Value));
        // Longitude first, as the map holds it.
        Assert.Equal(In(-3.7038) + "," + In(40.4168), where.coordinatesText.Value);
    }

    [Fact]
    public void A_place_the_answer_names_the_player_renter_of_by_id_only_is_the_players_and_offers_no_rent()
    {
        // The answer to a credit or a rent: the renter as a bare id.
        var answered = new Property(new Plotvale.Scripts.Backend.Dto.Property.PropertyDto
        {
            Id = "p", Name = "Corner", Level = 1, Location = [0, 0], RenterId = Me, RequestedAdminCap = 2, Value = 100,
            LastRepair = Clock.UtcNow.ToString("O"),
        });
        // The property carries only RenterId, so the name Mia can come from nowhere but the local
        // player. It has to be set before BusinessDataFactory.From is called.
        GameData.LocalUser = new GameUser { _id = Me, level = 5, nickName = "Mia" };
        _branch = new Branch { TotalAdminCap = 10 };
        var rent = Add<RentConditionalBusinessBlock>(new GameObject("Column"), "Rent");

        var data = BusinessDataFactory.From(answered, null);
        rent.Initialize(_presenter, null, data);

        Assert.Equal((Me, "Mia"), (data.Renter?.UserId, data.Renter?.NickName));
        // Money plays no part here: the block is hidden because the factory recognised the player
        // as renter, where a place without a renter would still offer the rent.
        Assert.False(rent.blockContainer!.ActiveSelf);
        // Someone else's id stays a bare id: there is no card of theirs at hand.
        Assert.Null(BusinessDataFactory.From(new Property(new Plotvale.Scripts.Backend.Dto.Property.PropertyDto
        {
            Id = "q", Level = 1, Location = [0, 0], RenterId = Other, LastRepair = Clock.UtcNow.ToString("O"),
        }), null).Renter);
    }

    [Fact]
    public void Rent_buttons_grey_out_for_short_money_or_capacity_and_get_their_colour_back()
    {
        var block = Add<RentConditionalBusinessBlock>(new GameObject("Column"), "Rent");
        // Any colour that differs from GreyColor would do; it lets the loop tell a restored button
        // from a greyed one.
        var original = new Color(0.2f, 0.8f, 0.3f, 1f);
        block.rentButton = Face(block, "RentButton", original);
        block.rentWithCreditButton = Face(block, "CreditButton", original);
        var grey = RentConditionalBusinessBlock.GreyColor;

        // money, capacity left → rent and credit interactable
        (double Money, int Capacity, bool Rent, bool Credit)[] steps =
        [
            (50, 2, false, true),
            (500, 2, true, true),
            (500, 1, false, false),
            (500, 2, true, true),
        ];
        // One block goes through all the steps, so it must remember the colour from before it was
        // greyed and not take the grey for its own.
        foreach (var (money, capacity, rent, credit) in steps)
        {
            SetMoney(money);
            _branch = new Branch { TotalAdminCap = capacity };
            block.Initialize(_presenter, null, Free);
            Assert.Equal((rent, credit), (block.rentButton.Interactable, block.rentWithCreditButton.Interactable));
            Assert.Equal(rent ? original : grey, block.rentButton.TargetGraphic!.Color);
            Assert.Equal(credit ? original : grey, block.rentWithCreditButton.TargetGraphic!.Color);
        }
    }

    [Fact]
    public void A_credit_button_below_its_level_stays_grey_and_a_tap_asks_for_the_reason()
    {
        // The unlock levels come from this provider, so it is in place before the block wakes or a
        // level is asked for.
        _data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        var asked = new List<FeatureData?>();
        // Shares the services of the common presenter and records the feature passed to
        // OpenRentWithCredit, which is how the test sees the tap arrive.
        var presenter = InterfaceFake<IBusinessWindowPresenter>.Create(new()
        {
            ["get_Services"] = _ => _presenter.Services,
            [nameof(IBusinessWindowPresenter.OpenRentWithCredit)] = a => { asked.Add((FeatureData?)a[0]); return null; },
        });
        // Built as the template does: the buttons are in place when the block wakes and wires them.
        var column = new GameObject("Column");
        // Inactive while the feature and the buttons are assigned, because the block wires the
        // button clicks when it wakes.
        column.SetActive(false);
        var block = Add<RentConditionalBusinessBlock>(column, "Rent");
        block.rentWithCreditFeature = GameFeatures.Credits;
        block.rentButton = Face(block, "RentButton", Color.white);
        block.rentWithCreditButton = Face(block, "CreditButton", Color.white);
        column.SetActive(true);
        // Money and capacity are both sufficient, so the level is the only thing left that can
        // grey the button.
        SetMoney(500);
        _branch = new Branch { TotalAdminCap = 2 };
        // Guards the premise: if credits came to open at level 5 or lower, the test would stop
        // here instead of failing on a colour further down.
        Assert.True(FeatureDataUtility.GetUnlockLevel(block.rentWithCreditFeature) > GameData.LocalUser!.level);

        block.Initialize(presenter, null, Free);
        // The button is grey but must still react, since the tap is what brings the player the
        // reason.
        block.rentWithCreditButton.OnPointerClick(new PointerEventData());

        Assert.Equal(RentConditionalBusinessBlock.GreyColor, block.rentWithCreditButton.TargetGraphic!.Color);
        // The presenter answers a locked feature with the level it opens at.
        Assert.Equal([block.rentWithCreditFeature], asked);
    }

    /// <summary>
    /// Makes a button under the block with an image of the given colour. TargetGraphic is set by
    /// hand, because the block greys the button through it and the tests read the colour from
    /// there.
    /// </summary>
    private static Button Face(Component block, string name, Color color)
    {
        var go = new GameObject(name, block.GameObject.Transform);
        var image = go.AddComponent<Image>();
        image.Color = color;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}

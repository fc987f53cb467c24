/*
 * Builds in code the object trees of the business window and of the renting contract, royalty and
 * purchase windows that go with it. A template's delegate takes a parent, makes the window root
 * and a card under it, adds the view component to the root's object, then creates texts, pictures
 * and buttons and stores them in the view's fields for later filling. Rows stand on the card in
 * the order they are created, so moving a statement moves a row. The business window goes further:
 * its rows live in blocks that can be hidden one by one, and the view receives those blocks as an
 * array.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>The builders of the business window and the windows it opens.</summary>
public static class PropertyWindowTemplates
{
    /// <summary>
    /// The list is put together on each call from templates held in static properties, so repeated
    /// calls give new lists of the same four templates declared here, plus the rating window from
    /// the settings. A template added to this class must be added here too, or callers of this
    /// method will not get it.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() =>
    [
        Business,
        RentingContract,
        RoyaltyManager,
        PropertyBought,
        SettingsTemplates.Rate,
    ];

    /// <summary>The ribbons down the business window's sides: plain blue, or the metal of an NFT's tier.</summary>
    private static readonly Lazy<BusinessWindowAssetProvider> BusinessSides = new(() =>
    {
        // The top of the ribbon is its colour moved 45 % of the way to white: a channel of 0.2
        // becomes 0.2 + 0.8 × 0.45 = 0.56. The sprite is nine-sliced, so it can stretch to the
        // height of a card while its corners of radius 8 keep their shape.
        static TierSprite Ribbon(int tier, Color color) => new(tier, NineSliceSprites.Create(new NineSliceStyle
        {
            CornerRadius = 8, FillTop = Color.Lerp(color, Color.white, 0.45f), FillBottom = color, Gloss = 0.25f,
        }));
        // Tiers 1 to 4 take their metal colours and tier 0 is the plain default. This runs once,
        // at the first read of Value, and the same provider then serves both ribbons of each
        // business window, so changing it at run time would change them all.
        return new BusinessWindowAssetProvider
        {
            sprites = [.. Enumerable.Range(1, 4).Select(tier => Ribbon(tier, BusinessCardTemplates.NftTierColor(tier)))],
            defaultTier = Ribbon(0, Palette.Primary),
        };
    });

    /// <summary>The panel's inner width; every row of the column is laid out within it.</summary>
    private const float BusinessWidth = 900f;

    // The panel stacks its blocks top-down and fits its height to them; a hidden block takes no room,
    // so the rows close up and the buttons stay on the card whatever shows.
    public static WindowTemplate Business { get; } = WindowTemplate.Create("BusinessWindow", parent =>
    {
        var window = WindowLayout.Root<BusinessWindow>(parent, "BusinessWindow");
        // FittedCard adds 40 of margin on both sides, so the card is 980 wide around the 900 of
        // content. The card, not the window root, is what the window gets to animate.
        var panel = window.animationRoot = FittedCard(window, BusinessWidth);
        var view = window.view = window.GameObject.AddComponent<BusinessWindowView>();

        view.windowBase = window;
        // The side is an anchor across the card, 0 for the left edge and 1 for the right;
        // SideRibbon compares it with 0 to choose which way to inset.
        view.leftSideImage = SideRibbon(panel, "LeftSide", 0f);
        view.rightSideImage = SideRibbon(panel, "RightSide", 1f);
        // Reading Value here builds the ribbon sprites with the first business window rather than
        // when this class is loaded.
        view.leftSideProvider = view.rightSideProvider = BusinessSides.Value;

        // Block sets blockContainer before it returns, which is why the null-forgiving operators
        // on it hold here and below. Parts go into that container and not onto the block's own
        // object: hiding the container is what folds the block away, and a part placed beside it
        // would stay visible.
        var basic = Block<BasicInformationBusinessBlock>(panel, "BasicInformation");
        var box = basic.blockContainer!.Transform;
        // Positions are zero for the rows of a column because the layout places them; the size is
        // what counts. At 880 by 340 the header draws its building at 80 %, 704 by 272, and puts
        // the category icon 370 left of the centre and 100 above it.
        basic.categoryDisplay = Header(box, Vector2.Zero, new Vector2(BusinessWidth - 20f, 340f));
        basic.businessNameText = OneLine(WindowLayout.Label(box, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(BusinessWidth - 80f, 76f)));
        // This row gets no layout group, so its children keep the places they are given: stars in
        // the middle, flag at the left end, button at the right end. Adding a group would override
        // those offsets.
        var levelRow = new GameObject("LevelRow", box);
        WindowLayout.Place(levelRow.Transform, Vector2.Zero, new Vector2(BusinessWidth - 80f, 60f));
        // Five stars of 56 make a strip 280 wide, with centres at -112, -56, 0, 56 and 112 from
        // the middle of the row.
        basic.serviceLevel = Stars(levelRow.Transform, Vector2.Zero);
        basic.flagImage = PinnedPicture(levelRow.Transform, "Flag", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(80f, 56f));
        // The older window of the same property, at the right of the stars.
        ClassicViewButton.Add(levelRow.Transform, window, () => UI.Popups.OlderPropertyPopupTemplates.Asset, () => view.Data?.Id,
            new Vector2(-110f, 0f), anchor: new Vector2(1f, 0.5f));
        // HalvesRow returns the caption and the value of the row. The caption is settled by its
        // localization key, so just the value is kept for the block to fill.
        basic.managementsCapacityText = HalvesRow(box, "Capacity", "business_capacity", new Vector2(BusinessWidth - 100f, 56f)).Value;
        var coordinates = Block<CoordinatesConditionalBusinessBlock>(panel, "Coordinates");
        coordinates.coordinatesText = OneLine(WindowLayout.Label(coordinates.blockContainer!.Transform, "Coordinates", "", UiStyles.Caption, Vector2.Zero, new Vector2(BusinessWidth - 100f, 50f)));

        // Income is assembled by hand instead of through Block: its three rows are stacked
        // straight on the block's own object, with no inner container. Code that expects a
        // container made by Block will not find one under this object.
        var income = new GameObject("Income", panel).AddComponent<IncomeBusinessBlock>();
        // A zero size is enough here, since the stack takes its measure from the rows inside it.
        WindowLayout.Place(income.Transform, Vector2.Zero, Vector2.Zero);
        Stack(income.GameObject, 4f, new RectOffset(0, 0, 0, 10));
        var rowSize = new Vector2(BusinessWidth - 100f, 56f);
        income.hourlyIncomeValueText = HalvesRow(income.Transform, "HourlyIncome", "business_hourly_income", rowSize).Value;
        income.rentCostValueText = HalvesRow(income.Transform, "RentCost", "business_rent_cost", rowSize).Value;
        income.sharedRevenuePercentageText = HalvesRow(income.Transform, "SharedRevenue", "business_shared_revenue", rowSize).Value;

        // The user panels derive their inner layout from this size. With a height of 120 the icons
        // are 72 across and centred at -430 + 60 = -370, so a change of height also moves and
        // scales them.
        var cardSize = new Vector2(BusinessWidth - 40f, 120f);
        // The owner and renter blocks are built alike and differ in the isOwner flag given to the
        // panel. Their padding of 6 replaces Block's usual 10, which draws the two cards closer
        // together.
        var owner = Block<OwnerProfileConditionalBusinessBlock>(panel, "OwnerProfile", new RectOffset(0, 0, 6, 6));
        owner.userStatus = UserPanel(owner.blockContainer!.Transform, "OwnerStatus", Vector2.Zero, cardSize, isOwner: true);
        var renter = Block<RenterProfileConditionalBusinessBlock>(panel, "RenterProfile", new RectOffset(0, 0, 6, 6));
        renter.userStatus = UserPanel(renter.blockContainer!.Transform, "RenterStatus", Vector2.Zero, cardSize, isOwner: false);

        var maintenance = Block<MaintenanceConditionalBusinessBlock>(panel, "Maintenance");
        // The caption, percentage, cost and button take 240 + 140 + 170 + 240 = 790 of the row's
        // 860, which leaves 70 for the three gaps between them. Widening one part has to come out
        // of that remainder.
        var condition = Line(maintenance.blockContainer!.Transform, "ConditionRow", new Vector2(BusinessWidth - 40f, 100f));
        WindowLayout.LocalizedLabel(condition.Transform, "ConditionCaption", "business_condition", UiStyles.Caption, Vector2.Zero, new Vector2(240f, 60f));
        maintenance.maintenancePercentage = WindowLayout.Label(condition.Transform, "ConditionValue", "", new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, new Vector2(140f, 60f));
        maintenance.repairCostText = WindowLayout.Label(condition.Transform, "Cost", "", new TextStyle(34f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(170f, 60f));
        maintenance.restoreButton = WindowLayout.LocalizedButton(condition.Transform, "RestoreButton", "btn_restore", Vector2.Zero, new Vector2(240f, 100f), primary: false);

        // The reason renting is refused: at most one of these shows, on one line.
        var reasonSize = new Vector2(BusinessWidth - 40f, 64f);
        // The four refusal blocks below share this style and the size above, so whichever one
        // appears looks the same and takes the same line.
        var reasonStyle = new TextStyle(36f, true, Palette.Danger);
        var level = Block<NotEnoughLevelConditionalBusinessBlock>(panel, "NotEnoughLevel");
        level.requiredLevel = OneLine(WindowLayout.Label(level.blockContainer!.Transform, "RequiredLevel", "", reasonStyle, Vector2.Zero, reasonSize));
        var capacity = Block<AdministrationLimitConditionalBusinessBlock>(panel, "AdministrationLimit");
        // The reason ends in a question mark that explains management capacity and offers a new branch.
        var capacityRow = Line(capacity.blockContainer!.Transform, "CapacityReason", reasonSize, 12f);
        // The text gives up 90 of the row's 860 to make space for the question mark: 770 + 12 of
        // spacing + 64 for the button is 846, which still fits.
        capacity.reasonText = OneLine(WindowLayout.Label(capacityRow.Transform, "Text", "", reasonStyle, Vector2.Zero, reasonSize - new Vector2(90f, 0f)));
        // The listener captures this window and makes a new presenter on each press, so no state
        // is carried over from one opening of the explanation to the next.
        Headquarters.NewBranch.NewBranchWindowTemplates.HelpButton(capacityRow.Transform, "CapacityInfoButton", 64f).OnClick.AddListener(() =>
            window.OpenWindow<Headquarters.NewBranch.INotEnoughManagementCapWindowPresenter>(new Headquarters.NewBranch.NotEnoughManagementCapWindowPresenter()));
        // The way to more room: the branches list, once the player's level opens it.
        capacity.openBranchesWindowButton = WindowLayout.LocalizedButton(capacity.blockContainer.Transform, "BranchesButton", "bubble_branches", Vector2.Zero, new Vector2(420f, 100f), primary: false);
        capacity.lockedFeature = Unlockables.GameFeatures.Branches;
        // This reason and the next are fixed sentences resolved by key, so their labels are not
        // handed to the blocks. The level and capacity reasons start empty and are handed over,
        // because their text has to be supplied later.
        var money = Block<NotEnoughSoftCurrencyForRent>(panel, "NotEnoughSoftCurrency");
        OneLine(WindowLayout.LocalizedLabel(money.blockContainer!.Transform, "Text", "business_not_enough_soft", reasonStyle, Vector2.Zero, reasonSize));
        var vales = Block<NotEnoughValesConditionalBusinessBlock>(panel, "NotEnoughVales");
        OneLine(WindowLayout.LocalizedLabel(vales.blockContainer!.Transform, "Text", "business_not_enough_vales", reasonStyle, Vector2.Zero, reasonSize));

        var rent = Block<RentConditionalBusinessBlock>(panel, "Rent");
        // The button's 460 and the price's 260 leave 140 of the row's 860 for the gap and the
        // sides.
        var rentRow = Line(rent.blockContainer!.Transform, "RentRow", new Vector2(BusinessWidth - 40f, 130f));
        rent.rentButton = WindowLayout.LocalizedButton(rentRow.Transform, "RentButton", "btn_rent", Vector2.Zero, new Vector2(460f, 130f));
        // The price is a block of its own nested in the rent block's row. Hiding the rent
        // container therefore hides the price with it, while the price can also be handled
        // separately as an entry in the view's array.
        var cost = new GameObject("RentPrice", rentRow.Transform).AddComponent<SoftCurrencyCostConditionalBusinessBlock>();
        WindowLayout.Place(cost.Transform, Vector2.Zero, new Vector2(260f, 130f));
        // The price box is 260 wide, from -130 to 130. The coin covers -120 to -60 and the
        // left-aligned amount -50 to 130, so 10 separates them and longer amounts grow to the
        // right.
        WindowLayout.Icon(cost.Transform, "tabler/coin", 60f, Palette.SoftCurrency, new Vector2(-90f, 0f));
        cost.softCurrencyCostText = OneLine(WindowLayout.Label(cost.Transform, "Cost", "", new TextStyle(44f, true, Palette.SoftCurrency),
            new Vector2(40f, 0f), new Vector2(180f, 80f), HorizontalTextAlignment.Left));
        // The parent is the container and not the row above, which puts the credit button on a
        // line of its own beneath the rent button and price.
        rent.rentWithCreditButton = WindowLayout.LocalizedButton(rent.blockContainer.Transform, "RentWithCreditButton", "btn_rent_credit", Vector2.Zero, new Vector2(460f, 110f), primary: false);
        rent.rentWithCreditFeature = Unlockables.GameFeatures.Credits;

        // Buying outright: the window never offers it, and a hidden block takes no room.
        var buy = Block<BuyConditionalBusinessBlock>(panel, "Buy");
        // Two buttons of 400 use 800 of the 860, leaving 60 for the gap and the sides.
        var buyRow = Line(buy.blockContainer!.Transform, "BuyRow", new Vector2(BusinessWidth - 40f, 120f));
        buy.buyBusinessButton = WindowLayout.LocalizedButton(buyRow.Transform, "BuyButton", "btn_buy_now", Vector2.Zero, new Vector2(400f, 110f));
        buy.buyWithCreditButton = WindowLayout.LocalizedButton(buyRow.Transform, "BuyWithCreditButton", "btn_buy_credit", Vector2.Zero, new Vector2(400f, 110f), primary: false);
        // The price has its own block apart from the buttons, so the two can be shown and hidden
        // independently.
        var buyCost = Block<BuyConditionalBusinessCostBlock>(panel, "BuyCost");
        // Two icons of 50, two amounts of 260 and three gaps of 40 come to 740 within the row's
        // 860.
        var priceRow = Line(buyCost.blockContainer!.Transform, "PriceRow", new Vector2(BusinessWidth - 40f, 70f), 40f);
        WindowLayout.Icon(priceRow.Transform, "tabler/coin", 50f, Palette.SoftCurrency);
        buyCost.softCurrencyCostText = OneLine(WindowLayout.Label(priceRow.Transform, "SoftCost", "", new TextStyle(40f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(260f, 70f)));
        WindowLayout.Icon(priceRow.Transform, "tabler/diamond", 50f, Palette.AccentGold);
        buyCost.valesCostText = OneLine(WindowLayout.Label(priceRow.Transform, "ValesCost", "", new TextStyle(40f, true, Palette.AccentGold), Vector2.Zero, new Vector2(260f, 70f)));

        var assign = Block<AssignBranchConditionalBusinessBlock>(panel, "AssignBranch");
        // The field takes an object and not a text, so the block can switch the whole hint on or
        // off while its wording stays with the localization key.
        assign.coinbertHelperSection = OneLine(WindowLayout.LocalizedLabel(assign.blockContainer!.Transform, "Hint", "business_assign_hint",
            UiStyles.Body, Vector2.Zero, reasonSize)).GameObject;
        assign.assignToBranchButton = WindowLayout.LocalizedButton(assign.blockContainer.Transform, "AssignButton", "btn_assign_branch", Vector2.Zero, new Vector2(520f, 120f));

        // The player's own business: its actions side by side, each taking room only while it shows.
        var actions = new GameObject("Actions", panel);
        // The size is left at zero because the layout group measures the row from the blocks
        // showing in it.
        WindowLayout.Place(actions.Transform, Vector2.Zero, Vector2.Zero);
        var actionRow = actions.AddComponent<HorizontalLayoutGroup>();
        actionRow.ChildAlignment = TextAnchor.MiddleCenter;
        // The group sets the children's sizes from what they ask for, so a block whose container
        // is hidden shrinks to nothing. With expansion off below, spare width is not shared out
        // among the blocks and the visible buttons stay together in the centre.
        actionRow.ChildControlWidth = actionRow.ChildControlHeight = true;
        actionRow.ChildForceExpandWidth = actionRow.ChildForceExpandHeight = false;
        // With 8 of padding on both sides an action takes 286, so three of them side by side fill
        // 858 of the panel's 900.
        var actionSize = new Vector2(270f, 120f);
        var sidePadding = new RectOffset(8, 8, 10, 10);
        // The action blocks hang from the row object, not from the panel; a block parented to the
        // panel would become a full line of the column instead.
        var upgrade = Block<ServiceUpgradeConditionalBusinessBlock>(actions.Transform, "ServiceUpgrade", sidePadding);
        upgrade.upgradeServiceButton = WindowLayout.LocalizedButton(upgrade.blockContainer!.Transform, "UpgradeButton", "btn_upgrade_service", Vector2.Zero, actionSize);
        var sell = Block<SellContractConditionalBusinessBlock>(actions.Transform, "SellContract", sidePadding);
        sell.sellContractButton = WindowLayout.LocalizedButton(sell.blockContainer!.Transform, "SellButton", "btn_sell_contract", Vector2.Zero, actionSize, primary: false);
        var manage = Block<ContractManagerConditionalBusinessBlock>(actions.Transform, "ContractManager", sidePadding);
        manage.manageContractButton = WindowLayout.LocalizedButton(manage.blockContainer!.Transform, "ManageButton", "btn_manage_contract", Vector2.Zero, actionSize, primary: false);
        var offer = Block<MakeOfferConditionalBusinessBlock>(actions.Transform, "MakeOffer", sidePadding);
        offer.makeOfferButton = WindowLayout.LocalizedButton(offer.blockContainer!.Transform, "OfferButton", "btn_make_offer", Vector2.Zero, actionSize);
        var mortgage = Block<MortgageBusinessBlock>(actions.Transform, "Mortgage", sidePadding);
        mortgage.mortgageButton = WindowLayout.LocalizedButton(mortgage.blockContainer!.Transform, "MortgageButton", "btn_mortgage", Vector2.Zero, actionSize, primary: false);
        var nftUpgrades = Block<NftUpgradeBusinessBlock>(actions.Transform, "NftUpgrades", sidePadding);
        nftUpgrades.nftUpgradesButton = WindowLayout.LocalizedButton(nftUpgrades.blockContainer!.Transform, "NftUpgradesButton", "btn_nft_upgrades", Vector2.Zero, actionSize, primary: false);

        // The twenty-one blocks built above are listed here, including the hand-built income and
        // the price nested in the rent row. A new block needs an entry as well as a place in the
        // tree, since this array is how the view is given its blocks.
        view.businessBlocks = [basic, coordinates, income, owner, renter, maintenance, level, capacity, money, vales, rent, cost, buy, buyCost, assign,
            upgrade, sell, manage, offer, mortgage, nftUpgrades];
        return window;
    });

    /// <summary>A strip along one inner edge of the card that follows the card's fitted height.</summary>
    private static Image SideRibbon(RectTransform panel, string name, float side)
    {
        var go = new GameObject(name, panel);
        // Without this the card's column would count the ribbon as one more row and set its place
        // and size, undoing the anchors below.
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rt = go.Transform;
        // Both anchors share one x and span the full height, so the ribbon stretches with the
        // card.
        rt.AnchorMin = new Vector2(side, 0f);
        rt.AnchorMax = new Vector2(side, 1f);
        // Across, where the anchors meet, 12 is the width itself. Down, where they stretch, -120
        // is added to the card's height: a card 1000 tall gets a ribbon of 880.
        rt.SizeDelta = new Vector2(12f, -120f);
        // The offset points inwards from either edge. Centred 30 in, the 12 wide strip covers 24
        // to 36 and stays inside the card's margin of 40.
        rt.AnchoredPosition = new Vector2(side == 0f ? 30f : -30f, 0f);
        var image = go.AddComponent<Image>();
        // Slicing keeps the rounded ends intact at any height. No sprite is set here: the view
        // holds both this image and the provider of the ribbon sprites.
        image.Type = ImageType.Sliced;
        // The strip is decoration, so it lets pointer presses through.
        image.RaycastTarget = false;
        return image;
    }

    public static WindowTemplate RentingContract { get; } = WindowTemplate.Create("RentingContractWindow", parent =>
    {
        var window = WindowLayout.Root<RentingContractWindow>(parent, "RentingContractWindow", dim: true);
        // Unlike FittedCard, StackedCard takes the full width of the card: 900 here, with no side
        // padding. The rows are 800 wide and centred, which leaves 50 at each side.
        var panel = window.animationRoot = StackedCard(window, 900f, 14f, new RectOffset(0, 0, 35, 35));
        InfoCornerButton.Add(panel, UI.InfoButtonWindows.InfoType.RENTINGCONTRACT);
        var view = window.view = window.GameObject.AddComponent<RentingContractWindowView>();
        WindowLayout.LocalizedLabel(panel, "Title", "renting_contract_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        view.categoryDisplay = Header(panel, Vector2.Zero, new Vector2(800f, 260f));
        view.businessName = WindowLayout.Label(panel, "BusinessName", "", UiStyles.Title, Vector2.Zero, new Vector2(800f, 80f));
        // Another row without a layout group. The stars cover -140 to 140 around its middle and
        // the flag -380 to -300, so 160 lies free between them.
        var levelRow = new GameObject("LevelRow", panel);
        WindowLayout.Place(levelRow.Transform, Vector2.Zero, new Vector2(800f, 56f));
        view.statusController = Stars(levelRow.Transform, Vector2.Zero);
        // The flag keeps to the row's left end, clear of the stars.
        view.flagImage = PinnedPicture(levelRow.Transform, "Flag", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 56f));
        // The owner and rent cost rows hand over their captions as well as their values, so the
        // view can reword them. In the other rows the caption stays as its key gives it.
        var rowSize = new Vector2(800f, 60f);
        (view.toTheOwnerText, view.ownerName) = HalvesRow(panel, "Owner", "to_the_owner_txt", rowSize);
        view.hourlyIncomeText = HalvesRow(panel, "HourlyIncome", "business_hourly_income", rowSize).Value;
        (view.rentCostCaption, view.rentCostText) = HalvesRow(panel, "RentCost", "business_rent_cost", rowSize);
        view.sharedRevenueText = HalvesRow(panel, "SharedRevenue", "business_shared_revenue", rowSize).Value;
        view.managementCapacityRequiredText = HalvesRow(panel, "Capacity", "business_capacity", rowSize).Value;
        // No listener is attached while building; the view gets the button through this field.
        view.rentProperty = WindowLayout.LocalizedButton(panel, "RentButton", "btn_rent", Vector2.Zero, new Vector2(480f, 130f));
        return window;
    });

    public static WindowTemplate RoyaltyManager { get; } = WindowTemplate.Create("RoyaltyManagerWindow", parent =>
    {
        var window = WindowLayout.Root<RoyaltyManagerWindow>(parent, "RoyaltyManagerWindow");
        var panel = window.animationRoot = StackedCard(window, 900f, 20f, new RectOffset(0, 0, 35, 45));
        var view = window.view = window.GameObject.AddComponent<RoyaltyManagerWindowView>();
        WindowLayout.LocalizedLabel(panel, "Title", "royalty_manager_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        var rowSize = new Vector2(800f, 60f);
        view.totalHourlyIncome = HalvesRow(panel, "Total", "business_hourly_income", rowSize).Value;
        view.ownerHourlyIncome = HalvesRow(panel, "OwnerShare", "title_owner", rowSize).Value;
        view.renterHourlyIncome = HalvesRow(panel, "RenterShare", "title_renter", rowSize).Value;
        view.sliderValue = WindowLayout.Label(panel, "SliderValue", "", UiStyles.Title, Vector2.Zero, new Vector2(300f, 80f));
        // The slider's object is 60 tall so that the handle fits, although the track drawn in it
        // is 24.
        var sliderObject = new GameObject("Slider", panel);
        WindowLayout.Place(sliderObject.Transform, Vector2.Zero, new Vector2(700f, 60f));
        // The slider's object has no graphic of its own, so the track has to catch the pointer for
        // a press beside the handle to reach the slider.
        Picture(sliderObject.Transform, "Track", Vector2.Zero, new Vector2(700f, 24f), Palette.PanelBorder, 12f).RaycastTarget = true;
        var slider = view.slider = sliderObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        // The share moves in whole percents: dragging to 37.4 gives 37.
        slider.WholeNumbers = true;
        // A radius of half the size makes the handle a circle. No fill is assigned to the slider,
        // so the handle's place and the label above show the share.
        var handle = Picture(sliderObject.Transform, "Handle", Vector2.Zero, new Vector2(60f), Palette.Primary, 30f);
        slider.HandleRect = handle.Transform;
        view.availableForRent = WindowLayout.LocalizedButton(panel, "AvailableButton", "royalty_available_for_rent", Vector2.Zero, new Vector2(560f, 110f), primary: false);
        // The button is built once, and the view receives the two colours as data to mark its two
        // states.
        view.available = Palette.SoftCurrency;
        view.notAvailable = Palette.Muted;
        view.confirmChange = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(420f, 130f));
        return window;
    });

    public static WindowTemplate PropertyBought { get; } = WindowTemplate.Create("PropertyBoughtWindow", parent =>
    {
        var window = WindowLayout.Root<PropertyBoughtWindow>(parent, "PropertyBoughtWindow", dim: true);
        // No corner cross is made for this card; the row of buttons at its bottom is what the
        // player is given to answer with.
        var panel = window.animationRoot = StackedCard(window, 900f, 14f, new RectOffset(0, 0, 35, 35), closeButton: false);
        var view = window.view = window.GameObject.AddComponent<PropertyBoughtView>();
        WindowLayout.LocalizedLabel(panel, "Title", "property_bought_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        // The building framed in its category's card, the category icon on the frame's corner.
        var picture = new GameObject("Picture", panel);
        WindowLayout.Place(picture.Transform, Vector2.Zero, new Vector2(560f, 340f));
        view.border = Picture(picture.Transform, "Border", Vector2.Zero, new Vector2(560f, 340f), Palette.Primary, 36f);
        view.propertyImage = Picture(picture.Transform, "Building", Vector2.Zero, new Vector2(300f));
        // The icon covers -265 to -175 across and 75 to 165 up. The frame's corner is at -280 and
        // 170, so the icon lies just inside it.
        view.categoryImage = Picture(picture.Transform, "CategoryIcon", new Vector2(-220f, 120f), new Vector2(90f));
        view.propertyName = WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(800f, 80f));
        view.propertyValue = WindowLayout.Label(panel, "Value", "", new TextStyle(48f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(800f, 70f));
        view.assignedBranch = WindowLayout.Label(panel, "AssignedBranch", "", UiStyles.Body, Vector2.Zero, new Vector2(800f, 70f));
        // Side by side when the player may move the business, the one button centred when not.
        var buttons = Line(panel, "Buttons", new Vector2(820f, 160f), 30f).Transform;
        // Two buttons of 380 and the gap of 30 make 790 of the row's 820.
        view.moveToAnotherBranchButton = WindowLayout.LocalizedButton(buttons, "MoveButton", "btn_move_branch", Vector2.Zero, new Vector2(380f, 120f), primary: false);
        view.doneButton = WindowLayout.LocalizedButton(buttons, "DoneButton", "btn_great", Vector2.Zero, new Vector2(380f, 120f));
        return window;
    });
}

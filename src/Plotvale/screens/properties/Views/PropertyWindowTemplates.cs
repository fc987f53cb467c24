using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>The builders of the business window and the windows it opens.</summary>
public static class PropertyWindowTemplates
{
    public static IEnumerable<WindowTemplate> All() =>
    [
        Business,
        RentingContract,
        RoyaltyManager,
        PropertyBought,
        WindowTemplates.Placeholder<IUpgradeHighlightPresenter>("upgrade_highlight_title", "tabler/star"),
        WindowTemplates.Placeholder<IRatePresenter>("rate_us_title", "tabler/star"),
    ];

    public static WindowTemplate Business { get; } = WindowTemplate.Create("BusinessWindow", parent =>
    {
        var window = WindowLayout.Root<BusinessWindow>(parent, "BusinessWindow");
        var panel = WindowLayout.Panel(window, new Vector2(980f, 1560f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<BusinessWindowView>();
        view.windowBase = window;

        var basic = Block<BasicInformationBusinessBlock>(panel, "BasicInformation", new Vector2(0f, 440f), new Vector2(900f, 560f));
        var box = basic.blockContainer!.Transform;
        basic.categoryDisplay = Header(box, new Vector2(0f, 90f), new Vector2(880f, 360f));
        basic.businessNameText = WindowLayout.Label(box, "Name", "", UiStyles.Title, new Vector2(0f, -140f), new Vector2(820f, 80f));
        basic.serviceLevel = Stars(box, new Vector2(0f, -210f));
        basic.flagImage = Picture(box, "Flag", new Vector2(-380f, -210f), new Vector2(80f, 56f));
        basic.managementsCapacityText = Row(box, "Capacity", "business_capacity", new Vector2(0f, -270f)).Value;

        var income = new GameObject("Income", panel).AddComponent<IncomeBusinessBlock>();
        WindowLayout.Place(income.Transform, new Vector2(0f, 20f), new Vector2(900f, 220f));
        income.hourlyIncomeValueText = Row(income.Transform, "HourlyIncome", "business_hourly_income", new Vector2(0f, 70f)).Value;
        income.rentCostValueText = Row(income.Transform, "RentCost", "business_rent_cost", new Vector2(0f, 0f)).Value;
        income.sharedRevenuePercentageText = Row(income.Transform, "SharedRevenue", "business_shared_revenue", new Vector2(0f, -70f)).Value;

        var owner = Block<OwnerProfileConditionalBusinessBlock>(panel, "OwnerProfile", new Vector2(0f, -170f), new Vector2(860f, 130f));
        owner.userStatus = UserPanel(owner.blockContainer!.Transform, "OwnerStatus", Vector2.Zero, new Vector2(860f, 130f), isOwner: true);
        var renter = Block<RenterProfileConditionalBusinessBlock>(panel, "RenterProfile", new Vector2(0f, -310f), new Vector2(860f, 130f));
        renter.userStatus = UserPanel(renter.blockContainer!.Transform, "RenterStatus", Vector2.Zero, new Vector2(860f, 130f), isOwner: false);

        var maintenance = Block<MaintenanceConditionalBusinessBlock>(panel, "Maintenance", new Vector2(0f, -450f), new Vector2(860f, 110f));
        var (_, percentage) = Row(maintenance.blockContainer!.Transform, "Condition", "business_condition", new Vector2(-120f, 0f), 560f);
        maintenance.maintenancePercentage = percentage;
        maintenance.restoreButton = WindowLayout.LocalizedButton(maintenance.blockContainer.Transform, "RestoreButton", "btn_restore", new Vector2(300f, 0f), new Vector2(240f, 100f), primary: false);
        maintenance.repairCostText = WindowLayout.Label(maintenance.restoreButton.Transform, "Cost", "", UiStyles.Caption, new Vector2(0f, -70f), new Vector2(240f, 40f));

        var level = Block<NotEnoughLevelConditionalBusinessBlock>(panel, "NotEnoughLevel", new Vector2(0f, -590f), new Vector2(860f, 90f));
        level.requiredLevel = WindowLayout.Label(level.blockContainer!.Transform, "RequiredLevel", "", new TextStyle(36f, true, Palette.Danger), Vector2.Zero, new Vector2(860f, 90f));
        var money = Block<NotEnoughSoftCurrencyForRent>(panel, "NotEnoughSoftCurrency", new Vector2(0f, -590f), new Vector2(860f, 90f));
        WindowLayout.LocalizedLabel(money.blockContainer!.Transform, "Text", "business_not_enough_soft", new TextStyle(34f, true, Palette.Danger), Vector2.Zero, new Vector2(860f, 90f));
        var capacity = Block<AdministrationLimitConditionalBusinessBlock>(panel, "AdministrationLimit", new Vector2(0f, -590f), new Vector2(860f, 90f));
        WindowLayout.LocalizedLabel(capacity.blockContainer!.Transform, "Text", "business_capacity_short", new TextStyle(34f, true, Palette.Danger), Vector2.Zero, new Vector2(860f, 90f));

        var rent = Block<RentConditionalBusinessBlock>(panel, "Rent", new Vector2(0f, -700f), new Vector2(860f, 130f));
        rent.rentButton = WindowLayout.LocalizedButton(rent.blockContainer!.Transform, "RentButton", "btn_rent", Vector2.Zero, new Vector2(520f, 130f));
        var manage = Block<ContractManagerConditionalBusinessBlock>(panel, "ContractManager", new Vector2(0f, -700f), new Vector2(860f, 130f));
        manage.manageContractButton = WindowLayout.LocalizedButton(manage.blockContainer!.Transform, "ManageButton", "btn_manage_contract", Vector2.Zero, new Vector2(520f, 130f), primary: false);

        view.businessBlocks = [basic, income, owner, renter, maintenance, level, money, capacity, rent, manage];
        return window;
    });

    public static WindowTemplate RentingContract { get; } = WindowTemplate.Create("RentingContractWindow", parent =>
    {
        var window = WindowLayout.Root<RentingContractWindow>(parent, "RentingContractWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(900f, 1100f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<RentingContractWindowView>();
        WindowLayout.LocalizedLabel(panel, "Title", "renting_contract_title", UiStyles.Title, new Vector2(0f, 470f), new Vector2(760f, 90f));
        view.categoryDisplay = Header(panel, new Vector2(0f, 270f), new Vector2(800f, 260f));
        view.businessName = WindowLayout.Label(panel, "BusinessName", "", UiStyles.Title, new Vector2(0f, 90f), new Vector2(800f, 80f));
        view.statusController = Stars(panel, new Vector2(0f, 20f));
        view.flagImage = Picture(panel, "Flag", new Vector2(-340f, 20f), new Vector2(80f, 56f));
        view.toTheOwnerText = Row(panel, "Owner", "to_the_owner_txt", new Vector2(0f, -60f)).Caption;
        view.ownerName = panel.Find("OwnerValue")!.GameObject.GetComponent<Text>();
        view.hourlyIncomeText = Row(panel, "HourlyIncome", "business_hourly_income", new Vector2(0f, -130f)).Value;
        view.rentCostText = Row(panel, "RentCost", "business_rent_cost", new Vector2(0f, -200f)).Value;
        view.sharedRevenueText = Row(panel, "SharedRevenue", "business_shared_revenue", new Vector2(0f, -270f)).Value;
        view.managementCapacityRequiredText = Row(panel, "Capacity", "business_capacity", new Vector2(0f, -340f)).Value;
        view.rentProperty = WindowLayout.LocalizedButton(panel, "RentButton", "btn_rent", new Vector2(0f, -460f), new Vector2(480f, 130f));
        return window;
    });

    public static WindowTemplate RoyaltyManager { get; } = WindowTemplate.Create("RoyaltyManagerWindow", parent =>
    {
        var window = WindowLayout.Root<RoyaltyManagerWindow>(parent, "RoyaltyManagerWindow");
        var panel = WindowLayout.Panel(window, new Vector2(900f, 900f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<RoyaltyManagerWindowView>();
        WindowLayout.LocalizedLabel(panel, "Title", "royalty_manager_title", UiStyles.Title, new Vector2(0f, 370f), new Vector2(760f, 90f));
        view.totalHourlyIncome = Row(panel, "Total", "business_hourly_income", new Vector2(0f, 240f)).Value;
        view.ownerHourlyIncome = Row(panel, "OwnerShare", "title_owner", new Vector2(0f, 170f)).Value;
        view.renterHourlyIncome = Row(panel, "RenterShare", "title_renter", new Vector2(0f, 100f)).Value;
        view.sliderValue = WindowLayout.Label(panel, "SliderValue", "", UiStyles.Title, new Vector2(0f, 10f), new Vector2(300f, 80f));
        var sliderObject = new GameObject("Slider", panel);
        WindowLayout.Place(sliderObject.Transform, new Vector2(0f, -80f), new Vector2(700f, 60f));
        Picture(sliderObject.Transform, "Track", Vector2.Zero, new Vector2(700f, 24f), Palette.PanelBorder, 12f).RaycastTarget = true;
        var slider = view.slider = sliderObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        var handle = Picture(sliderObject.Transform, "Handle", Vector2.Zero, new Vector2(60f), Palette.Primary, 30f);
        slider.HandleRect = handle.Transform;
        view.availableForRent = WindowLayout.LocalizedButton(panel, "AvailableButton", "royalty_available_for_rent", new Vector2(0f, -200f), new Vector2(560f, 110f), primary: false);
        view.available = Palette.SoftCurrency;
        view.notAvailable = Palette.Muted;
        view.confirmChange = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", new Vector2(0f, -340f), new Vector2(420f, 130f));
        return window;
    });

    public static WindowTemplate PropertyBought { get; } = WindowTemplate.Create("PropertyBoughtWindow", parent =>
    {
        var window = WindowLayout.Root<PropertyBoughtWindow>(parent, "PropertyBoughtWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(900f, 1000f));
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<PropertyBoughtView>();
        WindowLayout.LocalizedLabel(panel, "Title", "property_bought_title", UiStyles.Title, new Vector2(0f, 420f), new Vector2(760f, 90f));
        view.border = Picture(panel, "Border", new Vector2(0f, 180f), new Vector2(560f, 340f), Palette.Primary, 36f);
        view.propertyImage = Picture(panel, "Building", new Vector2(0f, 180f), new Vector2(300f));
        view.categoryImage = Picture(panel, "CategoryIcon", new Vector2(-220f, 300f), new Vector2(90f));
        view.propertyName = WindowLayout.Label(panel, "Name", "", UiStyles.Title, new Vector2(0f, -50f), new Vector2(800f, 80f));
        view.propertyValue = WindowLayout.Label(panel, "Value", "", new TextStyle(48f, true, Palette.SoftCurrency), new Vector2(0f, -130f), new Vector2(800f, 70f));
        view.assignedBranch = WindowLayout.Label(panel, "AssignedBranch", "", UiStyles.Body, new Vector2(0f, -210f), new Vector2(800f, 70f));
        view.moveToAnotherBranchButton = WindowLayout.LocalizedButton(panel, "MoveButton", "btn_move_branch", new Vector2(-220f, -370f), new Vector2(380f, 120f), primary: false);
        view.doneButton = WindowLayout.LocalizedButton(panel, "DoneButton", "btn_great", new Vector2(0f, -370f), new Vector2(380f, 120f));
        return window;
    });
}

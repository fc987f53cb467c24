/*
 * Builds the compact property window: a card, a PropertyView on the window object, and one column
 * for each block of the popup. Blocks and buttons are stored in the view's fields; PropertyView
 * later wires the clicks and decides which blocks are shown, so nothing here depends on a property
 * or a player.
 */
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.Properties.Popup.PropertyPopupLayout;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>The compact property window: its blocks stack, and hidden ones take no room.</summary>
public static class PropertyPopupTemplates
{
    public static WindowTemplate Window { get; } = WindowTemplate.Create("PropertyPopupWindow", parent =>
    {
        var (window, panel) = Card<PropertyPopupWindow>(parent, "PropertyPopupWindow", (w, card) => w.animationRoot = card);
        // PropertyPopupWindow.Open passes this view to the presenter. Its button fields are filled
        // further down, and PropertyView.Awake wires only those that are set when it runs.
        var view = window.propertyView = window.GameObject.AddComponent<PropertyView>();

        view.categoryDisplayBlockBlock = CategoryHeader(panel);
        var info = view.informationBlock = Column<InformationBlock>(panel, "Information");
        info.nameText = Name(info.Transform, Width - 80f);
        (info.levelText, info.managementText, info.valueText, info.hourlyIncomeText) = Figures(info.Transform, "business_rent_cost");

        var level = view.levelBlock = Column<LevelBlock>(panel, "Level");
        level.requiredLevelText = RequiredLevel(level.Transform);

        var owned = view.ownedBlock = Column<OwnedBlock>(panel, "Owned");
        (owned.nickNameText, owned.levelText, view.profileButton) = Renter(owned.Transform);

        // The face colours are read right after the buttons are built, before RentButtons.Paint
        // can grey them; read later, grey could be stored as the colour to return to.
        var buy = view.buyBlock = Column<BuyBlock>(panel, "Buy");
        (buy.buyButton, buy.creditButton) = BuyRow(buy.Transform, "btn_rent");
        (view.buyButton, view.creditButton) = (buy.buyButton, buy.creditButton);
        (buy.buyButtonOriginalColor, buy.creditButtonOriginalColor) = (RentButtons.FaceColor(buy.buyButton), RentButtons.FaceColor(buy.creditButton));

        var offer = view.makeOfferBlock = Column<MakeOfferPopupBlock>(panel, "MakeOffer");
        view.offerButton = OfferButton(offer.Transform);

        var restore = view.restoreBlock = Column<RestoreBlock>(panel, "Restore");
        (restore.fillPercentageText, restore.repairCostText, view.restoreButton) = Repair(restore.Transform, "RestoreButton");

        var administration = view.administrationBlock = Column<AdministrationBlock>(panel, "Administration");
        view.branchesButton = Shortage(administration.Transform, "business_capacity_short", "BranchesButton", "bubble_branches");

        var shop = view.shopBlock = Column<ShopBlock>(panel, "Shop");
        view.shopButton = Shortage(shop.Transform, "business_not_enough_soft", "ShopButton", "bubble_shop");
        // OpenBankAsync opens the shop with this template; while it is null, the window is opened
        // from the presenter alone.
        view.shopWindow = Shops.EconomyWindowTemplates.Shop;

        var buttons = view.ownedButtonsBlock = Column<OwnedButtonsBlock>(panel, "OwnedButtons");
        (buttons.sellPropertyButton, view.upgradesButton) = OwnedRow(buttons.Transform);
        // The same button is held twice: the block hides it when the property cannot be sold, the
        // view listens to its clicks.
        view.sellButton = buttons.sellPropertyButton;
        return window;
    });
}

/*
 * Builds the older property popup from the same layout parts as the compact one, but with its own
 * controller and block types. Here no single view holds the buttons: each block keeps its own,
 * together with the windows it leads to, and some clicks are wired during the build. Once all
 * blocks are filled, the window is told to add them. Asset wraps the template as a popup for
 * callers that need a WindowAsset.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.Properties.Popup.PropertyPopupLayout;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

public static class OlderPropertyPopupTemplates
{
    public static WindowTemplate Window { get; } = WindowTemplate.Create("OlderPropertyPopup", parent =>
    {
        var (window, panel) = Card<PropertyPopupController>(parent, "OlderPropertyPopup", (w, card) => w.animationRoot = card);

        var info = Column<PropertyInformationBlock>(panel, "Information");
        // The category header sits inside the information block here, so it is shown and hidden
        // along with the figures.
        info.categoryDisplay = OlderCategoryHeader(info.Transform);
        // Flag and name share this line, which is why the name gets less width than in the compact
        // popup.
        var title = Line(info.Transform, "Title", new Vector2(Width - 40f, 76f), 16f);
        info.flag = Picture(title.Transform, "Flag", Vector2.Zero, new Vector2(60f, 44f));
        info.nameText = Name(title.Transform, Width - 160f);
        (info.levelText, info.managmentText, info.valueText, info.hourlyIncomeText) = Figures(info.Transform, "card_value");

        var level = Column<LevelPropertyBlock>(panel, "Level");
        level.requiredLevelText = RequiredLevel(level.Transform);

        var owner = Column<OwnedPropertyBlock>(panel, "Owner");
        owner.profileImage = Picture(owner.Transform, "ProfilePicture", Vector2.Zero, new Vector2(140f), Color.white, 70f);
        (owner.nickNameText, owner.levelText, owner.profileButton) = Renter(owner.Transform);
        // The block opens the renter's profile with this window, so it is set here together with
        // the button.
        owner.headquartersWindow = Plotvale.Scripts.Headquarters.Views.HeadquarterWindowTemplates.OlderPanel;

        // As in the compact popup, the colours are read while the buttons still look as built,
        // before anything can grey them.
        var buy = Column<BuyButtonsBlock>(panel, "Buy");
        (buy.buyButton, buy.creditButton) = BuyRow(buy.Transform, "btn_buy_now");
        (buy.buyButtonOriginalColor, buy.creditButtonOriginalColor) = (RentButtons.FaceColor(buy.buyButton), RentButtons.FaceColor(buy.creditButton));
        // The two windows a rent can lead to: the bought property after paying outright, and the
        // credit request.
        buy.boughtPropertyWindow = Plotvale.Scripts.Properties.Bought.Older.OlderBoughtTemplates.PropertyBought;
        buy.buyPropertyWithCreditWindow = Plotvale.Scripts.Windows.Credits.RequestCreditWindow.CreditWindowTemplates.OlderCreditPopupAsset;

        var offer = Column<MakeOfferButtonsBlock>(panel, "MakeOffer");
        offer.offerButton = OfferButton(offer.Transform);
        offer.makeOfferWindow = Plotvale.Scripts.UI.Popups.OfferWindowTemplates.PopupAsset;
        offer.offerSentWindow = Plotvale.Scripts.UI.Popups.OfferWindowTemplates.SentAsset;

        var maintenance = Column<MaintenancePropertyBlock>(panel, "Maintenance");
        (maintenance.fillPercentageText, maintenance.repairCostText, maintenance.repairButton) = Repair(maintenance.Transform, "RepairButton");

        var administration = Column<AdministrationBlock>(panel, "Administration");
        // The button is not stored anywhere, so its click has to be wired here; the handler reads
        // branchesPanelWindow only when clicked, so that may be set on the next line.
        Shortage(administration.Transform, "business_capacity_short", "BranchesButton", "bubble_branches").OnClick.AddListener(administration.OpenBranchesPanel);
        administration.branchesPanelWindow = Plotvale.Scripts.Headquarters.Older.OlderBranchTemplates.BranchesPanel;

        var shop = Column<ShopPropertyBlock>(panel, "Shop");
        // Wired in the same way, with the shop window set just after.
        Shortage(shop.Transform, "business_not_enough_soft", "ShopButton", "bubble_shop").OnClick.AddListener(shop.OpenShopPanel);
        shop.shopPanelWindow = Plotvale.Scripts.Shops.EconomyWindowTemplates.OlderShopAsset;

        var owned = Column<OwnedButtonsBlock>(panel, "OwnedButtons");
        // Only the sell button is kept on the block; the upgrades button is needed just long
        // enough to attach its listener.
        var (sell, upgrades) = OwnedRow(owned.Transform);
        owned.sellPropertyButton = sell;
        sell.OnClick.AddListener(owned.ShowSellProperyWindow);
        upgrades.OnClick.AddListener(owned.ShowUpgradesWindow);
        owned.sellPropertyWindow = SellPopupAsset;
        owned.propertyUpgradesWindow = Plotvale.Scripts.Properties.Upgrades.Older.OlderUpgradeTemplates.UpgradesPopup;

        // Comes last, after every column exists and its fields are filled.
        window.AddPropertyBlocks();
        return window;
    });

    /// <summary>
    /// Has to stay below Window: static initialisers run from top to bottom, and placed above it
    /// this would receive null.
    /// </summary>
    public static WindowAsset Asset { get; } = new(WindowType.POPUP, Window);

    /// <summary>
    /// Initialised after Window, so the build function, which reads it, must not run before the
    /// class has finished its static initialisation.
    /// </summary>
    private static WindowAsset SellPopupAsset { get; } = new(WindowType.POPUP, Plotvale.Scripts.Properties.Sell.SellWindowTemplates.SellPropertyPopup);
}

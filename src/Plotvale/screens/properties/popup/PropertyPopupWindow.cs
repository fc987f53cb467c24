using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Popup
{
    /// <summary>A part of the popup shown or hidden as a whole.</summary>
    public class PopupBlock : Behaviour
    {
        public bool Shown => GameObject.ActiveSelf;

        public void SetShown(bool shown) => GameObject.SetActive(shown);
    }

    public sealed class InformationBlock : PopupBlock
    {
        public Text? nameText;
        public Text? levelText;
        public Text? managementText;
        public Text? valueText;
        public Text? hourlyIncomeText;
        public Image? flag;

        public void SetInformation(Property property)
        {
            Set(nameText, property.Name ?? "");
            Set(levelText, property.Level.ToString(CultureInfo.CurrentCulture));
            Set(managementText, property.RequestedAdminCap.ToString(CultureInfo.CurrentCulture));
            Set(valueText, ((double)property.Value).ToStringPrice(2));
            Set(hourlyIncomeText, property.HourlyIncome.ToStringPrice(2));
            if (flag is not null)
                flag.Sprite = property.CountryCode.ToCountryFlag();
        }

        private static void Set(Text? text, string value)
        {
            if (text is not null)
                text.Value = value;
        }
    }

    public sealed class BuyBlock : PopupBlock
    {
        public Button? buyButton;
        public Button? creditButton;
        public Color buyButtonOriginalColor = Color.white;
        public Color creditButtonOriginalColor = Color.white;
        public Color greyColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

        public void SetInformation(bool hasEnoughManagementCapacity, bool hasEnoughMoney)
        {
            if (hasEnoughManagementCapacity && hasEnoughMoney)
                TutorialNotice.Send(TutorialTriggerAction.OpenBuyableProperty);
            Paint(buyButton, hasEnoughManagementCapacity && hasEnoughMoney, buyButtonOriginalColor);
            Paint(creditButton, hasEnoughManagementCapacity, creditButtonOriginalColor);
        }

        private void Paint(Button? button, bool interactable, Color original)
        {
            if (button is null)
                return;
            button.Interactable = interactable;
            if (button.GetComponent<Image>() is { } face)
                face.Color = interactable ? original : greyColor;
        }
    }

    public sealed class LevelBlock : PopupBlock
    {
        public Text? requiredLevelText;

        public void SetInformation(string message)
        {
            if (requiredLevelText is not null)
                requiredLevelText.Value = message;
        }
    }

    public sealed class OwnedBlock : PopupBlock
    {
        public Text? nickNameText;
        public Text? levelText;
        public Image? profileImage;

        public Backend.Api.ApiAsync.User.IUserService? UserService { get; set; }

        /// <summary>The running read of the renter's card, for whoever needs to wait for it.</summary>
        public Task? Loading { get; private set; }

        public void SetInformation(string ownerId) => Loading = LoadAsync(ownerId);

        private async Task LoadAsync(string ownerId)
        {
            if (UserService is null)
                return;
            var card = await UserService.GetUserBusinessCard(ownerId);
            if (!card.IsOK || card.Data is null)
                return;
            if (levelText is not null)
                levelText.Value = card.Data.Level.ToString(CultureInfo.CurrentCulture);
            if (nickNameText is not null)
                nickNameText.Value = card.Data.NickName ?? "";
        }
    }

    public sealed class RestoreBlock : PopupBlock
    {
        public Text? repairCostText;
        public Text? fillPercentageText;

        public void Fill(Property property)
        {
            if (repairCostText is not null)
                repairCostText.Value = property.GetRepairCost().ToStringPrice(2);
            if (fillPercentageText is not null)
                fillPercentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F}%", property.GetPropertyStatus() * 100);
        }
    }

    public sealed class OwnedButtonsBlock : PopupBlock
    {
        public Button? sellPropertyButton;

        public void SetInformation(Property property) =>
            sellPropertyButton?.GameObject.SetActive(string.IsNullOrEmpty(property.AuctionId) && !property.HasActiveCredit);
    }

    public sealed class AdministrationBlock : PopupBlock
    {
    }

    public sealed class ShopBlock : PopupBlock
    {
    }

    public sealed class MakeOfferPopupBlock : PopupBlock
    {
    }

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
        private PropertyPresenter? _presenter;

        public WindowBase? Window { get; set; }

        public event EventHandler? Destroying;

        /// <summary>The running action of the last button, for whoever needs to wait for it.</summary>
        public Task Operation { get; private set; } = Task.CompletedTask;

        protected override void Awake()
        {
            buyButton?.OnClick.AddListener(Buy);
            creditButton?.OnClick.AddListener(() => _presenter?.OpenCredits(Window));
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
            if (ownedBlock is not null)
                ownedBlock.UserService = presenter.Services.GetService<Backend.Api.ApiAsync.User.IUserService>();
            UpdateBlocks();
        }

        public void Buy()
        {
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

        public void RestoreSucceed() => RefreshRestore();

        public void UpdateView() => UpdateBlocks();

        public void PropertyBought()
        {
            UpdateBlocks();
            if (_presenter is not null)
                Operation = _presenter.OpenBoughtWindow(Window);
        }

        public void UpdateBlocks()
        {
            if (_presenter is not { } p)
                return;
            var property = p.Property;
            informationBlock?.SetInformation(property);
            if (buyBlock is not null)
            {
                var show = !p.HasOwner && p.HasRequiredLevel;
                buyBlock.SetShown(show);
                if (show)
                    buyBlock.SetInformation(p.HasBranchWithCapacityLeftToHoldProperty, p.HasEnoughMoneyToBuy());
            }
            administrationBlock?.SetShown(!p.UserOwnsProperty && !p.HasBranchWithCapacityLeftToHoldProperty);
            categoryDisplayBlockBlock?.SetInformation(property, p.Category, p.GetCategoryService());
            if (levelBlock is not null)
            {
                levelBlock.SetShown(!p.HasRequiredLevel);
                if (!p.HasRequiredLevel)
                    levelBlock.SetInformation(string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("unlockAtHqLvl_color_txt"), "<color=#FFD800>")
                        + " " + (p.Category?.RequiredLevel?.ToString(CultureInfo.CurrentCulture) ?? "") + "</color>");
            }
            makeOfferBlock?.SetShown(p.HasOwner && !p.UserOwnsProperty && p.HasRequiredLevel && !property.HasActiveCredit
                && string.IsNullOrEmpty(property.AuctionId) && !p.HasOffer);
            if (ownedBlock is not null)
            {
                var other = p.HasOwner && !p.UserOwnsProperty;
                ownedBlock.SetShown(other);
                if (other)
                    ownedBlock.SetInformation(property.RenterId!);
            }
            RefreshRestore();
            shopBlock?.SetShown(p.HasRequiredLevel && !p.HasEnoughMoneyToBuy() && !p.HasOwner);
            if (ownedButtonsBlock is not null)
            {
                ownedButtonsBlock.SetShown(p.UserOwnsProperty);
                if (p.UserOwnsProperty)
                    ownedButtonsBlock.SetInformation(property);
            }
        }

        private void RefreshRestore()
        {
            if (_presenter is not { } p || restoreBlock is null)
                return;
            var show = p.HasOwner && p.UserOwnsProperty && p.Property.GetPropertyStatus() != 1f;
            restoreBlock.SetShown(show);
            if (show)
                restoreBlock.Fill(p.Property);
        }

        protected override void OnDestroy()
        {
            var destroying = Destroying;
            Destroying = null;
            destroying?.Invoke(this, EventArgs.Empty);
        }
    }

    public sealed class PropertyPopupWindow : PopupBaseGeneric<IPropertyPresenter>
    {
        public PropertyView? propertyView;

        public override void Open(IPropertyPresenter presenter)
        {
            presenter.SetWindow(this);
            if (propertyView is null)
                return;
            presenter.SetView(propertyView);
            propertyView.Window = this;
            if (presenter is PropertyPresenter concrete)
                propertyView.SetPresenter(concrete);
        }
    }

    /// <summary>The compact property window: its blocks stack, and hidden ones take no room.</summary>
    public static class PropertyPopupTemplates
    {
        private const float Width = 860f;

        public static WindowTemplate Window { get; } = WindowTemplate.Create("PropertyPopupWindow", parent =>
        {
            var window = WindowLayout.Root<PropertyPopupWindow>(parent, "PropertyPopupWindow", dim: true);
            var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 0f));
            FitColumn(panel.GameObject, new RectOffset(40, 40, 44, 52));
            panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            window.animationRoot = panel;
            WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            var view = window.propertyView = window.GameObject.AddComponent<PropertyView>();
            var rowSize = new Vector2(Width - 60f, 56f);

            var headerSize = new Vector2(Width - 20f, 300f);
            var header = view.categoryDisplayBlockBlock = new GameObject("CategoryDisplay", panel).AddComponent<CategoryDisplayBlock>();
            WindowLayout.Place(header.Transform, Vector2.Zero, headerSize);
            (header.background, header.categoryBuilding, header.categoryIcon) = HeaderPictures(header.Transform, headerSize);
            header.GameObject.AddComponent<LayoutElement>().PreferredHeight = headerSize.Y;
            var info = view.informationBlock = Column<InformationBlock>(panel, "Information");
            info.nameText = OneLine(WindowLayout.Label(info.Transform, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(Width - 80f, 76f)));
            info.nameText.RichText = false;
            info.levelText = HalvesRow(info.Transform, "Level", "referral_level", rowSize).Value;
            info.managementText = HalvesRow(info.Transform, "Capacity", "business_capacity", rowSize).Value;
            info.valueText = HalvesRow(info.Transform, "Value", "business_rent_cost", rowSize).Value;
            info.hourlyIncomeText = HalvesRow(info.Transform, "HourlyIncome", "business_hourly_income", rowSize).Value;

            var level = view.levelBlock = Column<LevelBlock>(panel, "Level");
            level.requiredLevelText = WindowLayout.Label(level.Transform, "RequiredLevel", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));

            var owned = view.ownedBlock = Column<OwnedBlock>(panel, "Owned");
            owned.nickNameText = HalvesRow(owned.Transform, "Renter", "title_renter", rowSize).Value;
            owned.nickNameText.RichText = false;
            owned.levelText = HalvesRow(owned.Transform, "RenterLevel", "referral_level", rowSize).Value;
            view.profileButton = WindowLayout.LocalizedButton(owned.Transform, "ProfileButton", "btn_profile", Vector2.Zero, new Vector2(420f, 100f), primary: false);

            var buy = view.buyBlock = Column<BuyBlock>(panel, "Buy");
            var buyRow = Line(buy.Transform, "BuyRow", new Vector2(Width - 40f, 120f), 30f);
            view.buyButton = buy.buyButton = WindowLayout.LocalizedButton(buyRow.Transform, "BuyButton", "btn_rent", Vector2.Zero, new Vector2(360f, 110f));
            view.creditButton = buy.creditButton = WindowLayout.LocalizedButton(buyRow.Transform, "CreditButton", "btn_rent_credit", Vector2.Zero, new Vector2(400f, 110f), primary: false);
            buy.buyButtonOriginalColor = buy.buyButton.GetComponent<Image>()?.Color ?? Color.white;
            buy.creditButtonOriginalColor = buy.creditButton.GetComponent<Image>()?.Color ?? Color.white;

            var offer = view.makeOfferBlock = Column<MakeOfferPopupBlock>(panel, "MakeOffer");
            view.offerButton = WindowLayout.LocalizedButton(offer.Transform, "OfferButton", "btn_make_offer", Vector2.Zero, new Vector2(420f, 110f));

            var restore = view.restoreBlock = Column<RestoreBlock>(panel, "Restore");
            restore.fillPercentageText = HalvesRow(restore.Transform, "Condition", "business_condition", rowSize).Value;
            restore.repairCostText = HalvesRow(restore.Transform, "RepairCost", "popup_repair_cost", rowSize).Value;
            view.restoreButton = WindowLayout.LocalizedButton(restore.Transform, "RestoreButton", "btn_restore", Vector2.Zero, new Vector2(420f, 100f));

            var administration = view.administrationBlock = Column<AdministrationBlock>(panel, "Administration");
            Hint(administration.Transform, "business_capacity_short");
            view.branchesButton = WindowLayout.LocalizedButton(administration.Transform, "BranchesButton", "bubble_branches", Vector2.Zero, new Vector2(420f, 100f), primary: false);

            var shop = view.shopBlock = Column<ShopBlock>(panel, "Shop");
            Hint(shop.Transform, "business_not_enough_soft");
            view.shopButton = WindowLayout.LocalizedButton(shop.Transform, "ShopButton", "bubble_shop", Vector2.Zero, new Vector2(420f, 100f), primary: false);
            view.shopWindow = Shops.EconomyWindowTemplates.Shop;

            var buttons = view.ownedButtonsBlock = Column<OwnedButtonsBlock>(panel, "OwnedButtons");
            var ownedRow = Line(buttons.Transform, "OwnedRow", new Vector2(Width - 40f, 120f), 30f);
            view.sellButton = buttons.sellPropertyButton = WindowLayout.LocalizedButton(ownedRow.Transform, "SellButton", "btn_sell_contract", Vector2.Zero, new Vector2(380f, 110f), primary: false);
            view.upgradesButton = WindowLayout.LocalizedButton(ownedRow.Transform, "UpgradesButton", "btn_upgrade_service", Vector2.Zero, new Vector2(380f, 110f));
            return window;
        });

        private static T Column<T>(Transform parent, string name) where T : PopupBlock, new()
        {
            var go = new GameObject(name, parent);
            WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(Width, 0f));
            Stack(go, 8f, new RectOffset(0, 0, 6, 6));
            go.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            return go.AddComponent<T>();
        }

        private static void Hint(Transform parent, string key)
        {
            var text = WindowLayout.LocalizedLabel(parent, "Hint", key, UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));
            text.Color = Palette.Danger;
        }
    }
}

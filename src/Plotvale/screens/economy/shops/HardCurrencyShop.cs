/*
 * Sells packs of hard currency through the app store. InAppData reads the packs, the presenter
 * pairs each by position with a store product as an IAP, and a slot's button passes its IAP to
 * Buy. Purchaser then reports back with a receipt or a reason: a receipt goes to the currency
 * service, and only after its answer is the store purchase confirmed and the success window
 * opened. The Purchasing flag is raised in Buy and lowered on both outcomes, which keeps a second
 * purchase from starting meanwhile.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Models
{
    /// <summary>The "iaps" resource: the hard-currency packs, pack i sold as store product i.</summary>
    public sealed class InAppData
    {
        /// <summary>
        /// The order matters, since the position picks the store product: an item inserted in the
        /// middle shifts the products of those after it.
        /// </summary>
        [JsonPropertyName("items")] public InAppItem[] items { get; set; } = [];

        public const string ResourceName = "iaps";

        public static InAppData Load()
        {
            // No text, unreadable JSON and a JSON null all end in an empty list of packs, so the
            // shop opens without rows instead of failing.
            var text = Resources.LoadText(ResourceName);
            if (string.IsNullOrEmpty(text))
                return new InAppData();
            try
            {
                return JsonSerializer.Deserialize<InAppData>(text) ?? new InAppData();
            }
            catch (JsonException ex)
            {
                Log.Warning("[InAppData] The packs could not be read: " + ex.Message);
                return new InAppData();
            }
        }
    }

    public sealed class InAppItem
    {
        [JsonPropertyName("cash")] public double Cash { get; set; }

        [JsonPropertyName("hardCurrency")] public double HardCurrency { get; set; }
    }
}

namespace Plotvale.Scripts.Shops.HardCurrency
{
    using Plotvale.Scripts.Models;

    /// <summary>One pack of the shop; its id tells equal packs apart.</summary>
    public readonly struct IAP(InAppItem item, StoreProduct? product, Sprite? icon)
    {
        private readonly Sprite? _icon = icon;

        public InAppItem InAppItem { get; } = item;

        /// <summary>Null while the store is not ready or does not know the product: the pack cannot be bought.</summary>
        public StoreProduct? Product { get; } = product;

        /// <summary>
        /// Made once in the constructor and copied with the struct, so the IAP a slot holds still
        /// matches its entry in the presenter's list.
        /// </summary>
        public Guid Id { get; } = Guid.NewGuid();

        public double GetHardCurrency() => InAppItem.HardCurrency;

        public string GetIsoCode() => Product?.IsoCurrencyCode ?? "";

        /// <summary>
        /// A missing product also gives 0, so callers look at Product before they show a price.
        /// </summary>
        public decimal GetLocalizedPrice() => Product?.Price ?? 0m;

        public Sprite? GetIcon() => _icon;

        /// <summary>
        /// False for a missing product as well as for one the store does not offer, so true also
        /// means that Product is not null.
        /// </summary>
        public bool CanBePurchased => Product is { AvailableToPurchase: true };
    }

    public interface IHardCurrencyBuyerPresenter : ILoadingPresenter
    {
        void Buy(IAP iap);
    }

    public interface IHardCurrencyBuyerView
    {
        void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter);

        void SuccessfullyPurchased();

        WindowTemplate? SuccessGoldPurchaseWindow { get; }
    }

    /// <summary>
    /// Sells the packs: the store charges, the backend credits the receipt, a success window shows the pack.
    /// One purchase at a time, under the spinner from the store step to the backend's answer.
    /// </summary>
    public sealed class HardCurrencyBuyerPresenter : LoadingPresenter, IHardCurrencyBuyerPresenter, IPresenter<IHardCurrencyBuyerView>
    {
        private readonly ICurrencyService? _currencyService;
        private IHardCurrencyBuyerView? _view;

        public HardCurrencyBuyerPresenter(ICurrencyService? currencyService)
        {
            _currencyService = currencyService;
            var items = InAppData.Load().items;
            // Stops at the shorter list: six packs with four product ids give four IAPs. The
            // products are looked up here once, so a store that becomes ready later does not
            // change the packs of this presenter.
            for (var i = 0; i < items.Length && i < Purchaser.ProductIds.Count; i++)
                IAPs.Add(new IAP(items[i], Purchaser.Instance?.StoreController?.WithId(Purchaser.GetProductId(i)), null));
        }

        public List<IAP> IAPs { get; } = [];

        public ICurrencyService? CurrencyService => _currencyService;

        /// <summary>True from a pack's store step until the backend answered for it.</summary>
        public bool Purchasing { get; private set; }

        public void SetView(IHardCurrencyBuyerView view)
        {
            _view = view;
            view.Constructor(IAPs, this);
        }

        public void Buy(IAP iap)
        {
            if (Purchasing)
                return;
            var index = IAPs.FindIndex(e => e.Id == iap.Id);
            // The refusals come before Purchasing is raised, so a pack that cannot be bought does
            // not block the next one. An IAP built elsewhere has another id and is not found.
            if (index < 0 || !iap.CanBePurchased || _currencyService is null || Purchaser.Instance is not { } purchaser)
                return;
            // Raised before the store is called, because a callback that comes at once has to find
            // the flag and the spinner already set in order to clear them.
            Purchasing = true;
            Loading(true);
            var product = iap.Product!;
            // Both callbacks carry the same IAP on, so the amount credited and the amount logged
            // are those of the pack that was clicked.
            purchaser.BuyConsumable(product.Id, receipt => _ = PurchaseCompleted(receipt, iap), reason => PurchaseFailed(reason, iap));
            TransactionAnalytics.Record(TransactionAnalytics.Initiated, product, null,
                ("soft", iap.InAppItem.Cash), ("hard", iap.GetHardCurrency()), ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
        }

        private async Task PurchaseCompleted(string receipt, IAP iap)
        {
            try
            {
                TransactionAnalytics.Record(TransactionAnalytics.Completed, iap.Product, receipt,
                    ("soft", 0), ("hard", iap.GetHardCurrency()), ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
                Preferences.SetInt("InIAPsStore", 0);
                // The service cannot be null here, because Buy returns early without one and the
                // field is readonly. The receipt travels with the store's own currency code and
                // price.
                var purchase = await _currencyService!.PurchaseAsync(iap.GetHardCurrency(), receipt, iap.GetIsoCode(), iap.GetLocalizedPrice());
                // Not credited: the purchase stays unconfirmed in the store and no success window
                // opens.
                if (purchase is null)
                    return;
                // Credited: only now the store may forget the purchase.
                Purchaser.Instance?.ConfirmPendingPurchase(receipt);
                // The cast drops a fraction: 99.9 would reach the window as 99.
                var success = new SuccessPriorityWindowPresenter((int)iap.GetHardCurrency());
                if (_view?.SuccessGoldPurchaseWindow is { } template)
                    _window?.OpenWindow<ISuccessPriorityWindowPresenter>(template, success);
                else
                    _window?.OpenWindow<ISuccessPriorityWindowPresenter>(success);
                _view?.SuccessfullyPurchased();
            }
            catch (Exception ex)
            {
                Log.Error("[HardCurrencyBuyerPresenter] FAILED to [PurchaseCompleted] with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace);
            }
            finally
            {
                // Reached on a null answer and on an exception too, so the next purchase can start
                // whatever the outcome.
                Purchasing = false;
                Loading(false);
            }
        }

        /// <summary>
        /// The store's refusal ends the purchase here: nothing goes to the backend and nothing is
        /// confirmed in the store.
        /// </summary>
        private void PurchaseFailed(string reason, IAP iap)
        {
            Purchasing = false;
            Loading(false);
            TransactionAnalytics.Record(TransactionAnalytics.Failed, iap.Product, null,
                ("soft", 0), ("hard", iap.GetHardCurrency()), ("store", "Android"), ("tx_error", reason),
                ("soft_before", Game.GameData.Instance?.SoftCurrency ?? 0d));
        }
    }

    public sealed class HardCurrencyBuyerView : Behaviour, IHardCurrencyBuyerView
    {
        public Template<HardBuySlot>? hardBuySlotPrefab;
        public Transform? content;
        public WindowTemplate? successGoldPurchaseWindow;
        public UiEvent HardCurrencyPurchased { get; } = new();

        public List<HardBuySlot> Slots { get; } = [];

        public WindowTemplate? SuccessGoldPurchaseWindow => successGoldPurchaseWindow;

        public void Constructor(List<IAP> iaps, IHardCurrencyBuyerPresenter hardCurrencyBuyerPresenter)
        {
            if (hardBuySlotPrefab is null || content is null)
                return;
            foreach (var iap in iaps)
            {
                var slot = hardBuySlotPrefab.Instantiate(content);
                slot.Constructor(iap, hardCurrencyBuyerPresenter);
                Slots.Add(slot);
            }
        }

        public void SuccessfullyPurchased() => HardCurrencyPurchased.Invoke();
    }

    public sealed class HardBuySlot : Behaviour
    {
        public Text? amountText;
        public Text? priceText;
        public Image? iconImage;
        public Button? buyButton;

        private IHardCurrencyBuyerPresenter? _presenter;
        private IAP _iap;

        public void Constructor(IAP iap, IHardCurrencyBuyerPresenter presenter)
        {
            _iap = iap;
            _presenter = presenter;
            if (amountText is not null)
                amountText.Value = AmountText(iap.GetHardCurrency());
            // No store product: no price to show and nothing to buy.
            if (priceText is not null)
                priceText.Value = iap.Product is null ? "" : PriceText(iap.GetIsoCode(), iap.GetLocalizedPrice());
            // Decided once, when the row is built; the presenter's Buy checks the pack again on
            // the click.
            if (buyButton is not null)
                buyButton.Interactable = iap.CanBePurchased;
            if (iconImage is not null && iap.GetIcon() is { } icon)
                iconImage.Sprite = icon;
        }

        protected override void Start() => buyButton?.OnClick.AddListener(Buy);

        public void Buy() => _presenter?.Buy(_iap);

        /// <summary>Thousands grouped, no decimals; 0 gives an empty text.</summary>
        public static string AmountText(double hardCurrency) => hardCurrency.ToString("##,###", CultureInfo.InvariantCulture);

        /// <summary>
        /// The code USD and a price of 4.99 give USD 4.99; the decimal point does not depend on the
        /// device's language.
        /// </summary>
        public static string PriceText(string isoCode, decimal price) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", isoCode, price);
    }

    public sealed class HardCurrencyMiniShopWindow : TopBarGenericWindow<IHardCurrencyBuyerPresenter>
    {
        public HardCurrencyBuyerView? view;

        public override void Open(IHardCurrencyBuyerPresenter presenter)
        {
            // Set before the view, since SetView builds the buy buttons and the success window is
            // opened through this window.
            presenter.SetWindow(this);
            if (view is not null && presenter is IPresenter<IHardCurrencyBuyerView> withView)
                withView.SetView(view);
        }
    }
}

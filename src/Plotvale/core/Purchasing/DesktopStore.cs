/*
 * Plays the part of an in-app store on the desktop, from product list to receipt. Initialize
 * builds the products, loads the unconfirmed purchases and then reports to the listener, which
 * must come first because later answers go to that listener. InitiatePurchase opens a
 * PurchaseConfirmCard, whose single answer leads either to Complete or to a failure call. Complete
 * records and saves the purchase before handing it on, and ConfirmPendingPurchase removes it
 * again. The pending list in memory is written to disk after each such change.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Storage;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Purchasing;

/// <summary>
/// The desktop's store: nothing is charged. A purchase window shows the product and its price; a confirmed
/// purchase is kept in "Store/pending.json" until the game confirms it, so it survives a restart.
/// </summary>
public sealed class DesktopStore : IStoreSdk, IStoreController, IStoreExtensionProvider
{
    public const string Name = "PlotvaleDesktop";

    /// <summary>
    /// Keyed by the part of the product id after its last dot. A product missing here is still
    /// listed, at 0.99.
    /// </summary>
    private static readonly Dictionary<string, decimal> Prices = new()
    {
        ["hc150"] = 0.99m, ["hc900"] = 4.99m, ["hc2100"] = 9.99m, ["hc5000"] = 19.99m, ["hc15000"] = 49.99m, ["hc35000"] = 99.99m,
        ["seed_round_pack"] = 2.99m, ["series_a_pack"] = 9.99m, ["series_b_pack"] = 24.99m, ["bundle_qatar"] = 4.99m, ["bundle_xmas2022"] = 4.99m,
    };

    // The titles this store lists its products under: the packs' own names, as the shop shows them.
    private static readonly Dictionary<string, string> TitleKeys = new()
    {
        ["bundle_qatar"] = "bundle_skyline_name", ["bundle_xmas2022"] = "bundle_founders_name",
    };

    private readonly List<StoreProduct> _products = [];
    /// <summary>
    /// Purchases taken but not yet confirmed. Complete and ConfirmPendingPurchase save the file
    /// after changing this list; LoadPending replaces its content with the file's.
    /// </summary>
    private readonly List<PendingPurchase> _pending = [];
    private IStoreListener? _listener;

    public string StoreName => Name;

    public IReadOnlyList<StoreProduct> Products => _products;

    public IReadOnlyList<PendingPurchase> PendingPurchases => _pending;

    /// <summary>The purchase window on screen, if any.</summary>
    public PurchaseConfirmCard? OpenCard { get; private set; }

    private static string PendingPath => Path.Combine(Application.PersistentDataPath, "Store", "pending.json");

    public void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener)
    {
        _listener = listener;
        _products.Clear();
        foreach (var id in consumableProductIds)
        {
            // "com.tarnwickgames.zqv.hc900" gives "hc900". Without a dot LastIndexOf returns -1,
            // the slice starts at 0 and the whole id is used.
            var shortName = id[(id.LastIndexOf('.') + 1)..];
            _products.Add(new StoreProduct(id, id, Prices.GetValueOrDefault(shortName, 0.99m), "USD", true));
        }
        // Must come before OnInitialized: the purchaser goes through PendingPurchases inside that
        // call to send them to the backend again.
        LoadPending();
        listener.OnInitialized(this, this);
    }

    /// <summary>Purchases kept on disk (a charge whose credit never got through) count as the ones to restore.</summary>
    public void RestoreTransactions(Action<bool> completed)
    {
        LoadPending();
        // The callback runs before this method returns, and the reloaded list is already in place
        // when it does.
        completed(_pending.Count > 0);
    }

    internal static string? TitleOf(string shortName) => TitleKeys.GetValueOrDefault(shortName);

    public StoreProduct? WithId(string productId) => _products.FirstOrDefault(p => p.Id == productId);

    public void InitiatePurchase(StoreProduct product)
    {
        // One window at a time: a second request fails at once, while the first window stays open
        // and still gets its answer.
        if (OpenCard is not null)
        {
            _listener?.OnPurchaseFailed(product, "ExistingPurchasePending");
            return;
        }
        OpenCard = PurchaseConfirmCard.Create(product);
        OpenCard.Answered += confirmed =>
        {
            // Cleared before the listener is told, so a callback that starts another purchase is
            // not turned away as already pending.
            OpenCard = null;
            if (confirmed)
                Complete(product);
            else
                _listener?.OnPurchaseFailed(product, "UserCancelled");
        };
    }

    /// <summary>A receipt of this store at once, without a window (one transaction id each), which the local backend credits once.</summary>
    public StoreTransaction Purchase(string productId, string isoCurrencyCode, decimal localizedPrice)
    {
        // This path adds nothing to the pending list and calls no listener; the caller alone
        // receives the transaction. A null or empty product id throws.
        ArgumentException.ThrowIfNullOrEmpty(productId);
        return new StoreTransaction(productId, Receipt(productId, NewTransactionId(), Clock.UtcNow), isoCurrencyCode, localizedPrice);
    }

    /// <summary>The store's side of a confirmed purchase: a receipt, pending until the game confirms it.</summary>
    public void Complete(StoreProduct product)
    {
        // The same id goes into the pending record and into the receipt text. The purchaser later
        // reads it out of the receipt to confirm the purchase, so two different ids would leave
        // the record pending for good.
        var transaction = NewTransactionId();
        var pending = new PendingPurchase(product.Id, transaction, Receipt(product.Id, transaction, Clock.UtcNow));
        _pending.Add(pending);
        // Saved before the listener hears of it: if the game stops while the receipt is being
        // credited, the next Initialize finds the purchase on disk and it is sent again.
        SavePending();
        _listener?.ProcessPurchase(pending);
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        // An unknown or already confirmed id removes nothing, so confirming twice is harmless and
        // writes no file.
        if (_pending.RemoveAll(p => p.TransactionId == transactionId) > 0)
            SavePending();
    }

    /// <summary>
    /// 16 random bytes written as 32 lowercase hex digits.
    /// </summary>
    private static string NewTransactionId() => Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    // The payload is this store's own purchase data, as a store's receipt carries it: text inside the receipt.
    private static string Receipt(string productId, string transaction, DateTime purchased) => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["Store"] = Name,
        ["TransactionID"] = transaction,
        ["ProductId"] = productId,
        ["Payload"] = JsonSerializer.Serialize(new StoreReceipt.DesktopPayload
        {
            orderId = transaction,
            productId = productId,
            purchaseTime = new DateTimeOffset(purchased).ToUnixTimeSeconds(),
            purchaseState = 0,
        }),
    });

    /// <summary>
    /// Rebuilds the list from disk. A missing file or a JSON null gives an empty list; a read error
    /// or malformed JSON is logged and leaves it empty too, so the store still starts.
    /// </summary>
    private void LoadPending()
    {
        _pending.Clear();
        try
        {
            if (File.Exists(PendingPath))
                _pending.AddRange(JsonSerializer.Deserialize<List<PendingPurchase>>(File.ReadAllText(PendingPath)) ?? []);
        }
        catch (Exception ex) when (ex is IOException or JsonException)
        {
            Log.Warning("$$ The pending purchases could not be read: " + ex.Message);
        }
    }

    private void SavePending()
    {
        // The folder has to exist before the file is written; on a first purchase it may not.
        OwnerOnly.CreateFolder(Path.GetDirectoryName(PendingPath)!);
        AtomicFile.WriteAllText(PendingPath, JsonSerializer.Serialize(_pending));
    }
}

/// <summary>The desktop store's purchase window: the product, its price, and buy or cancel.</summary>
public sealed class PurchaseConfirmCard : Behaviour
{
    public Button? buyButton;
    public Button? cancelButton;
    public Text? productText;
    public Text? priceText;

    /// <summary>
    /// Set by the first answer, so a second click cannot complete or cancel the same purchase
    /// again.
    /// </summary>
    private bool _answered;

    public event Action<bool>? Answered;

    protected override void Start()
    {
        // A button that is still null here gets no listener, so Create's assignments must be done
        // before Start runs.
        buyButton?.OnClick.AddListener(() => Answer(true));
        cancelButton?.OnClick.AddListener(() => Answer(false));
    }

    public void Answer(bool confirmed)
    {
        if (_answered)
            return;
        _answered = true;
        // The root rather than this object: the blocker is the card's sibling under the canvas and
        // would otherwise stay behind and cover the screen.
        Destroy(Transform.Root.GameObject);
        Answered?.Invoke(confirmed);
    }

    /// <summary>The product as the shop names it ("900 gems", "Skyline pack"), in the player's language.</summary>
    public static string ProductLabel(string productId)
    {
        // Three cases by short name: "hc2100" is read as 2100 and put as "2,100" into the gems
        // text; "bundle_qatar" has a title key and shows that text; "seed_round_pack" has neither
        // and becomes "Seed Round Pack".
        var name = productId[(productId.LastIndexOf('.') + 1)..];
        var texts = LocalizationManager.Instance;
        // NumberStyles.None accepts digits only, so a name that merely begins with "hc" falls
        // through to the cases below.
        if (name.StartsWith("hc", StringComparison.Ordinal) && int.TryParse(name[2..], NumberStyles.None, CultureInfo.InvariantCulture, out var gems))
            return string.Format(CultureInfo.InvariantCulture, texts.GetLocalizedValue("store_product_gems"), gems.ToString("N0", CultureInfo.InvariantCulture));
        if (DesktopStore.TitleOf(name) is { } key)
            return texts.GetLocalizedValue(key);
        return CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.Replace('_', ' '));
    }

    public static PurchaseConfirmCard Create(StoreProduct product)
    {
        var canvas = Canvas.Create("StoreCanvas", sortingOrder: 1000);
        // A sibling of the card, not its parent, so the card's stacked layout does not include it.
        var dim = new GameObject("Blocker", canvas.Transform);
        dim.Transform.Stretch();
        dim.AddComponent<Image>().Color = WindowLayout.DimColor;
        var panel = new GameObject("Card", canvas.Transform);
        WindowLayout.Place(panel.Transform, Vector2.Zero, new Vector2(860f, 760f));
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyles.Panel;
        back.Type = ImageType.Sliced;
        // The component sits on the panel itself; the fields filled further down are what Start
        // connects to Answer.
        var card = panel.AddComponent<PurchaseConfirmCard>();
        LayoutKit.EdgeBadge(panel.Transform, "tabler/diamond", Palette.HardCurrency);
        LayoutKit.Stack(panel, 0f, new RectOffset(0, 0, 85, 0));
        WindowLayout.LocalizedLabel(panel.Transform, "Title", "store_confirm_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        LayoutKit.Gap(panel.Transform, 45f);
        // The label is worked out once, when the window is built, in the language set at that
        // moment.
        card.productText = WindowLayout.Label(panel.Transform, "Product", ProductLabel(product.Id), new TextStyle(60f, true, Palette.TextDark),
            Vector2.Zero, new Vector2(760f, 100f));
        LayoutKit.Gap(panel.Transform, 30f);
        card.priceText = WindowLayout.Label(panel.Transform, "Price", product.LocalizedPriceString, new TextStyle(48f, true, Palette.SoftCurrency),
            Vector2.Zero, new Vector2(760f, 80f));
        LayoutKit.Gap(panel.Transform, 15f);
        WindowLayout.Label(panel.Transform, "Store", DesktopStore.Name, UiStyles.Caption, Vector2.Zero, new Vector2(760f, 50f));
        LayoutKit.Gap(panel.Transform, 50f);
        var buttons = LayoutKit.Line(panel.Transform, "Buttons", new Vector2(760f, 130f), 60f).Transform;
        card.cancelButton = WindowLayout.LocalizedButton(buttons, "CancelButton", "btn_cancel", Vector2.Zero, new Vector2(340f, 130f), primary: false);
        card.buyButton = WindowLayout.LocalizedButton(buttons, "BuyButton", "btn_buy_now", Vector2.Zero, new Vector2(340f, 130f));
        return card;
    }
}

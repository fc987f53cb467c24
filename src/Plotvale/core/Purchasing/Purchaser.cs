using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Engine;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Purchasing;

/// <summary>
/// The game's only door to in-app purchases. A purchase the store took stays pending there until the backend
/// has accepted its receipt; purchases still pending at start-up are sent to the backend again, so a player
/// is never charged without the goods.
/// </summary>
public sealed class Purchaser : Singleton<Purchaser>, IStoreListener
{
    public const string kProduct1Consumable = "com.tarnwickgames.zqv.hc150";
    public const string kProduct2Consumable = "com.tarnwickgames.zqv.hc900";
    public const string kProduct3Consumable = "com.tarnwickgames.zqv.hc2100";
    public const string kProduct4Consumable = "com.tarnwickgames.zqv.hc5000";
    public const string kProduct5Consumable = "com.tarnwickgames.zqv.hc15000";
    public const string kProduct6Consumable = "com.tarnwickgames.zqv.hc35000";
    public const string kProduct7Consumable = "com.tarnwickgames.zqv.seed_round_pack";
    public const string kProduct8Consumable = "com.tarnwickgames.zqv.series_a_pack";
    public const string kProduct9Consumable = "com.tarnwickgames.zqv.series_b_pack";
    public const string kProduct10Consumable = "com.tarnwickgames.plotvale.bundle_qatar";
    public const string kProduct11Consumable = "com.tarnwickgames.plotvale.bundle_xmas2022";

    public static IReadOnlyList<string> ProductIds { get; } =
    [
        kProduct1Consumable, kProduct2Consumable, kProduct3Consumable, kProduct4Consumable, kProduct5Consumable, kProduct6Consumable,
        kProduct7Consumable, kProduct8Consumable, kProduct9Consumable, kProduct10Consumable, kProduct11Consumable,
    ];

    public IStoreSdk? storeSdk;

    /// <summary>Sends a receipt to the backend; true once it is credited. Set by the game after sign-in.</summary>
    public Func<PendingPurchase, Task<bool>>? ReceiptValidator { get; set; }

    private Action<string>? _onSuccess;
    private Action<string>? _onFailure;
    private string? _purchasingProductId;

    public IStoreController? StoreController { get; private set; }

    public IStoreExtensionProvider? StoreExtensionProvider { get; private set; }

    public bool IsInitialized() => StoreController is not null && StoreExtensionProvider is not null;

    public static string GetProductId(int index)
    {
        if (index < 0 || index >= ProductIds.Count)
            throw new ArgumentException("Invalid product index " + index, nameof(index));
        return ProductIds[index];
    }

    protected override void Start()
    {
        if (storeSdk is null)
        {
            Log.Warning("$$ No store to buy from");
            return;
        }
        storeSdk.Initialize(ProductIds, this);
    }

    public void BuyConsumable(int index, Action<string> callback, Action<string> onFailCallback) =>
        BuyConsumable(GetProductId(index), callback, onFailCallback);

    /// <summary>True from a purchase's start until the store answered for it.</summary>
    public bool IsPurchasing => _purchasingProductId is not null;

    public void BuyConsumable(string productID, Action<string> callback, Action<string> onFailCallback)
    {
        // One purchase at a time: a second would take over the first one's callbacks.
        if (IsPurchasing)
        {
            Log.Info("$$ BuyProductID FAIL. Another purchase is running.");
            onFailCallback?.Invoke("Purchase Failed. Reason: Another purchase is running.");
            return;
        }
        _onSuccess = callback;
        _onFailure = onFailCallback;
        if (!IsInitialized())
        {
            Log.Info("$$ BuyProductID FAIL. Not initialized.");
            _onFailure?.Invoke("Purchase Failed. Reason: Purchaser is not initialized.");
            return;
        }
        var product = StoreController!.WithId(productID);
        if (product is not { AvailableToPurchase: true })
        {
            Log.Info("$$ BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            _onFailure?.Invoke("Purchase Failed. Reason: Product is not found or is not available for purchase.");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "$$ Purchasing product asychronously: '{0}'", product.Id));
        _purchasingProductId = product.Id;
        StoreController.InitiatePurchase(product);
    }

    /// <summary>Called once the backend credited the receipt: only now the store consumes the purchase.</summary>
    public void ConfirmPendingPurchase(string receipt)
    {
        var transaction = StoreReceipt.GetReceiptJson(receipt, false)?.TransactionID;
        if (!string.IsNullOrEmpty(transaction))
            StoreController?.ConfirmPendingPurchase(transaction);
    }

    public void RestorePurchases() => RestorePurchases(Application.RuntimePlatform);

    public void RestorePurchases(RuntimePlatform platform)
    {
        if (!IsInitialized())
        {
            Log.Info("$$ RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (platform is not (RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer))
        {
            Log.Info("$$ RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
            return;
        }
        Log.Info("$$ RestorePurchases started ...");
        StoreExtensionProvider!.RestoreTransactions(result =>
        {
            Log.Info("$$ RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore.");
            // Restored purchases come back as pending ones: sent to the backend, confirmed once credited.
            if (result)
                _ = ResendPending();
        });
    }

    void IStoreListener.OnInitialized(IStoreController controller, IStoreExtensionProvider extensions)
    {
        Log.Info("$$ OnInitialized: PASS");
        StoreController = controller;
        StoreExtensionProvider = extensions;
        _ = ResendPending();
    }

    void IStoreListener.OnInitializeFailed(string reason) => Log.Info("$$ OnInitializeFailed InitializationFailureReason:" + reason);

    void IStoreListener.ProcessPurchase(PendingPurchase purchase)
    {
        // The product id only: the receipt carries the purchase token and is never logged.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "$$ ProcessPurchase: PASS. Product: '{0}'", purchase.ProductId));
        // Only the product being bought answers its buyer; any other stays pending and is sent again later.
        if (purchase.ProductId != _purchasingProductId)
            return;
        var onSuccess = _onSuccess;
        EndPurchase();
        onSuccess?.Invoke(purchase.Receipt);
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, string reason)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason));
        if (product.Id != _purchasingProductId)
            return;
        var onFailure = _onFailure;
        EndPurchase();
        onFailure?.Invoke(string.Format(CultureInfo.InvariantCulture, "Purchase Failed. Product: '{0}', Reason: {1}", product.StoreSpecificId, reason));
    }

    private void EndPurchase()
    {
        _purchasingProductId = null;
        _onSuccess = _onFailure = null;
    }

    /// <summary>Sends every purchase the store still holds to the backend and confirms those it credits.</summary>
    public async Task ResendPending()
    {
        if (StoreController is null || ReceiptValidator is null)
            return;
        foreach (var pending in StoreController.PendingPurchases.ToArray())
        {
            Log.Info("$$ Sending the pending purchase of '" + pending.ProductId + "' again");
            bool credited;
            try
            {
                credited = await ReceiptValidator(pending);
            }
            catch (Exception ex)
            {
                Log.Warning("$$ Pending purchase of '" + pending.ProductId + "' not sent: " + ex.Message);
                continue;
            }
            if (credited)
                StoreController.ConfirmPendingPurchase(pending.TransactionId);
        }
    }
}

/// <summary>The unified receipt text of a store.</summary>
public sealed class StoreReceipt
{
    public const string ReceiptLogHeader = "StoreReceipt";

    public string Store { get; set; } = string.Empty;

    public string TransactionID { get; set; } = string.Empty;

    public string ProductId { get; set; } = string.Empty;

    public string Payload { get; set; } = string.Empty;

    private DesktopPayload? _parsedPayload;
    private bool _payloadRead;

    /// <summary>
    /// The desktop store's purchase data, read from <see cref="Payload"/> on the first call and kept; none for a
    /// receipt of another store or an unreadable payload.
    /// </summary>
    [JsonIgnore]
    public DesktopPayload? ParsedPayload
    {
        get
        {
            if (_payloadRead)
                return _parsedPayload;
            _payloadRead = true;
            if (Store != DesktopStore.Name || Payload.Length == 0)
                return null;
            try
            {
                _parsedPayload = JsonSerializer.Deserialize<DesktopPayload>(Payload);
            }
            catch (JsonException)
            {
                Log.Warning(ReceiptLogHeader + ".ParsedPayload(): the payload is not the store's purchase data");
            }
            return _parsedPayload;
        }
    }

    /// <summary>The desktop store's own purchase data. Unlike a phone store's it holds no purchase token.</summary>
    public sealed class DesktopPayload
    {
        public string orderId { get; set; } = string.Empty;

        public string productId { get; set; } = string.Empty;

        /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
        public long purchaseTime { get; set; }

        public int purchaseState { get; set; }
    }

    /// <summary>Reads a receipt; logs only its store and product, never the text (it holds the purchase token).</summary>
    public static StoreReceipt? GetReceiptJson(string receiptJson, bool debug)
    {
        try
        {
            var receipt = JsonSerializer.Deserialize<StoreReceipt>(receiptJson);
            if (debug && receipt is not null)
                Log.Info(ReceiptLogHeader + ".GetReceiptJson(): store " + receipt.Store + ", product " + receipt.ProductId);
            return receipt;
        }
        catch (JsonException)
        {
            Log.Warning(ReceiptLogHeader + ".GetReceiptJson(): not a receipt");
            return null;
        }
    }
}

/// <summary>The restore button: shown only where the store restores purchases (iPhone, macOS).</summary>
public sealed class RestorePurchases : Behaviour
{
    protected override void OnEnable()
    {
        if (Application.RuntimePlatform is not (RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer))
            GameObject.SetActive(false);
    }

    public void Restore() => Purchaser.Instance?.RestorePurchases();
}

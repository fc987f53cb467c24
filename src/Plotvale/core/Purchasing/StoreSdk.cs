namespace Plotvale.Scripts.Purchasing;

/// <summary>A product as the store knows it.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, decimal Price, string IsoCurrencyCode, bool AvailableToPurchase)
{
    /// <summary>"USD 4.99": the code first, as the shop writes its prices.</summary>
    public string LocalizedPriceString => IsoCurrencyCode + " " + Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A purchase the store took and that waits for the game to confirm it.</summary>
public sealed record PendingPurchase(string ProductId, string TransactionId, string Receipt);

/// <summary>What the game's purchaser hears from the store.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensionProvider extensions);

    void OnInitializeFailed(string reason);

    /// <summary>A purchase to hand on; it stays pending in the store until <see cref="IStoreController.ConfirmPendingPurchase"/>.</summary>
    void ProcessPurchase(PendingPurchase purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);
}

public interface IStoreController
{
    string StoreName { get; }

    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string productId);

    void InitiatePurchase(StoreProduct product);

    void ConfirmPendingPurchase(string transactionId);

    IReadOnlyList<PendingPurchase> PendingPurchases { get; }
}

/// <summary>The store's own services beside its controller.</summary>
public interface IStoreExtensionProvider
{
    /// <summary>Hands back, as pending purchases, those the store holds for the player; the answer tells whether any was found.</summary>
    void RestoreTransactions(Action<bool> completed);
}

/// <summary>An in-app purchase client: product registration, purchases with a receipt, pending purchases kept until confirmed.</summary>
public interface IStoreSdk
{
    void Initialize(IReadOnlyList<string> consumableProductIds, IStoreListener listener);
}

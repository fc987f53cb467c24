namespace Plotvale.Scripts.Purchasing;

/// <summary>A finished store purchase: what the purchase registration forwards to the backend.</summary>
public sealed record StoreTransaction(string ProductId, string Receipt, string IsoCurrencyCode, decimal LocalizedPrice);

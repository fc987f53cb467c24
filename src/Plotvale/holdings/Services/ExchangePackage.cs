namespace Plotvale.Scripts.Backend.Api.ApiAsync.Currency;

/// <summary>One package offered for exchanging hard into soft currency.</summary>
public sealed record ExchangePackage(string Id, string Name, double HardCurrency, double SoftCurrency);

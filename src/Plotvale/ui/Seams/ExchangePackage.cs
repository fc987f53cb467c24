namespace Plotvale.Scripts.UI.Seams;

/// <summary>One package of the currency exchange. Stand-in until the holdings services land.</summary>
public sealed record ExchangePackage(string Id, string Name, double HardCurrency, double SoftCurrency);

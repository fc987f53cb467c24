namespace Plotvale.Scripts.UI.PriceTagTools;

/// <summary>A unit of the short amount form and its suffix (1000 and "K").</summary>
public sealed record PriceCode(double Amount, string Code);

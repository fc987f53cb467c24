namespace Plotvale.Scripts.HelperClasses;

/// <summary>What the older confirmation window asks about: the price, the reward and whom to tell the answer.</summary>
public readonly struct ConvertionTransaction(double hardCurrency, double softCurrency, Action<bool>? confirmationCallback)
{
    public readonly Action<bool>? confirmationCallback = confirmationCallback;
    public readonly double hardCurrency = hardCurrency;
    public readonly double softCurrency = softCurrency;
}

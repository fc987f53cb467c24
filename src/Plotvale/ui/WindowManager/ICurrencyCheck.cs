namespace Plotvale.Scripts.UI.Windows;

/// <summary>True when the player holds at least the amount; otherwise the matching shop opens and the answer is false.</summary>
public interface ICurrencyCheck
{
    bool CheckHardCurrency(double ammount);

    bool CheckSoftCurrency(double ammount);
}

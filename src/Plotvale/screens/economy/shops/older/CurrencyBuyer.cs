using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>One row of the older shops: a pack or an exchange package at a position of its list.</summary>
public abstract class CurrencyBuyer : Behaviour
{
    public Text? textAmount;
    public Text? textPrice;
    public Image? imageIcon;
    public int index;
    public IWindow? windowController;

    public abstract void Setup(int index, IWindow controller, object? data);

    public abstract void OnPurchaseSuccess(string receipt);

    public abstract void OnPurchaseFailed(string reason);
}

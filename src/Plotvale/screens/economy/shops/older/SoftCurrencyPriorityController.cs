/*
 * On opening, has the SoftCurrencyShop build its rows with this window as their controller, and
 * passes the result on to displayWindow.
 */
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older exchange window.</summary>
public sealed class SoftCurrencyPriorityController : PriorityBase
{
    public SoftCurrencyShop softCurrencyShop = new();

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

    public bool Setup() => softCurrencyShop.Setup(this);
}

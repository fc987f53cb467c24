/*
 * Opening builds the pack rows with this window as their host, and displayWindow receives whether
 * all of them were built.
 */
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older pack shop window.</summary>
public sealed class HardCurrencyPriorityController : PriorityBase
{
    public HardCurrencyShop hardCurrencyShop = new();

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

    public bool Setup() => hardCurrencyShop.Setup(this);
}

using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>Tells the player the hard currency does not cover the exchange; its text is the template's.</summary>
public sealed class NoFundsPriorityController : PriorityBase
{
    public override void Open(Action<bool>? displayWindow, object? objectId) => displayWindow?.Invoke(true);
}

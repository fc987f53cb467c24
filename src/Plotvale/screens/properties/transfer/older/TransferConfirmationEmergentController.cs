using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>The older transfer's notice of a move; its template holds the words.</summary>
public sealed class TransferConfirmationEmergentController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}

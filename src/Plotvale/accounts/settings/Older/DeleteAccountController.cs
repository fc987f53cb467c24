using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

/// <summary>The older delete-account window: its template explains how to ask for deletion; no code path deletes the account.</summary>
public sealed class DeleteAccountController : EmergentBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
}

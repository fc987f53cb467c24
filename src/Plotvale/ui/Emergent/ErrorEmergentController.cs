/*
 * Shows an error text: Open turns its data into text with ToString, Fill stores it and writes it
 * to the label if there is one, and null becomes empty text.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

public sealed class ErrorEmergentController : EmergentBase
{
    public Text? errorMessageText;

    public string message = string.Empty;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        Fill(data?.ToString());
        displayWindow?.Invoke(true);
    }

    public void Fill(string? message)
    {
        this.message = message ?? string.Empty;
        if (errorMessageText is not null)
            errorMessageText.Value = this.message;
    }
}

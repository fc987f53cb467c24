/*
 * Shows a text message: Open stores the text, Setup writes it to the label, and Setup's result
 * tells the callback whether to display the window.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Emergent;

public sealed class GenericMessageEmergent : EmergentBase
{
    public Text? messageText;

    public string? message;

    /// <summary>Data that is not text is an invalid cast, raised to the opening controller.</summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Null passes the cast, and Setup then shows "Missing Message"; an empty string stays
        // empty.
        message = (string?)data;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        if (messageText is null)
        {
            Log.Info("[GenericMessageEmergent] variable [messageText] is not set", this);
            return false;
        }
        messageText.Value = message ?? "Missing Message";
        return true;
    }
}

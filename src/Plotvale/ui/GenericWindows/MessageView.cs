/*
 * Writes a message to its label; null becomes empty text, and a missing label is skipped silently.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class MessageView : Behaviour
{
    public Text? messageText;

    public void Constructor(string? message)
    {
        if (messageText is not null)
            messageText.Value = message ?? string.Empty;
    }
}

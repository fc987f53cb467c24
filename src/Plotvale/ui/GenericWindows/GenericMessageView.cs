/*
 * Writes a message to its label. A null message shows MissingMessage, an empty one stays empty,
 * and without a label the call is only logged.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class GenericMessageView : Behaviour
{
    public const string MissingMessage = "Missing Message";

    public Text? messageText;

    internal IGenericMessagePresenter? _presenter;

    public void ShowMessage(string? message)
    {
        if (messageText is null)
        {
            Log.Info("[GenericMessageView] variable [messageText] is not set", this);
            return;
        }
        messageText.Value = message ?? MissingMessage;
    }
}

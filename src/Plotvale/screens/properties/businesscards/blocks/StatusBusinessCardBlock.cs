/*
 * Shows a card's status line; each call to SetCurrentStatusText passes its text to BlockText.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class StatusBusinessCardBlock : Behaviour
{
    public Text? currentStatusText;

    public void SetCurrentStatusText(string text) => BlockText.Set(currentStatusText, text);
}

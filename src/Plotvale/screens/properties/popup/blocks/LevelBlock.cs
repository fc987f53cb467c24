/*
 * Shows the required level as a ready-made message while the player has not reached it.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class LevelBlock : PopupBlock
{
    public Text? requiredLevelText;

    public void SetInformation(string message)
    {
        if (requiredLevelText is not null)
            requiredLevelText.Value = message;
    }
}

/*
 * Shows the warning text and reports the player's answer by event.
 */
namespace Plotvale.Scripts.Properties.Sell;

public interface ISellWarningView
{
    event EventHandler<ContinueArgs>? WarningDismissed;
    void SetWarningMessage(string message);
}

/*
 * Supplies the warning's own log text for a refused open; the rest is inherited.
 */
namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellPropertyWarningEmergentController : SellPropertyEmergentController
{
    protected override string OpenFailure => "[SellPropertyWarningEmergentController] FAILED to [Open] variable data is not a [UserAction]";
}

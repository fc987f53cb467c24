/*
 * Supplies the log text for a refused open; the rest is inherited.
 */
namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellPropertyInformationEmergentController : SellPropertyEmergentController
{
    protected override string OpenFailure => "[SellPropertyInformationEmergentController] FAILED to [Open] variable data is not a [UserAction]";
}

/*
 * Lets the pay-off presenter show two amounts and hear the confirming click.
 */
namespace Plotvale.Scripts.Shops.Credits.Cancel;

public interface ICreditCancelView
{
    event EventHandler? CancelCredit;

    void UpdateUI(double amountToPay, double amountSaved);
}

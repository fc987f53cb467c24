/*
 * Shows the sale question, reports the chosen answer and closes.
 */
namespace Plotvale.Scripts.Properties.Sell;

public interface ISellConfirmationView
{
    event EventHandler? ConfirmedSale;
    event EventHandler? CanceledSale;
    void SetMessage(string message);
    void Close();
}

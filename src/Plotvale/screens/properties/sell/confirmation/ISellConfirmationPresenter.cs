/*
 * Passes on the player's confirm or cancel from the sale confirmation view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public interface ISellConfirmationPresenter : IPresenter<ISellConfirmationView>
{
    event EventHandler? ConfirmedSale;
    event EventHandler? CanceledSale;
}

/*
 * Lets the paid notice's presenter hear the click that asks for the property.
 */
namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public interface IPaidCreditView
{
    event EventHandler? viewPropertyClicked;
}

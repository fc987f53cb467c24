/*
 * Lets the presenter show a sale and hear when the view is destroyed.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.PropertySold;

public interface IPropertySoldWindowView
{
    event EventHandler? Destroying;
    void UpdateUI(Auction auction);
}

/*
 * Lets the sale window hand its view to whichever presenter opens it.
 */
namespace Plotvale.Scripts.Windows.PropertySold;

public interface IPropertySoldWindowPresenter
{
    void SetView(IPropertySoldWindowView view);
}

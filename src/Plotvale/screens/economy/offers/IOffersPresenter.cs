/*
 * Lets the offers window pass itself and its view to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Offers;

public interface IOffersPresenter
{
    void SetWindow(WindowBase window);
    void SetView(IOffersView view);
}

/*
 * Lets the paid notice pass its window and its view to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public interface IPaidCreditPresenter
{
    void SetWindowBase(WindowBase windowBase);

    void SetView(IPaidCreditView view);
}

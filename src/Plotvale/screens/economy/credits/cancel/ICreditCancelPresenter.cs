/*
 * Lets the pay-off window pass its view and the paid notice's template to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel;

public interface ICreditCancelPresenter : ILoadingPresenter
{
    void SetPaidCreditWindow(WindowTemplate? paidCreditWindow);

    void SetView(ICreditCancelView view);
}

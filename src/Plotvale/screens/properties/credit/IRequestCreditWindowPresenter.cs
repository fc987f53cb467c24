/*
 * Describes the logic side of the credit request, which is given its window and view and announces
 * a taken credit.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public interface IRequestCreditWindowPresenter
{
    event PropertyUpdate? CreditTaken;

    void SetWindow(WindowBase windowBase);

    void SetView(IRequestCreditWindowView view);
}

/*
 * Connects the pay-off presenter to its window, the paid notice's template and the view, in that
 * order, so both windows are known before a click can arrive.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel;

public sealed class CreditCancelWindow : EmergentBaseGeneric<ICreditCancelPresenter>
{
    public CreditCancelView? view;
    public WindowTemplate? paidCreditWindow;

    public override void Open(ICreditCancelPresenter presenter)
    {
        presenter.SetWindow(this);
        presenter.SetPaidCreditWindow(paidCreditWindow);
        if (view is not null)
            presenter.SetView(view);
    }
}

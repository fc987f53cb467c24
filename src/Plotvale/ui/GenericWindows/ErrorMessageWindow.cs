/*
 * Opens by handing its view to the presenter, which fills it; without a view the presenter is not
 * called.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class ErrorMessageWindow : EmergentBaseGeneric<IErrorMessageWindowPresenter>
{
    public ErrorMessageWindowView? view;

    public override void Open(IErrorMessageWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

/*
 * Shows its view on opening and connects it to the presenter. The window itself is handed over
 * even without a view, because the presenter opens further windows through it.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public sealed class RequestCreditWindow : PopupBaseGeneric<IRequestCreditWindowPresenter>
{
    public RequestCreditWindowView? normalRequestCreditWindowView;

    public override void Open(IRequestCreditWindowPresenter presenter)
    {
        if (normalRequestCreditWindowView is not null)
        {
            normalRequestCreditWindowView.GameObject.SetActive(true);
            presenter.SetView(normalRequestCreditWindowView);
        }
        presenter.SetWindow(this);
    }
}

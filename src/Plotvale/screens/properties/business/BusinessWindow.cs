/*
 * Hands the presenter its window before the view, because setting the view initializes the blocks
 * at once.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Business;

public sealed class BusinessWindow : PopupBaseGeneric<IBusinessWindowPresenter>
{
    public BusinessWindowView? view;

    public override void Open(IBusinessWindowPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

/*
 * Connects the selector popup to its presenter, handing over the window before the view because
 * SetView builds the view immediately.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Selector;

public sealed class HeadquarterSelectorWindow : PopupBaseGeneric<IHeadquarterSelectorWindowPresenter>
{
    public HeadquarterSelectorWindowView? view;

    public override void Open(IHeadquarterSelectorWindowPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

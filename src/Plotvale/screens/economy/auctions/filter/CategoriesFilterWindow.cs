/*
 * Hands its view to the presenter, which fills it, and gives the view this window to close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed class CategoriesFilterWindow : PopupBaseGeneric<ICategoriesFilterPresenter>
{
    public CategoriesFilterView? view;

    public override void Open(ICategoriesFilterPresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetView(view);
        view.window = this;
    }
}

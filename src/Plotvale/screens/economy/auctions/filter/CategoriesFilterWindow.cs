using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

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

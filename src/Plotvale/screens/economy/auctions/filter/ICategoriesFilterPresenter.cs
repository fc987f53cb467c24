/*
 * Lets the filter window hand over its view for filling.
 */
namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public interface ICategoriesFilterPresenter
{
    void SetView(ICategoriesFilterView view);
}

/*
 * Shows the filter choices and reports them when applied; Destroying is raised on the way out, so
 * that listeners can let go.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public interface ICategoriesFilterView
{
    event Action<Filters>? FiltersApplied;
    event EventHandler? Destroying;
    void Close();
    void Constructor(List<CategoryModel> categories, IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService);
}

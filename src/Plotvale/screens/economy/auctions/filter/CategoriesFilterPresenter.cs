using Plotvale.Scripts.Backend.Api.ApiAsync.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

/// <summary>
/// Picks tiers 1 to 4 and categories and hands the choice to the opener; the opener's lists are read, never
/// written. Closing without applying reports nothing.
/// </summary>
public sealed class CategoriesFilterPresenter(IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService)
    : ICategoriesFilterPresenter
{
    private ICategoriesFilterView? _view;

    public event Action<Filters>? FiltersSelected;

    public void SetView(ICategoriesFilterView view)
    {
        _view = view;
        view.Constructor(categoryService?.GetAll()?.ToList() ?? [], categoriesSelected, tiersSelected, categoryService);
        view.FiltersApplied += OnFiltersApplied;
        view.Destroying += (_, _) => FiltersSelected = null;
    }

    public void OnFiltersApplied(Filters filters)
    {
        FiltersSelected?.Invoke(filters);
        FiltersSelected = null;
        _view?.Close();
    }
}

/*
 * Lists the tiers and categories as toggles and reports the chosen ones. Constructor creates them
 * from the opener's selection, and ApplyFilters sorts the selected ones into a Filters for the
 * presenter, which then calls Close. Destroying tells the presenter that the view is going,
 * applied or not.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed class CategoriesFilterView : Behaviour, ICategoriesFilterView
{
    public Template<CategoryFilterToggle>? toggleTemplate;
    public Transform? container;
    public WindowBase? window;
    private readonly List<CategoryFilterToggle> _toggles = [];

    public event Action<Filters>? FiltersApplied;
    public event EventHandler? Destroying;

    public IReadOnlyList<CategoryFilterToggle> Toggles => _toggles;

    public void Constructor(List<CategoryModel> categories, IReadOnlyList<string> categoriesSelected, IReadOnlyList<int> tiersSelected, ICategoryService? categoryService)
    {
        _toggles.Clear();
        if (toggleTemplate is null || container is null)
            return;
        // Tiers come before categories and are matched by number, categories by Id.
        for (var tier = 1; tier <= 4; tier++)
        {
            var toggle = toggleTemplate.Instantiate(container);
            toggle.Constructor(tier, tiersSelected.Contains(tier));
            _toggles.Add(toggle);
        }
        foreach (var category in categories)
        {
            var toggle = toggleTemplate.Instantiate(container);
            toggle.Constructor(category, categoriesSelected.Contains(category.Id), categoryService);
            _toggles.Add(toggle);
        }
    }

    public void ApplyFilters()
    {
        var chosen = _toggles.Where(t => t.IsSelected).ToList();
        // Category is non-null here, since a toggle that is not a tier was built from a category.
        // With tier 2 and one category on, the result holds that category and [2]; with nothing
        // on, both lists are empty and still reported.
        FiltersApplied?.Invoke(new Filters(chosen.Where(t => !t.IsTier).Select(t => t.Category!).ToList(), chosen.Where(t => t.IsTier).Select(t => t.Tier).ToList()));
    }

    public void Close()
    {
        // Cleared first, so another press while the window closes reports nothing.
        FiltersApplied = null;
        window?.Close();
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}

namespace Plotvale.Scripts.Properties.Category;

/// <summary>
/// The filter popup's opening data. The popup edits <paramref name="categoriesSelectedToFilter"/>, the
/// caller's own list, in place.
/// </summary>
public record struct CategoryFilterView(
    List<string> categoriesSelectedToFilter,
    Action<List<string>>? onSelectedFiltersCallback,
    Action? onSelectedFiltersCancelCallback = null);

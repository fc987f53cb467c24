using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;

/// <summary>The loaded categories by id. Ids are unique in the answer; a repeated id fails the build.</summary>
public class Categories
{
    private readonly Dictionary<string, CategoryModel> _categories = new(StringComparer.Ordinal);

    public Categories(IEnumerable<CategoryModel> categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        foreach (var category in categories)
            _categories.Add(category.Id, category);
    }

    public CategoryModel? GetCategory(string? categoryId) =>
        categoryId is not null && _categories.TryGetValue(categoryId, out var category) ? category : null;

    /// <summary>A live view: later changes of the map show through it.</summary>
    public IEnumerable<CategoryModel> GetAll() => _categories.Values;

    public int? RequiredLevel(string? categoryId) => GetCategory(categoryId)?.RequiredLevel;

    public IEnumerable<CategoryModel> GetCategoriesUnlockedAt(int level) =>
        _categories.Values.Where(c => c.RequiredLevel == level);
}

using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// Every load replaces the list, ordered by the level that unlocks each category (those no level
/// unlocks first, equal levels in the server's order).
/// </summary>
public sealed class CategoryRepository : APIBase, ICategoryRepository
{
    private CategoryApiCoroutine _categoryApi = new();

    public Category[] Categories { get; private set; } = [];

    /// <summary>Tests hand in a client of their own.</summary>
    internal CategoryApiCoroutine ApiClient
    {
        set => _categoryApi = value;
    }

    public void GetCategories(Action<bool, Category[]>? callback)
    {
        StartCoroutine(_categoryApi.GetCategories(response =>
        {
            Categories = Mapper.GetCategoriesFrom(response.Data)
                .OrderBy(c => c.RequiredLevel.HasValue)
                .ThenBy(c => c.RequiredLevel ?? 0)
                .ToArray();
            callback?.Invoke(response.IsOK, Categories);
        }));
    }

    public Category? GetCategoryById(string categoryId) => Categories.FirstOrDefault(c => c.Id == categoryId);

    public Category? GetCategoryByName(string name) => Categories.FirstOrDefault(c => string.Equals(c.Name, name, StringComparison.Ordinal));

    public Category? GetCategoryByType(CategoryType type) => Categories.FirstOrDefault(c => c.Id.ToCategoryType() == type);

    public Category? GetCategoryUnlockedAtLevel(int level) => Categories.FirstOrDefault(c => c.RequiredLevel == level);
}

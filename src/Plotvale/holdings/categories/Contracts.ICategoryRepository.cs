using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>The category list of the frame-stepped generation; lookups answer the first match, or none.</summary>
public interface ICategoryRepository
{
    Category[] Categories { get; }

    void GetCategories(Action<bool, Category[]>? callback);

    Category? GetCategoryById(string categoryId);

    Category? GetCategoryByName(string name);

    Category? GetCategoryByType(CategoryType type);

    Category? GetCategoryUnlockedAtLevel(int level);
}

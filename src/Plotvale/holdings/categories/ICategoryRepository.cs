using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;

/// <summary>The category list of the task-based generation, loaded once when the repository is made.</summary>
public interface ICategoryRepository
{
    /// <summary>None until the list has loaded.</summary>
    IEnumerable<CategoryModel>? GetAll();

    CategoryModel? GetCategory(string categoryId);

    bool IsInitialized { get; }

    CategoryModel? GetCategoryUnlockedAtLevel(int level);
}
